/*
 * Plays from the start scene to the first level in one host, once with ads and once without. Each
 * tap is followed by a wait for the scene or panel it should bring up, with a limit of 10, so a
 * broken link in the chain fails at its own step. The end state is then checked in the store, the
 * scene objects and the error list.
 */
namespace PetalSalon.Game.Tests;

/// <summary>The game from its first scene to the hair wash level, played by taps only.</summary>
public class WholeGameTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_the_splash_through_the_menu_and_the_girl_to_the_hair_wash_level(bool adsOn)
    {
        using var game = new GameHost(adsOn ? null : "ads:\n  enabled: false\n");
        game.Load(game.World.Settings.StartScene);
        game.RunUntil(() => game.Scene == "MainMenu", 10f, "the splash to hand over to the main menu");

        game.Tap("/Canvas/Play");
        if (adsOn)
        {
            // The ad break: loading panel, then the cross-promotion card until it is closed.
            game.RunUntil(() => game.Find("/Canvas/AdPanelBIg7").ActiveInHierarchy, 10f, "the cross-promotion card");
            game.Tap("/Canvas/AdPanelBIg7/Card/Close");
        }
        game.RunUntil(() => game.Scene == "girlSelection", 10f, "the girl selection");

        game.RunFor(0.5f);
        game.Tap("/Canvas/2");
        game.RunUntil(() => game.Scene == "Selection1", 10f, "the level map");

        game.RunFor(0.5f);
        game.Tap("/Canvas/Page1/Level1");
        game.RunUntil(() => game.Scene == "Level1", 10f, "the hair wash level");
        game.Step();

        // The tap on /Canvas/2 must have been stored; the default of -1 makes a missing value
        // fail.
        Assert.Equal(2, game.World.Store.GetInt("girlSelected", -1));
        var girls = game.World.FindByName("Girl2")!.Parent!;
        Assert.Equal(["Girl2"], girls.Children.Where(g => g.Name.StartsWith("Girl") && g.ActiveSelf).Select(g => g.Name));
        Assert.Equal(adsOn, game.World.FindByName("AdsController") != null);
        Assert.Empty(game.Errors);
    }
}
