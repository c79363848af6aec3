using PetalSalon.Engine;
using PetalSalon.Engine.Ads;

namespace PetalSalon.Game.Ads;

/// <summary>
/// A native ad laid out in the game's own panel: a placeholder until the ad arrives, then its
/// icon, headline, body text and AdChoices logo. The first panel of an installation waits 5 s
/// before it asks, later ones 1 s. The SDK's answers are handled on the main thread and ignored
/// once the panel is gone. With the parents' switch off there are no ads: the panel hides.
/// </summary>
public sealed class NativeAdHandler : Component
{
    public RawImage? AdIconTexture;
    public RawImage? adChoices;
    public UiText? AdHeadline, AdDescription;
    /// <summary>The filled view, and the placeholder shown until an ad arrives.</summary>
    public SceneObject? AdLoaded, AdLoading;

    private const string FirstRunKey = "isNativeLoaded";

    /// <summary>The native ad unit (a setting).</summary>
    public string NativeAdUnitId => World.Settings.NativeUnit;
    /// <summary>The loaded ad.</summary>
    public NativeAd? nativeAd { get; private set; }

    protected override void Start()
    {
        if (!World.Settings.AdsEnabled)
        {
            Object.SetActive(false);
            return;
        }
        bool firstRun = !World.Store.HasKey(FirstRunKey);
        if (firstRun) World.Store.SetInt(FirstRunKey, 1);
        Invoke(nameof(NativeAdsGetsReady), firstRun ? 5f : 1f);
    }

    protected override void OnRemoved() => nativeAd?.Destroy();

    private void NativeAdsGetsReady() =>
        // The SDK answers its initialisation off the main thread.
        World.Ads.Initialize(_ => World.MainThread.Post(() => { if (!IsRemoved) RequestNativeAd(); }));

    private void RequestNativeAd() =>
        NativeAd.Load(World.Ads, NativeAdUnitId, new AdRequest(), (ad, error) =>
        {
            if (IsRemoved) return;
            if (ad != null) HandleNativeAdLoaded(ad);
            else Log("Native ad failed to load: " + (error?.GetMessage() ?? "no ad"));
        });

    private void HandleNativeAdLoaded(NativeAd ad)
    {
        Log("Native ad loaded.");
        nativeAd = ad;
        if (AdIconTexture != null) AdIconTexture.Texture = World.Assets.Load<Sprite>(ad.IconPath);
        if (AdHeadline != null) AdHeadline.Text = ad.Headline;
        if (AdDescription != null) AdDescription.Text = ad.Body;
        if (adChoices != null) adChoices.Texture = World.Assets.Load<Sprite>(ad.AdChoicesLogoPath);
        if (GetComponent<UiImage>() is { } panel) panel.Color = Color.White;
        AdLoaded?.SetActive(true);
        AdLoading?.SetActive(false);
        ad.RecordImpression();
    }
}
