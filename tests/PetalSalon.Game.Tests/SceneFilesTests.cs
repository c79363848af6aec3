using System.Text.RegularExpressions;
using PetalSalon.Engine;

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

    [Theory]
    [InlineData("Load")]           // the start-up scene (the settings' start scene)
    [InlineData("MainMenu")]       // loaded by the start-up loader and the consent screen
    [InlineData("MainScene")]      // the main menu's other name (girl selection's back button)
    [InlineData("GoogleUmpScene")] // loaded by the ads controller
    [InlineData("girlSelection")]  // loaded by the main menu's play button
    public void The_shell_s_scene_names_resolve(string name)
    {
        using var game = new GameHost();
        Assert.True(game.World.Scenes.Exists(name), $"no scene named \"{name}\"");
    }

    /// <summary>Scene names written in the game's code (loads by a fixed name) and in the scene
    /// files (buttons bound to a loading operation with the name as argument) all lead to a scene,
    /// so no button of the game can lead nowhere.</summary>
    [Fact]
    public void Every_scene_name_the_code_and_the_scenes_load_resolves()
    {
        var repo = Directory.GetParent(GameHost.ContentRoot)!.FullName;
        var named = new SortedSet<string>(StringComparer.Ordinal);
        var inCode = new Regex(@"(?:Scenes\.Load|LoadScene|LoadSceneWithAds|LoadNextLevel)\(""([^""]+)""\)");
        foreach (var file in Directory.GetFiles(Path.Combine(repo, "src", "PetalSalon.Game"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in inCode.Matches(File.ReadAllText(file))) named.Add(m.Groups[1].Value);
        var inScenes = new Regex(@"call:\s*(?:LoadNextLevel|LoadLevel|LoadScene|LoadSceneWithAds)\s*,\s*arg:\s*([A-Za-z0-9_]+)");
        foreach (var file in Directory.GetFiles(Path.Combine(GameHost.ContentRoot, "scenes"), "*.yaml", SearchOption.AllDirectories))
            foreach (Match m in inScenes.Matches(File.ReadAllText(file))) named.Add(m.Groups[1].Value);

        using var game = new GameHost();
        Assert.Contains("girlSelection", named);
        Assert.Contains("Level1", named);
        Assert.Contains("Level8", named);
        Assert.Empty(named.Where(name => !game.World.Scenes.Exists(name)));
    }

    [Fact]
    public void The_settings_start_in_the_start_up_scene()
    {
        using var game = new GameHost();
        Assert.Equal("Load", game.World.Settings.StartScene);
        Assert.True(game.World.Scenes.Exists(game.World.Settings.StartScene));
    }
}
