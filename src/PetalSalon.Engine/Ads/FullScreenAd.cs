namespace PetalSalon.Engine.Ads;

/// <summary>
/// A loaded full-screen test ad (interstitial, rewarded, rewarded interstitial, app-open). It can
/// be shown once; the game draws it over everything until the player closes it. Its events are
/// raised on the main thread.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdsStandIn _sdk;
    private bool _shown;

    protected FullScreenAd(AdsStandIn sdk, string unitId, AdFormat format)
    {
        _sdk = sdk;
        UnitId = unitId;
        Format = format;
    }

    public string UnitId { get; }
    public AdFormat Format { get; }
    public bool IsDestroyed { get; private set; }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action<AdValue>? OnAdPaid;

    /// <summary>True while the ad is loaded, not destroyed and not shown yet.</summary>
    public bool CanShowAd() => !IsDestroyed && !_shown;

    public void Destroy() => IsDestroyed = true;

    /// <summary>Reward callback of the rewarded formats, run when the player has watched the ad.</summary>
    internal Action<Reward>? RewardCallback;

    protected void ShowInternal()
    {
        if (!CanShowAd())
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(IsDestroyed ? "The ad has been destroyed." : "The ad has already been shown."));
            return;
        }
        if (_sdk.ShowError.Length > 0)
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(_sdk.ShowError));
            return;
        }
        _shown = true;
        _sdk.Present(this);
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(new AdValue("USD", 1000));
    }

    internal void RaiseClicked() => OnAdClicked?.Invoke();

    internal void RaiseClosed()
    {
        RewardCallback?.Invoke(new Reward("coins", 10));
        RewardCallback = null;
        OnAdFullScreenContentClosed?.Invoke();
    }
}

public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdsStandIn sdk, string unit) : base(sdk, unit, AdFormat.Interstitial) { }

    public static void Load(AdsStandIn sdk, string unitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> callback) =>
        sdk.LoadLater(AdFormat.Interstitial, request, () => new InterstitialAd(sdk, unitId), callback);

    public void Show() => ShowInternal();
}

/// <summary>The formats that pay the player a reward once the ad has been watched.</summary>
public abstract class RewardingAd : FullScreenAd
{
    protected RewardingAd(AdsStandIn sdk, string unit, AdFormat format) : base(sdk, unit, format) { }

    public void Show(Action<Reward> onReward)
    {
        RewardCallback = onReward;
        ShowInternal();
    }
}

public sealed class RewardedAd : RewardingAd
{
    internal RewardedAd(AdsStandIn sdk, string unit) : base(sdk, unit, AdFormat.Rewarded) { }

    public static void Load(AdsStandIn sdk, string unitId, AdRequest request, Action<RewardedAd?, LoadAdError?> callback) =>
        sdk.LoadLater(AdFormat.Rewarded, request, () => new RewardedAd(sdk, unitId), callback);
}

public sealed class RewardedInterstitialAd : RewardingAd
{
    internal RewardedInterstitialAd(AdsStandIn sdk, string unit) : base(sdk, unit, AdFormat.RewardedInterstitial) { }

    public static void Load(AdsStandIn sdk, string unitId, AdRequest request, Action<RewardedInterstitialAd?, LoadAdError?> callback) =>
        sdk.LoadLater(AdFormat.RewardedInterstitial, request, () => new RewardedInterstitialAd(sdk, unitId), callback);
}

public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(AdsStandIn sdk, string unit) : base(sdk, unit, AdFormat.AppOpen) { }

    public static void Load(AdsStandIn sdk, string unitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, LoadAdError?> callback) =>
        sdk.LoadLater(AdFormat.AppOpen, request, () => new AppOpenAd(sdk, unitId), callback);

    public void Show() => ShowInternal();
}
