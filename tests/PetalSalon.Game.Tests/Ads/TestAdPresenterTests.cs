/*
 * Checks the test ads that the Load scene's ads controller draws on a canvas of its own: the
 * full-screen interstitial, the ad inspector and the banner strip. StartWithAds runs the game
 * until an interstitial is ready. Each test then calls GoogleAdMobController.Instance, presses
 * buttons by path, and compares the canvas with the log. Checks on the last message follow their
 * call or press with no frame between, as a later message would take its place.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Tests.Ads;

/// <summary>The test ads drawn over the game, from the start-up scene's ads controller.</summary>
public class TestAdPresenterTests
{
    private const string Canvas = "/AdsController/TestAdCanvas";

    private static GameHost StartWithAds()
    {
        var game = new GameHost();
        game.Load("Load");
        // ShowInterstitialAd needs a loaded ad, and loading takes some frames; the log message is
        // the sign that it has finished.
        game.RunUntil(() => game.Messages.Contains("Interstitial ad loaded."), what: "the first interstitial");
        return game;
    }

    [Fact]
    public void An_interstitial_shows_over_everything_labelled_and_closes_with_its_button()
    {
        using var game = StartWithAds();
        var fullScreen = game.Find(Canvas + "/FullScreen");
        Assert.False(fullScreen.ActiveSelf);
        // The canvas with the higher sort order is drawn on top, so this is what puts the ad over
        // the game's own screen.
        Assert.True(game.Get<Canvas>(Canvas).SortOrder > game.Get<Canvas>("/Canvas").SortOrder);

        GoogleAdMobController.Instance!.ShowInterstitialAd();
        Assert.True(fullScreen.ActiveInHierarchy);
        Assert.Equal("Test Ad", game.Get<UiText>(Canvas + "/FullScreen/Card/Title").Text);
        Assert.Equal("Interstitial", game.Get<UiText>(Canvas + "/FullScreen/Card/Format").Text);
        var close = game.Get<UiRect>(Canvas + "/FullScreen/Close");
        Assert.Equal(new System.Numerics.Vector2(120, 120), close.SizeDelta);
        Assert.Equal(new System.Numerics.Vector2(1, 1), close.AnchorMin);

        // A press on the ad's body counts as a click but must not close it; only the Close button
        // does.
        game.Press(Canvas + "/FullScreen");
        Assert.Equal("Interstitial ad recorded a click.", game.Messages.Last());
        Assert.True(fullScreen.ActiveSelf);

        game.Press(Canvas + "/FullScreen/Close");
        Assert.False(fullScreen.ActiveSelf);
        Assert.Null(game.World.Ads.Showing);
        Assert.Equal("Interstitial ad closed.", game.Messages.Last());
    }

    [Fact]
    public void The_ad_inspector_opens_as_a_panel_and_its_close_button_reports_back()
    {
        using var game = StartWithAds();
        var inspector = game.Find(Canvas + "/Inspector");
        GoogleAdMobController.Instance!.OpenAdInspector();
        Assert.Equal("Opening Ad inspector.", game.Messages.Last());
        Assert.True(inspector.ActiveSelf);
        Assert.Contains("SIMULATOR", game.Get<UiText>(Canvas + "/Inspector/Panel/Lines").Text);

        game.Press(Canvas + "/Inspector/Panel/Close");
        Assert.False(inspector.ActiveSelf);
        // The success message is written on closing. While the inspector is open, the last message
        // is still the one about opening it.
        Assert.Equal("Ad inspector opened successfully.", game.Messages.Last());
    }

    [Fact]
    public void The_banner_strip_follows_the_banner_and_a_tap_on_it_is_logged()
    {
        using var game = StartWithAds();
        // A loaded interstitial says nothing about the banner, which becomes visible in its own
        // time.
        game.RunUntil(() => game.World.Ads.VisibleBanner != null, what: "the banner");
        var strip = game.Find(Canvas + "/Banner");
        Assert.True(strip.ActiveSelf);

        game.Press(Canvas + "/Banner");
        // One press logs both opening and closing, so only the closing message can be the last.
        Assert.Contains("Banner ad opening.", game.Messages);
        Assert.Equal("Banner ad closed.", game.Messages.Last());

        // Removing only hides the banner: ShowBannerAd brings the strip back at once, with no
        // frame run for a new load.
        GoogleAdMobController.Instance!.RemoveBannerAd();
        Assert.False(strip.ActiveSelf);
        GoogleAdMobController.Instance!.ShowBannerAd();
        Assert.True(strip.ActiveSelf);
        GoogleAdMobController.Instance!.DestroyBannerAd();
        Assert.False(strip.ActiveSelf);
    }
}
