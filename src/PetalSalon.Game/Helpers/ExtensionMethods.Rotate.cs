using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// Rotation tweens: each first takes the start object's world rotation, then turns on the tween
/// facility's default ease. Their targets are read the way the kit's designers set them up:
/// <c>RotateTo</c> without callback aims at the x, y and z parts of the end object's rotation
/// quaternion taken as degrees, the callback forms at the end object's world POSITION taken as
/// degrees, and <c>RotateToZ</c> keeps the start quaternion's x and y parts beside the given z angle.
/// </summary>
public static partial class ExtensionMethods
{
    public static void RotateTo(this SceneObject obj, SceneObject startRotation, SceneObject endRotation, float time)
    {
        var q = WorldQuaternion(endRotation);
        TurnFromStart(obj, startRotation, new Vector3(q.X, q.Y, q.Z), time);
    }

    public static void RotateTo(this SceneObject obj, SceneObject startRotation, SceneObject endRotation, float time, SceneObject? ScriptRef, string onComplete) =>
        TurnFromStart(obj, startRotation, endRotation.Transform.Position, time).Notify(ScriptRef, onComplete);

    public static void RotateTo(this SceneObject obj, SceneObject startRotation, SceneObject endRotation, float time, SceneObject? ScriptRef, string onComplete, int paramInt) =>
        TurnFromStart(obj, startRotation, endRotation.Transform.Position, time).Notify(ScriptRef, onComplete, paramInt);

    /// <summary>For an object turned only about the screen axis: a turn to <paramref name="endRotation"/> degrees about it.</summary>
    public static void RotateToZ(this SceneObject obj, SceneObject startRotation, float endRotation, float time)
    {
        var q = WorldQuaternion(startRotation);
        TurnFromStart(obj, startRotation, new Vector3(q.X, q.Y, endRotation), time);
    }

    private static TweenHandle TurnFromStart(SceneObject obj, SceneObject startRotation, Vector3 eulerDegrees, float time)
    {
        obj.Transform.EulerAngles = startRotation.Transform.EulerAngles;
        return Tween.RotateTo(obj, eulerDegrees, time);
    }

    /// <summary>The object's world rotation as a quaternion, in the transform's order (Z, then X, then Y).</summary>
    private static Quaternion WorldQuaternion(SceneObject obj)
    {
        const float deg = MathF.PI / 180f;
        var e = obj.Transform.EulerAngles;
        return Quaternion.CreateFromYawPitchRoll(e.Y * deg, e.X * deg, e.Z * deg);
    }
}
