using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Hair.Accessory;

/// <summary>
/// What the hair accessory level's tools do, by object name, beyond the shared drag: the
/// next-grid button opens the decorations when touched; the brush stops pulsing, shows its paint
/// and switches its tip on while held, and hides the paint and pulses again when let go; the
/// spray let go stops its mist, shine and sound.
/// </summary>
internal static class Level3Tools
{
    public static ToolTable For(Level3Manager level) => new(
    [
        new("NextGrid", Down: _ => level.TickClick()),
        new("shiner", Rest: _ => level.StopSpraying()),
        new("PaintBrush",
            Down: brush =>
            {
                SetPulse(brush.Object, false);
                Paint(brush)?.SetActive(true);
                SetBox(Tip(brush.Object), true);
            },
            Rest: brush =>
            {
                Paint(brush)?.SetActive(false);
                SetPulse(brush.Object, true);
            }),
    ]);

    /// <summary>The paint on the brush: its second child.</summary>
    private static SceneObject? Paint(ToolDrag brush) =>
        brush.Object.ChildCount > 1 ? brush.Object.GetChild(1) : null;
}
