using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>One corner of a partly filled image: its place in the unit quad ((0,0) bottom-left,
/// y up) and its texture coordinate ((0,0) top-left, v down).</summary>
public readonly record struct FillVertex(Vector2 Position, Vector2 Uv)
{
    public static FillVertex At(Vector2 position) => new(position, new Vector2(position.X, 1f - position.Y));
}

/// <summary>
/// The visible part of a partly filled image, as a triangle fan in unit-quad space shared by the
/// host (which draws it) and the tests. Vertex 0 is the hub; triangles are (0, i, i+1).
///
/// Origins follow the usual image-fill conventions:
///  Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
///  Radial90 (hub at a corner): 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
///  Radial180 (hub at the middle of an edge): 0 bottom, 1 left, 2 top, 3 right.
///  Radial360 (hub at the centre, sweep starts at the middle of an edge): 0 bottom, 1 right, 2 top, 3 left.
/// A radial fill sweeps from its start edge clockwise or counter-clockwise as seen on screen;
/// clockwise from the bottom of a Radial360 goes to the left side first.
/// </summary>
public static class FillGeometry
{
    /// <summary>Enough room for any fill: hub, start, four corners, end.</summary>
    public const int MaxVertices = 7;

    /// <summary>Writes the fan into <paramref name="vertices"/> and returns how many were written
    /// (0 when nothing shows).</summary>
    public static int Build(FillMethod method, float amount, int origin, bool clockwise, Span<FillVertex> vertices)
    {
        if (method == FillMethod.None) return Rect(0, 0, 1, 1, vertices);
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        origin &= 3;
        switch (method)
        {
            case FillMethod.Horizontal:
                return origin == 1 ? Rect(1 - amount, 0, 1, 1, vertices) : Rect(0, 0, amount, 1, vertices);
            case FillMethod.Vertical:
                return origin == 1 ? Rect(0, 1 - amount, 1, 1, vertices) : Rect(0, 0, 1, amount, vertices);
            case FillMethod.Radial90:
            {
                // The quarter of directions into the square starts at low = -90 degrees per corner step.
                float low = -90f * origin;
                var hub = origin switch { 0 => new Vector2(0, 0), 1 => new Vector2(0, 1), 2 => new Vector2(1, 1), _ => new Vector2(1, 0) };
                return Radial(hub, clockwise ? low + 90f : low, 90f * amount, clockwise, vertices);
            }
            case FillMethod.Radial180:
            {
                float edge = -90f - 90f * origin; // direction from the centre to the hub's edge
                var hub = origin switch { 0 => new Vector2(0.5f, 0), 1 => new Vector2(0, 0.5f), 2 => new Vector2(0.5f, 1), _ => new Vector2(1, 0.5f) };
                return Radial(hub, clockwise ? edge - 90f : edge + 90f, 180f * amount, clockwise, vertices);
            }
            case FillMethod.Radial360:
                return Radial(new Vector2(0.5f, 0.5f), -90f + 90f * origin, 360f * amount, clockwise, vertices);
            default:
                throw new ArgumentOutOfRangeException(nameof(method), method, null);
        }
    }

    private static int Rect(float x0, float y0, float x1, float y1, Span<FillVertex> v)
    {
        v[0] = FillVertex.At(new Vector2(x0, y0));
        v[1] = FillVertex.At(new Vector2(x1, y0));
        v[2] = FillVertex.At(new Vector2(x1, y1));
        v[3] = FillVertex.At(new Vector2(x0, y1));
        return 4;
    }

    /// <summary>The part of the unit square seen from <paramref name="hub"/> between the start
    /// angle and the start plus <paramref name="sweep"/> degrees in the sweep direction.</summary>
    private static int Radial(Vector2 hub, float startDeg, float sweep, bool clockwise, Span<FillVertex> v)
    {
        float dir = clockwise ? -1f : 1f;
        int n = 0;
        v[n++] = FillVertex.At(hub);
        v[n++] = FillVertex.At(BoundaryHit(hub, startDeg));

        // Corners strictly inside the sweep, in sweep order.
        Span<float> offsets = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int found = 0;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i == 1 || i == 2 ? 1 : 0, i >= 2 ? 1 : 0);
            var d = corner - hub;
            if (d.LengthSquared() < 1e-12f) continue;
            float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            float offset = Wrap360((angle - startDeg) * dir);
            if (offset <= 1e-4f || offset >= sweep - 1e-4f) continue;
            int at = found++;
            while (at > 0 && offsets[at - 1] > offset) { offsets[at] = offsets[at - 1]; corners[at] = corners[at - 1]; at--; }
            offsets[at] = offset;
            corners[at] = corner;
        }
        for (int i = 0; i < found; i++) v[n++] = FillVertex.At(corners[i]);

        v[n++] = FillVertex.At(BoundaryHit(hub, startDeg + dir * sweep));
        return n;
    }

    private static float Wrap360(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    /// <summary>Where a ray from a point of the unit square leaves the square.</summary>
    private static Vector2 BoundaryHit(Vector2 from, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float tx = dx > 1e-6f ? (1 - from.X) / dx : dx < -1e-6f ? -from.X / dx : float.PositiveInfinity;
        float ty = dy > 1e-6f ? (1 - from.Y) / dy : dy < -1e-6f ? -from.Y / dy : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        return new Vector2(Math.Clamp(from.X + dx * t, 0f, 1f), Math.Clamp(from.Y + dy * t, 0f, 1f));
    }
}
