using System.Globalization;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>Distances, hit boxes, numeric names, child counts and range mapping.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Distance in the screen plane (x and y only).</summary>
    public static float getDistance(this SceneObject obj, SceneObject targetObj)
    {
        var a = obj.Transform.Position;
        var b = targetObj.Transform.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>True when the target lies strictly closer than <paramref name="maxX"/> and <paramref name="maxY"/> on each axis.</summary>
    public static bool CheckHit(this SceneObject obj, SceneObject targetObj, float maxX, float maxY)
    {
        var a = obj.Transform.Position;
        var b = targetObj.Transform.Position;
        return MathF.Abs(b.X - a.X) < maxX && MathF.Abs(b.Y - a.Y) < maxY;
    }

    /// <summary>True when the name is a 32-bit whole number, as the kit's numbered buttons are ("3", "-12").</summary>
    public static bool NameCheck(this SceneObject obj) => int.TryParse(obj.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>The number of direct children.</summary>
    public static int Length(this SceneObject obj) => obj.ChildCount;

    /// <summary>Maps <paramref name="Value"/> from the range onto 0..1 (not clamped); <paramref name="obj"/> is not used.</summary>
    public static float SetRange(this SceneObject obj, float Value, float orgStartLimit, float orgEndLimit) =>
        (Value - orgStartLimit) / (orgEndLimit - orgStartLimit);

    /// <summary>Maps <paramref name="Value"/> from one range onto another (not clamped); <paramref name="obj"/> is not used.</summary>
    public static float SetRange(this SceneObject obj, float Value, float orgStartLimit, float orgEndLimit, float newStartLimit, float newEndLimit) =>
        (Value - orgStartLimit) * (newEndLimit - newStartLimit) / (orgEndLimit - orgStartLimit) + newStartLimit;
}
