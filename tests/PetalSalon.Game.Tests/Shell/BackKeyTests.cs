/*
 * Presses the back key in scenes loaded from their files and checks which scene is active
 * afterwards. The theory covers scenes where the key leads straight to another scene. The two
 * facts need ads, so they begin in the scene Load, which creates the ad objects, and wait for a
 * card or interstitial to cover the scene before pressing.
 */
namespace PetalSalon.Game.Tests.Shell;

/// <summary>Escape, the back key, in the built scenes: it does what the scene's back or home
/// button does, and closes what covers it first.</summary>
public class BackKeyTests
{
    [Theory]
    [InlineData("girlSelection", "MainMenu")]
    [InlineData("Selection1", "girlSelection")]
    [InlineData("Level1", "Selection1")]
    [InlineData("Level2", "Selection1")]
    [InlineData("Level4", "Selection1")]
    [InlineData("GoogleUmpScene", "MainMenu")]
    public void The_back_key_does_what_the_scene_s_back_or_home_button_does(string scene, string next)
    {
        using var game = new GameHost();
        game.Load(scene);
        game.RunFor(0.5f);
        game.Host.PressBack();
        game.RunFor(1f);
        Assert.Equal(next, game.Scene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void On_the_main_menu_the_back_key_leaves_nothing_but_closes_the_cross_promotion_card()
    {
        using var game = new GameHost();
        // MainMenu loaded directly would have no pacing object, and then no cross-promotion card
        // to close.
        game.Load("Load");
        game.RunUntil(() => game.Scene == "MainMenu", what: "the main menu");
        game.Host.PressBack();
        game.RunFor(1f);
        Assert.Equal("MainMenu", game.Scene);

        game.Tap("/Canvas/Play");
        var card = game.Find("/Canvas/AdPanelBIg7");
        game.RunUntil(() => card.ActiveSelf, what: "the cross-promotion card");
        // Closing the card lets the load that Play asked for go on, so the child ends in
        // girlSelection and not back on the menu.
        game.Host.PressBack();
        game.RunFor(1f);
        Assert.Equal("girlSelection", game.Scene);
    }

    [Fact]
    public void Over_a_level_the_back_key_first_closes_the_interstitial_then_goes_home()
    {
        using var game = new GameHost();
        game.Load("Load");
        // A visible banner shows that the ads have started; the interstitial needs the further
        // second.
        game.RunUntil(() => game.World.Ads.VisibleBanner != null, what: "the banner");
        game.RunFor(1f); // the interstitial has loaded
        game.Load("Level1");
        game.RunUntil(() => game.World.Ads.Showing != null, what: "the level's interstitial");

        game.Host.PressBack();
        game.RunFor(0.5f);
        Assert.Null(game.World.Ads.Showing);
        Assert.Equal("Level1", game.Scene);
        game.Host.PressBack();
        game.RunFor(0.5f);
        Assert.Equal("Selection1", game.Scene);
    }
}
