using System.Text.RegularExpressions;
using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Tests;

/// <summary>Every scene file loads, and every scene name the shell's code loads leads to a scene.</summary>
public class SceneFilesTests
{
    [Fact]
    public void Every_scene_file_loads_without_a_problem()
    {
        GameComponents.Register();
        Assert.Empty(SceneFiles.ValidateAll(GameHost.ContentRoot, GameHost.Assets));
    }

    /// <summary>The start-up check finds every scene name the code loads, and every name a
    /// scene file binds to a loading button, leading to a scene.</summary>
    [Fact]
    public void Every_scene_name_the_code_and_the_scenes_load_resolves()
    {
        using var game = new GameHost();
        Assert.Empty(GameNames.Problems(game.World.Scenes));

        var inScenes = new Regex(@"call:\s*(?:LoadNextLevel|LoadLevel|LoadScene|LoadSceneWithAds)\s*,\s*arg:\s*([A-Za-z0-9_]+)");
        var bound = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(GameHost.ContentRoot, "scenes"), "*.yaml", SearchOption.AllDirectories))
            foreach (Match m in inScenes.Matches(File.ReadAllText(file))) bound.Add(m.Groups[1].Value);
        Assert.Contains("Level1", bound);
        Assert.DoesNotContain(bound, name => !game.World.Scenes.Exists(name));
    }

    [Fact]
    public void The_start_up_check_names_a_scene_the_code_loads_that_is_missing()
    {
        using var game = new GameWorld();
        game.World.Scenes.Register(SceneNames.Load, _ => { });
        var problems = GameNames.Problems(game.World.Scenes);
        Assert.Contains(problems, p => p.Contains($"\"{SceneNames.LevelMap}\""));
        Assert.DoesNotContain(problems, p => p.Contains($"\"{SceneNames.Load}\""));
    }

    [Fact]
    public void The_settings_start_in_the_start_up_scene()
    {
        using var game = new GameHost();
        Assert.Equal("Load", game.World.Settings.StartScene);
        Assert.True(game.World.Scenes.Exists(game.World.Settings.StartScene));
    }
}
