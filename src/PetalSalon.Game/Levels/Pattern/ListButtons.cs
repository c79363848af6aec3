using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>
/// Buttons in a scrolling list that catch touches through box triggers: one that has scrolled
/// down to the list's lower edge (world y at or below <see cref="LowestY"/>) stops catching them
/// and catches them again once it is back above. Levels run this every frame.
/// </summary>
public static class ListButtons
{
    public const float LowestY = -16.3f;

    public static void SwitchByHeight(SceneObject[] buttons)
    {
        foreach (var button in buttons)
        {
            var box = button?.GetComponent<BoxTrigger>();
            if (box != null) box.Enabled = button!.Transform.Position.Y > LowestY;
        }
    }
}
