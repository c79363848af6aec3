using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// Turns a transform about its own axes (the turn is applied before its present rotation) and
/// writes the result back as Euler angles in the transform's order (Z, then X, then Y).
/// </summary>
internal static class LocalTurn
{
    private const float Deg = MathF.PI / 180f;

    public static void Apply(Transform transform, Vector3 eulerDegrees)
    {
        var now = transform.LocalEulerAngles;
        var current = Matrix4x4.CreateFromYawPitchRoll(now.Y * Deg, now.X * Deg, now.Z * Deg);
        var turn = Matrix4x4.CreateFromYawPitchRoll(eulerDegrees.Y * Deg, eulerDegrees.X * Deg, eulerDegrees.Z * Deg);
        transform.LocalEulerAngles = ToEuler(turn * current);
    }

    /// <summary>The Euler degrees of a rotation matrix built as roll (Z), pitch (X), yaw (Y).</summary>
    public static Vector3 ToEuler(in Matrix4x4 m)
    {
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(m.M32) < 0.99999f)
        {
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Looking straight along the axis: yaw and roll turn the same way, so roll takes it all.
            yaw = 0f;
            roll = MathF.Atan2(-m.M21, m.M11);
        }
        return new Vector3(pitch, yaw, roll) / Deg;
    }
}
