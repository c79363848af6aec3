using System.Numerics;

namespace PetalSalon.Game.Levels.Hair;

/// <summary>
/// What the hair wash level's tools do, by object name, beyond the shared drag and their looks
/// (tilts, open and closed drawings, effects and sounds are set on each tool in the scene).
/// </summary>
internal static class Level1Tools
{
    public static ToolTable For(Level1Manager level) => new(
    [
        new("Dryer",
            Down: _ =>
            {
                level.HairAnimation.SetActive(true);
                level.Hairs.SetActive(false);
                level.StatusSlider.Object.SetActive(false);
            },
            Drag: PointAtHead,
            Rest: _ =>
            {
                level.HairAnimation.SetActive(false);
                LevelSwitches.SetAnimator(level.HairAnimation, false);
                level.Hairs.SetActive(true);
            }),
        new("shower",
            Down: tool =>
            {
                LevelSwitches.ColliderOn(level.ConditionerMask);
                LevelSwitches.ColliderOn(level.ConditionerDrops);
                LevelSwitches.ColliderOn(level.DropsParent);
                LevelSwitches.ColliderOn(level.OilDrops);
                LevelSwitches.SetBox(LevelSwitches.Tip(tool.Object), true);
            },
            Rest: tool => LevelSwitches.SetBox(LevelSwitches.Tip(tool.Object), false)),
        new("Steamerbtn", Down: tool => level.StartSteam(tool.Object)),
        new("Hand1", Down: _ =>
        {
            level.DummyMaskCounter = 0;
            LevelSwitches.ColliderOn(level.Masks);
        }),
        new("Towel", Down: _ => LevelSwitches.ColliderOn(level.Masks)),
    ]);

    /// <summary>The dryer always points at the head: it mirrors itself across x = 0.</summary>
    private static void PointAtHead(ToolDrag dryer)
    {
        var transform = dryer.Object.Transform;
        bool right = transform.Position.X > 0;
        transform.LocalScale = new Vector3(right ? 0.75f : -0.75f, 0.75f, 0.75f);
        transform.LocalEulerAngles = new Vector3(0, 0, right ? -40f : 40f);
    }
}
