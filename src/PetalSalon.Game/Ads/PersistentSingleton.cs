using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// The rule of the game's persistent objects: the first one created becomes the instance, leaves
/// its parent and survives scene loads; a later copy (the same object in a scene loaded again)
/// removes itself at creation.
/// </summary>
internal static class PersistentSingleton
{
    /// <summary>Claims <paramref name="instance"/> for <paramref name="self"/>; false (and the copy
    /// removes its object) when a live instance already exists.</summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Component
    {
        if (instance != null && instance != self && !instance.IsRemoved)
        {
            self.Object.Remove();
            return false;
        }
        self.Object.SetParent(null);
        instance = self;
        self.Object.KeepAcrossScenes();
        return true;
    }
}
