using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>The menu's small grown-ups button: behind the parents' gate it opens a screen for
/// parents (the consent screen).</summary>
public sealed class GrownUpsButton : Component
{
    /// <summary>The grown-ups' screen this button opens.</summary>
    public string scene = "GoogleUmpScene";

    public void Open() => World.Platform.AfterParentsGate($"the scene {scene}", () => World.Scenes.Load(scene));
}
