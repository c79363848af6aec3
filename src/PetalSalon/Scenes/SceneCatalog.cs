using PetalSalon.Engine;

namespace PetalSalon.Desktop.Scenes;

/// <summary>Every scene the host can start in.</summary>
internal static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        world.Scenes.Register("RenderCheck", w => w.CreateObject("RenderCheck").AddComponent<RenderCheckFrame>());
    }
}
