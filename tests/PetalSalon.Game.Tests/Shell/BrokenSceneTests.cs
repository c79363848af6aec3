/*
 * Copies the content into a temporary folder, overwrites girlSelection.yaml there with a faulty
 * text, and taps Play on the main menu. Since the copy is complete apart from that file, the
 * single error expected must come from it. The same error is counted again a second later, to show
 * that the failed load is not retried frame after frame.
 */
namespace PetalSalon.Game.Tests.Shell;

/// <summary>A scene file broken on disk while the game runs: the button that leads there costs
/// one error naming the file and line, and the child stays where she is.</summary>
public class BrokenSceneTests
{
    [Theory]
    [InlineData("objects:\n  - name: Stage\n    sprit: art/none.svg\n", 3, "unknown key 'sprit'")]
    [InlineData("objects:\n  - name: Stage\n    components: { Nothing: {} }\n", 3, "no component type named 'Nothing'")]
    [InlineData("objects:\n  - name: Stage\n    sprite: { image: art/none.svg }\n", 3, "missing asset")]
    [InlineData("objects: [\n", 2, "not valid YAML")]
    public void Tapping_play_with_a_broken_girl_selection_keeps_the_main_menu(string brokenFile, int line, string problem)
    {
        var scenes = Directory.CreateTempSubdirectory("petal-broken-").FullName;
        try
        {
            CopyScenes(scenes);
            File.WriteAllText(Path.Combine(scenes, "scenes", "girlSelection.yaml"), brokenFile);
            // With ads off, Play loads the next scene without an ad card in between. The host is
            // declared inside the try, so it is disposed before the finally block deletes its
            // folder.
            using var game = new GameHost("ads:\n  enabled: false\n", scenesRoot: scenes);
            game.Load("MainMenu");
            game.RunFor(0.5f);

            game.Tap("/Canvas/Play");
            // Three seconds outlast the delays between the tap and the attempted load.
            game.RunFor(3f);

            Assert.Equal("MainMenu", game.Scene);
            Assert.True(game.Find("/Canvas/Play").ActiveInHierarchy);
            var error = Assert.Single(game.Errors);
            Assert.Contains($"scenes/girlSelection.yaml:{line}: ", error);
            Assert.Contains(problem, error);
            Assert.True(File.Exists(game.World.Store.FilePath), "the store is saved");
            game.RunFor(1f); // and the menu goes on
            Assert.Single(game.Errors);
        }
        finally { Directory.Delete(scenes, recursive: true); }
    }

    private static void CopyScenes(string to)
    {
        var from = GameHost.ContentRoot;
        File.Copy(Path.Combine(from, "settings.yaml"), Path.Combine(to, "settings.yaml"));
        foreach (var file in Directory.GetFiles(Path.Combine(from, "scenes"), "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so each subfolder is made first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
