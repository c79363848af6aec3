/*
 * Checks that the girl picked on the selection screen is the one later scenes show. Most tests
 * register a small scene built by RegisterGirlScene, load it, and read the visible dresses and
 * hair with Visible. The choice travels between scenes, and between two runs of the game, through
 * the store key girlSelected. The last test uses the real Level1 to check stored values that match
 * no girl.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Tests.Selection;

/// <summary>The chosen girl's dress and hair in the scenes that show her, and the choice kept across a restart.</summary>
public class ChosenGirlTests
{
    /// <summary>A scene with a girl display: four dresses and four hair objects, all visible as made.</summary>
    private static void RegisterGirlScene(World world, string name) => world.Scenes.Register(name, w =>
    {
        var girl = w.CreateObject("Girl");
        // The girl stays inactive until both arrays are filled, so that girlManager starts with
        // its four dresses and four hair objects in place.
        girl.SetActive(false);
        var display = girl.AddComponent<girlManager>();
        display.dresses = new SceneObject[4];
        display.hair = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            display.dresses[i] = w.CreateObject("Dress" + i, girl);
            display.hair[i] = w.CreateObject("Hair" + i, girl);
        }
        girl.SetActive(true);
    });

    private static string Visible(World world, string prefix)
    {
        var girl = world.Find("/Girl")!;
        // Joins the names in child order, so "Hair0,Hair1" means that both are on, and an empty
        // text means none is.
        return string.Join(",", girl.Children.Where(c => c.Name.StartsWith(prefix) && c.ActiveSelf).Select(c => c.Name));
    }

    [Fact]
    public void On_first_launch_the_girl_is_girl_0()
    {
        using var game = new GameHost();
        RegisterGirlScene(game.World, "Level2");
        game.Load("Level2");
        game.Step();
        Assert.Equal("Dress0", Visible(game.World, "Dress"));
        Assert.Same(game.Get<girlManager>("/Girl"), girlManager.Instance);
    }

    /// <summary>
    /// The match on scene names is case-sensitive: photoShoot narrows the hair to Hair2, while
    /// PhotoShoot leaves all four visible. The dress is narrowed in every row.
    /// </summary>
    [Theory]
    [InlineData("Level2", "Hair0,Hair1,Hair2,Hair3")]
    [InlineData("level9", "Hair2")]
    [InlineData("level10", "Hair2")]
    [InlineData("photoShoot", "Hair2")]
    [InlineData("PhotoShoot", "Hair0,Hair1,Hair2,Hair3")]
    public void Choosing_girl_2_shows_only_her_dress_and_only_in_the_hair_scenes_only_her_hair(string scene, string hair)
    {
        using var game = new GameHost();
        RegisterGirlScene(game.World, scene);
        game.Load("girlSelection");
        game.Step();
        game.Tap("/Canvas/2");
        game.RunFor(1.2f);
        Assert.Equal("Selection1", game.Scene);

        game.Load(scene);
        game.Step();
        Assert.Equal("Dress2", Visible(game.World, "Dress"));
        Assert.Equal(hair, Visible(game.World, "Hair"));
    }

    [Fact]
    public void The_choice_survives_a_restart()
    {
        var dataDir = Directory.CreateTempSubdirectory("petal-restart-").FullName;
        try
        {
            // The inner block disposes the first host before the second opens the same folder, as
            // a real restart would. The second is disposed at the end of the try block, before the
            // folder is deleted.
            using (var first = new GameHost(dataDir: dataDir))
            {
                first.Load("girlSelection");
                first.Step();
                first.Tap("/Canvas/3");
                first.Step(2);
            }
            using var second = new GameHost(dataDir: dataDir);
            RegisterGirlScene(second.World, "Level2");
            second.Load("Level2");
            second.Step();
            Assert.Equal("Dress3", Visible(second.World, "Dress"));
        }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    /// <summary>
    /// One value lies above the range and one below it, so both bounds are tested.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_stored_girl_out_of_range_shows_the_first_girl_only_in_every_per_girl_part(int stored)
    {
        using var game = new GameHost();
        game.World.Store.SetInt("girlSelected", stored);
        game.Load("Level1");
        game.Step();
        var girl = game.Find("/Girl");
        Assert.Equal("Girl0", string.Join(",", girl.Children.Where(c => c.Name.StartsWith("Girl") && c.ActiveSelf).Select(c => c.Name)));
        foreach (var layer in new[] { "/Girl/Hairs", "/Girl/WaterLayer" })
            Assert.StartsWith("art/girls/girl0-", game.Get<SpriteRenderer>(layer).Sprite!.Path);
        Assert.Empty(game.Errors);
    }
}
