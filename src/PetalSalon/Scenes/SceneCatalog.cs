using PetalSalon.Engine;

namespace PetalSalon.Desktop.Scenes;

/// <summary>Every scene the host can start in: the content folder's scene files, read through the
/// world's asset store, with the game's component types nameable in them.</summary>
internal static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        PetalSalon.Game.GameComponents.Register();
        var content = world.Options.ContentRoot;
        if (Directory.Exists(Path.Combine(content, SceneFiles.ScenesFolder)))
            SceneFiles.RegisterAll(world.Scenes, content, world.Assets);
    }
}
