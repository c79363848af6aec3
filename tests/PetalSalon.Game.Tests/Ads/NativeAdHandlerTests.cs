/*
 * Runs NativeAdHandler against the world's simulated ads at 0.05 s a frame. Panel wires up a
 * placeholder and activates it; the handler then waits, sends a native request through World.Ads
 * and fills its texts and pictures when the ad arrives. The stored value isNativeLoaded selects
 * the wait, so tests that set it to 1 first get the short one. Ad errors and settings must
 * likewise be in place before Panel is called.
 */
using PetalSalon.Engine;
using PetalSalon.Engine.Ads;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Tests.Ads;

/// <summary>The native ad panel over the ads stand-in (with the game's content, for the ad's pictures): its waits, what it fills, and the ways it stays a placeholder.</summary>
public sealed class NativeAdHandlerTests : IDisposable
{
    private readonly GameHost _game = new(dt: 0.05f);
    private World W => _game.World;

    /// <summary>
    /// The panel stays inactive until every field is set, so the handler does not start with
    /// missing targets. Loaded is hidden and Loading visible, which is the placeholder state that
    /// the failure test expects to find unchanged.
    /// </summary>
    private NativeAdHandler Panel()
    {
        var panel = W.CreateObject("NativeAd");
        panel.SetActive(false);
        panel.AddComponent<UiImage>().Color = new Color(0.9f, 0.9f, 0.9f, 1f);
        var loaded = W.CreateObject("Loaded", panel);
        loaded.SetActive(false);
        var loading = W.CreateObject("Loading", panel);
        var handler = panel.AddComponent<NativeAdHandler>();
        handler.AdLoaded = loaded;
        handler.AdLoading = loading;
        handler.AdIconTexture = W.CreateObject("Icon", loaded).AddComponent<RawImage>();
        handler.adChoices = W.CreateObject("AdChoices", loaded).AddComponent<RawImage>();
        handler.AdHeadline = W.CreateObject("Headline", loaded).AddComponent<UiText>();
        handler.AdDescription = W.CreateObject("Body", loaded).AddComponent<UiText>();
        panel.SetActive(true);
        return handler;
    }

    private int NativeRequests() => W.Ads.Requests.Count(r => r.Format == AdFormat.Native);

    [Fact]
    public void The_first_panel_of_an_installation_asks_after_5_s_later_ones_after_1_s_and_the_ad_fills_it()
    {
        var first = Panel();
        // 96 frames of 0.05 s, just short of the 5 s wait.
        _game.RunFor(4.8f);
        Assert.Equal(0, NativeRequests());
        _game.RunUntil(() => NativeRequests() == 1, 10f);
        // Checked when the request appears, before the test waits for the ad: the mark goes with
        // asking, not with a successful load.
        Assert.Equal(1, W.Store.GetInt("isNativeLoaded"));
        _game.RunUntil(() => first.nativeAd != null, 10f);

        Assert.True(first.AdLoaded!.ActiveSelf);
        Assert.False(first.AdLoading!.ActiveSelf);
        Assert.Equal("Test Ad", first.AdHeadline!.Text);
        Assert.Equal(first.nativeAd!.Body, first.AdDescription!.Text);
        Assert.Equal("art/icon.svg", first.AdIconTexture!.Texture!.Path);
        Assert.Equal("art/ui/ad-choices.svg", first.adChoices!.Texture!.Path);
        Assert.Equal(Color.White, first.GetComponent<UiImage>()!.Color);
        Assert.Contains("Native ad loaded.", _game.Messages);

        first.Object.Remove();
        Panel();
        // 0.9 s is just short of the 1 s wait. The second panel finds the mark left in the store
        // by the first, so the count must still be 1 here and reach 2 soon after.
        _game.RunFor(0.9f);
        Assert.Equal(1, NativeRequests());
        _game.RunUntil(() => NativeRequests() == 2, 10f);
    }

    [Fact]
    public void A_failed_load_is_logged_and_the_placeholder_stays_without_a_retry()
    {
        W.Ads.LoadError = "No fill.";
        W.Store.SetInt("isNativeLoaded", 1);
        var panel = Panel();
        // The request goes out after about 1 s, which leaves some 3 s in which a retry would raise
        // the count above 1.
        _game.RunFor(4f);
        Assert.Contains("Native ad failed to load: No fill.", _game.Messages);
        Assert.True(panel.AdLoading!.ActiveSelf);
        Assert.False(panel.AdLoaded!.ActiveSelf);
        Assert.Equal(1, NativeRequests());
    }

    [Fact]
    public void An_ad_that_arrives_after_the_panel_is_gone_changes_nothing()
    {
        W.Store.SetInt("isNativeLoaded", 1);
        var panel = Panel();
        _game.RunUntil(() => NativeRequests() == 1, 10f);
        // Removes the panel between request and delivery; the 2 s that follow let the ad arrive
        // with no panel to fill.
        panel.Object.Remove();
        _game.RunFor(2f);
        Assert.Equal(0, W.ComponentFaults);
        Assert.DoesNotContain("Native ad loaded.", _game.Messages);
    }

    [Fact]
    public void With_ads_off_the_panel_hides_and_asks_for_nothing()
    {
        var settings = new GameSettings();
        settings.ApplyText("ads:\n  enabled: false\n", "test");
        W.Settings = settings;
        var panel = Panel();
        // Longer than the 5 s first wait, which applies here because isNativeLoaded is not set.
        _game.RunFor(7f);
        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal(0, NativeRequests());
    }

    public void Dispose() => _game.Dispose();
}
