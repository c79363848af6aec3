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

    [Fact]
    public void The_settings_start_in_the_start_up_scene()
    {
        using var game = new GameHost();
        Assert.Equal("Load", game.World.Settings.StartScene);
        Assert.True(game.World.Scenes.Exists(game.World.Settings.StartScene));
    }
}
