using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>
/// Buttons in a scrolling list catch touches only while they are high enough: a list parked below
/// the screen (or scrolled far down) must not take touches meant for what is in view. A button at
/// or below <see cref="LowestY"/> (world y) has its box trigger off; above it, on.
/// </summary>
public static class ListButtons
{
    public const float LowestY = -16.3f;

    /// <summary>Switches each button's box trigger by its height (buttons without one are left alone).</summary>
    public static void SwitchByHeight(SceneObject[] buttons)
    {
        foreach (var button in buttons)
        {
            var box = button.GetComponent<BoxTrigger>();
            if (box != null) box.Enabled = button.Transform.Position.Y > LowestY;
        }
    }
}
