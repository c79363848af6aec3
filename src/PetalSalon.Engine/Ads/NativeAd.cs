namespace PetalSalon.Engine.Ads;

/// <summary>A native test ad: texts and an icon the game lays out in its own panel.</summary>
public sealed class NativeAd
{
    private NativeAd(string unitId) => UnitId = unitId;

    public string UnitId { get; }
    public string Headline { get; } = "Test Ad";
    public string Body { get; } = "This is a test ad shown by the desktop stand-in.";
    public string CallToAction { get; } = "Open";
    /// <summary>Icon picture under content/.</summary>
    public string IconPath { get; } = "art/icon.svg";
    /// <summary>The AdChoices logo under content/.</summary>
    public string AdChoicesLogoPath { get; } = "art/ui/ad-choices.svg";
    public bool IsDestroyed { get; private set; }

    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnAdPaid;

    public static void Load(AdsStandIn sdk, string unitId, AdRequest request, Action<NativeAd?, LoadAdError?> callback) =>
        sdk.LoadLater(AdFormat.Native, request, () => new NativeAd(unitId), callback);

    /// <summary>The game shows the ad's panel.</summary>
    public void RecordImpression()
    {
        if (IsDestroyed) return;
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(new AdValue("USD", 50));
    }

    public void Click() { if (!IsDestroyed) OnAdClicked?.Invoke(); }
    public void Destroy() => IsDestroyed = true;
}
