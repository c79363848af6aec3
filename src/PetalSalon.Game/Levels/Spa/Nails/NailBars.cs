using System.Globalization;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Spa.Nails;

/// <summary>
/// Where the nail painting's bars, grids and brush go, and the names its buttons carry. The bars
/// and grids are UI elements whose positions read in canvas pixels; the offsets that send them
/// out of view are world units (ten below, twenty to the left), turned into canvas pixels here.
/// </summary>
internal static class NailBars
{
    /// <summary>A grid's resting place below the screen, from its shown place (world units).</summary>
    public static readonly Vector2 Below = new(0, -10);
    /// <summary>A bar's resting place left of the screen, from its shown place (world units).</summary>
    public static readonly Vector2 OffLeft = new(-20, 0);
    /// <summary>The brush's local position in view, beside the nail, and out of view to the right.</summary>
    public static readonly Vector3 BrushIn = new(2.28f, 2, 0);
    public static readonly Vector3 BrushOut = new(12.28f, 2, 0);

    /// <summary>Moves an object to a world position (a new move replaces the one it is running).</summary>
    public static void Slide(SceneObject obj, Vector3 to, float seconds, EaseType ease) =>
        Tween.MoveTo(obj, to, seconds).Ease(ease).Loop(LoopType.None);

    /// <summary>The position of <paramref name="anchor"/> plus an offset in world units.</summary>
    public static Vector3 Beside(SceneObject anchor, Vector2 worldOffset)
    {
        var at = anchor.Transform.Position;
        if (anchor.GetComponent<UiRect>() == null) return at + new Vector3(worldOffset, 0);
        var ui = anchor.World!.Ui;
        var canvas = ui.WorldToCanvas(worldOffset) - ui.WorldToCanvas(Vector2.Zero);
        return at + new Vector3(canvas, 0);
    }

    /// <summary>The index a nail circle or a button carries as its name, if it is a decimal number.</summary>
    public static int? IndexOf(SceneObject obj) =>
        int.TryParse(obj.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int index) ? index : null;
}
