namespace PetalSalon.Game.Tests.Levels;

/// <summary>The child's way into a level: the girl she chose is stored, the level map opens, she
/// taps the level's pad and the map loads the level a second later.</summary>
public static class MapPads
{
    public static GameHost OpenLevel(string scene, int girl, string page = "/Canvas/Page1/")
    {
        var game = new GameHost();
        game.World.Store.SetInt("girlSelected", girl);
        game.Load("Selection1");
        game.Step();
        game.Tap(page + scene);
        game.RunFor(1.2f);
        Assert.Equal(scene, game.Scene);
        game.Step(2);
        return game;
    }
}
