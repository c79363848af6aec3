using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// The part of the unit quad a partly filled image shows. Horizontal and vertical fills are a
/// sub-rectangle; radial fills are a fan around their centre (a corner, an edge's middle or the
/// middle of the quad) clipped to the quad, written into a reusable point buffer.
/// </summary>
public static class FillShapes
{
    /// <summary>The shown rectangle of a horizontal or vertical fill, in unit coordinates.</summary>
    public static (float U0, float V0, float U1, float V1) Rectangle(FillMethod method, float amount, byte origin)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal => origin == 1 ? (1 - amount, 0, 1, 1) : (0, 0, amount, 1),
            FillMethod.Vertical => origin == 1 ? (0, 1 - amount, 1, 1) : (0, 0, 1, amount),
            _ => (0, 0, 1, 1),
        };
    }

    /// <summary>Writes the fan of a radial fill: point 0 is the centre, then the rim in order.
    /// Returns the number of points (0 when nothing shows).</summary>
    public static int Radial(FillMethod method, float amount, byte origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return 0;
        var (center, startDegrees, totalDegrees) = RadialFrame(method, origin & 3, clockwise);
        float start = startDegrees * MathF.PI / 180f;
        float sweep = amount * totalDegrees * MathF.PI / 180f * (clockwise ? -1 : 1);
        int n = 0;
        points[n++] = center;
        points[n++] = Rim(center, start);
        // Every corner of the quad the sweep passes gets a rim point, so the fan hugs the edges.
        Span<float> cornerAngles = stackalloc float[8];
        int corners = 0;
        ReadOnlySpan<Vector2> quadCorners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        foreach (var corner in quadCorners)
        {
            var d = corner - center;
            if (d.LengthSquared() < 1e-8f) continue;
            float along = NormalizeAngle(MathF.Atan2(d.Y, d.X) - start, sweep);
            if (along > 1e-5f && along < MathF.Abs(sweep) - 1e-5f) cornerAngles[corners++] = along;
        }
        cornerAngles[..corners].Sort();
        for (int i = 0; i < corners; i++) points[n++] = Rim(center, start + MathF.Sign(sweep) * cornerAngles[i]);
        points[n++] = Rim(center, start + sweep);
        return n;
    }

    private static (Vector2 Center, float Start, float Total) RadialFrame(FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // Origins: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
                Vector2 c = origin switch { 1 => new(0, 1), 2 => new(1, 1), 3 => new(1, 0), _ => new(0, 0) };
                float diagonal = origin switch { 1 => -45f, 2 => -135f, 3 => 135f, _ => 45f };
                return (c, clockwise ? diagonal + 45f : diagonal - 45f, 90f);
            }
            case FillMethod.Radial180:
            {
                // Origins: 0 bottom, 1 left, 2 top, 3 right; the fan opens towards the middle.
                Vector2 c = origin switch { 1 => new(0, 0.5f), 2 => new(0.5f, 1), 3 => new(1, 0.5f), _ => new(0.5f, 0) };
                float inward = origin switch { 1 => 0f, 2 => -90f, 3 => 180f, _ => 90f };
                return (c, clockwise ? inward + 90f : inward - 90f, 180f);
            }
            default:
            {
                // Origins: 0 bottom, 1 right, 2 top, 3 left; the fan starts pointing at that edge.
                float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
                return (new Vector2(0.5f, 0.5f), start, 360f);
            }
        }
    }

    /// <summary>Angle from the start in the sweep's direction, in [0, 2 pi).</summary>
    private static float NormalizeAngle(float delta, float sweep)
    {
        if (sweep < 0) delta = -delta;
        delta %= MathF.Tau;
        if (delta < 0) delta += MathF.Tau;
        return delta;
    }

    /// <summary>Where the ray from <paramref name="center"/> at <paramref name="angle"/> leaves the unit quad.</summary>
    private static Vector2 Rim(Vector2 center, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float t = float.MaxValue;
        if (dir.X > 1e-6f) t = MathF.Min(t, (1 - center.X) / dir.X);
        else if (dir.X < -1e-6f) t = MathF.Min(t, -center.X / dir.X);
        if (dir.Y > 1e-6f) t = MathF.Min(t, (1 - center.Y) / dir.Y);
        else if (dir.Y < -1e-6f) t = MathF.Min(t, -center.Y / dir.Y);
        var p = center + dir * t;
        return new Vector2(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }
}
