using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>Finding scene objects by tag, as the engine's "find objects with tag" does: active ones only.</summary>
internal static class SceneQueries
{
    public static void ActiveWithTag(World world, string tag, List<SceneObject> into)
    {
        foreach (var root in world.Roots) Collect(root, tag, into);
    }

    private static void Collect(SceneObject obj, string tag, List<SceneObject> into)
    {
        if (obj.IsRemoved || !obj.ActiveInHierarchy) return;
        if (obj.Tag == tag) into.Add(obj);
        foreach (var child in obj.Children) Collect(child, tag, into);
    }
}
