using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Engine.Ads;

namespace PetalSalon.Game.Ads;

/// <summary>
/// Draws the desktop ads stand-in's test ads over everything. It lives on the ads controller's
/// object, so it survives scene loads with it, and its canvas (children of that object, covering
/// the whole display and drawn over every other canvas) holds three parts the scene file lays
/// out: the full-screen test ad (tapping it counts as a click, its close button closes it), the
/// banner in its own strip beside the game's picture, and the ad inspector panel. Every ad it
/// shows is labelled "Test Ad" with its format.
/// </summary>
public sealed class TestAdPresenter : Component, IAdPresenter
{
    /// <summary>The full-screen test ad; inactive until an ad shows.</summary>
    public SceneObject? fullScreenAd;
    /// <summary>The label that names the format of the ad in front.</summary>
    public UiText? formatLabel;
    /// <summary>The banner strip; placed at the top or bottom as the banner asks.</summary>
    public UiRect? banner;
    /// <summary>The ad inspector panel.</summary>
    public SceneObject? inspector;
    /// <summary>The inspector's lines about the stand-in's state.</summary>
    public UiText? inspectorText;

    private AdsStandIn Sdk => World.Ads;

    protected override void Awake()
    {
        Sdk.Presenter = this;
        fullScreenAd?.SetActive(Sdk.Showing != null);
        inspector?.SetActive(Sdk.InspectorOpen);
        BannerChanged();
    }

    protected override void OnRemoved()
    {
        if (Sdk.Presenter == this) Sdk.Presenter = null;
    }

    public void ShowFullScreen(FullScreenAd ad)
    {
        if (formatLabel != null) formatLabel.Text = FormatName(ad.Format);
        fullScreenAd?.SetActive(true);
    }

    public void HideFullScreen() => fullScreenAd?.SetActive(false);

    public void ShowInspector()
    {
        if (inspectorText != null)
        {
            var config = Sdk.Configuration;
            inspectorText.Text =
                $"Initialised: {(Sdk.IsInitialized ? "yes" : "no")}\n" +
                $"Fill: {Sdk.Fill}, answers after {Sdk.Latency:0.##} s\n" +
                $"Test devices: {string.Join(", ", config.TestDeviceIds)}\n" +
                $"Requests so far: {Sdk.Requests.Count}";
        }
        inspector?.SetActive(true);
    }

    public void HideInspector() => inspector?.SetActive(false);

    public void BannerChanged()
    {
        if (banner == null) return;
        banner.Object.SetActive(Sdk.VisibleBanner != null);
        PlaceBanner();
    }

    // The display can change size under a showing banner (a window resized), so the strip is
    // placed again every frame.
    protected override void LateUpdate() => PlaceBanner();

    /// <summary>The banner fills its strip of the display (the canvas covers the whole display):
    /// the game's picture is laid out beside the strip, never under it. The banner keeps its own
    /// size in canvas pixels and is scaled to the display's width, its labels with it.</summary>
    private void PlaceBanner()
    {
        var shown = Sdk.VisibleBanner;
        if (banner == null || shown == null) return;
        var r = World.Rendering;
        var strip = ScreenLayout.Strip(r.DisplayWidth, r.DisplayHeight, shown);
        float middle = 1f - (strip.Y + strip.Height * 0.5f) / r.DisplayHeight;
        banner.AnchorMin = banner.AnchorMax = new Vector2(0.5f, middle);
        banner.Pivot = new Vector2(0.5f, 0.5f);
        banner.SizeDelta = new Vector2(shown.Size.Width, shown.Size.Height);
        banner.AnchoredPosition = Vector2.Zero;
        float scale = World.Ui.DisplayRect.Width / shown.Size.Width;
        banner.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    // ---- bound to the test ads' buttons ----

    /// <summary>The close button of the full-screen ad.</summary>
    public void CloseAd() => Sdk.CloseShowing();

    /// <summary>A tap anywhere else on the full-screen ad.</summary>
    public void ClickAd() => Sdk.ClickShowing();

    /// <summary>A tap on the banner strip.</summary>
    public void ClickBanner() => Sdk.VisibleBanner?.Click();

    public void CloseInspector() => Sdk.CloseAdInspector();

    internal static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "Interstitial",
        AdFormat.Rewarded => "Rewarded",
        AdFormat.RewardedInterstitial => "Rewarded Interstitial",
        AdFormat.AppOpen => "App Open",
        AdFormat.Banner => "Banner",
        _ => format.ToString(),
    };
}
