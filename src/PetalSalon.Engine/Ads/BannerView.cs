namespace PetalSalon.Engine.Ads;

/// <summary>
/// A test banner: a labelled strip the game draws at the top or bottom of the screen. It is on
/// screen only while it is shown and has loaded: a banner shown before its ad arrives appears
/// when it arrives, and one whose load failed never appears.
/// </summary>
public sealed class BannerView
{
    private readonly AdsStandIn _sdk;

    public BannerView(AdsStandIn sdk, string unitId, AdSize size, AdPosition position)
    {
        _sdk = sdk;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsVisible => _shown && IsLoaded && !IsDestroyed;
    public bool IsDestroyed { get; private set; }

    private bool _shown;

    public event Action? OnBannerAdLoaded;
    public event Action<LoadAdError>? OnBannerAdLoadFailed;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdValue>? OnAdPaid;

    /// <summary>Loads the banner; a loaded banner shows itself, as mobile banners do.</summary>
    public void LoadAd(AdRequest request) =>
        _sdk.LoadLater<BannerView>(AdFormat.Banner, request, () => this, (banner, error) =>
        {
            if (IsDestroyed) return;
            if (error != null) { OnBannerAdLoadFailed?.Invoke(error); return; }
            IsLoaded = true;
            OnBannerAdLoaded?.Invoke();
            Show();
            OnAdPaid?.Invoke(new AdValue("USD", 100));
        });

    public void Show()
    {
        if (IsDestroyed) return;
        _shown = true;
        _sdk.BannerChanged(this);
    }

    public void Hide()
    {
        _shown = false;
        _sdk.BannerChanged(this);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _shown = false;
        _sdk.BannerChanged(this);
    }

    /// <summary>The player tapped the banner: the test "landing page" opens and closes at once.</summary>
    public void Click()
    {
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    }
}
