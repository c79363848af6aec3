using PetalSalon.Engine;

namespace PetalSalon.Desktop.Scenes;

/// <summary>Every scene the host can start in: the content folder's scene files and the
/// renderer's own check scene.</summary>
internal static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        var content = world.Options.ContentRoot;
        if (Directory.Exists(Path.Combine(content, SceneFiles.ScenesFolder)))
            SceneFiles.RegisterAll(world.Scenes, content);
        if (!world.Scenes.Exists("RenderCheck"))
            world.Scenes.Register("RenderCheck", w => w.CreateObject("RenderCheck").AddComponent<RenderCheckFrame>());
    }
}
