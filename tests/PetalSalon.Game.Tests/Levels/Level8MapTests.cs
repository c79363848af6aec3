/*
 * Stores a girl choice, loads the map scene and taps its pad, then checks that the scene now
 * active shows face and eyebrow sprites from that girl's art.
 */
namespace PetalSalon.Game.Tests.Levels;

/// <summary>The face spa is reached from the level map's eighth pad.</summary>
public class Level8MapTests
{
    [Fact]
    public void The_eighth_pad_of_the_level_map_opens_the_face_spa_with_the_chosen_girl()
    {
        using var game = new GameHost();
        // Set before any scene loads; the 2 must match the "girl2" in both sprite paths checked
        // below.
        game.World.Store.SetInt("girlSelected", 2);
        game.Load("Selection1");
        game.Step();
        game.Tap("/Canvas/Page1/Level8");
        game.RunFor(1.1f);
        Assert.Equal("Level8", game.Scene);
        game.Step();
        Assert.Equal("art/facespa/girl2-face.svg", game.Get<PetalSalon.Engine.SpriteRenderer>("/Face").Sprite?.Path);
        Assert.Equal("art/facespa/girl2-brow-hair.svg", game.Get<PetalSalon.Engine.SpriteRenderer>("/EyebrowHairs/Hair0").Sprite?.Path);
        Assert.Empty(game.Errors);
    }
}
