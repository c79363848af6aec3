using System.Numerics;

namespace PetalSalon.Desktop.Rendering;

/// <summary>Clips a convex polygon to an axis-aligned rectangle (one pass per side).</summary>
public static class ConvexClip
{
    /// <summary>Writes the part of <paramref name="polygon"/> inside <paramref name="rect"/> (min x, min y,
    /// max x, max y) to <paramref name="output"/> (room for four more points than the input) and
    /// returns its point count.</summary>
    public static int ToRect(ReadOnlySpan<Vector2> polygon, Vector4 rect, Span<Vector2> output)
    {
        Span<Vector2> a = stackalloc Vector2[output.Length];
        Span<Vector2> b = stackalloc Vector2[output.Length];
        polygon.CopyTo(a);
        int n = polygon.Length;
        n = Side(a[..n], b, 0, 1, rect.X);
        n = Side(b[..n], a, 0, -1, rect.Z);
        n = Side(a[..n], b, 1, 1, rect.Y);
        n = Side(b[..n], a, 1, -1, rect.W);
        a[..n].CopyTo(output);
        return n;
    }

    /// <summary>Keeps the points on the inner side of one edge of the rectangle (coordinate
    /// <paramref name="axis"/> at least <paramref name="bound"/> for sign 1, at most for sign -1),
    /// cutting the polygon's edges that cross it.</summary>
    private static int Side(ReadOnlySpan<Vector2> input, Span<Vector2> output, int axis, float sign, float bound)
    {
        int count = 0;
        for (int i = 0; i < input.Length; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % input.Length];
            float dp = sign * ((axis == 0 ? p.X : p.Y) - bound), dq = sign * ((axis == 0 ? q.X : q.Y) - bound);
            if (dp >= 0) output[count++] = p;
            if ((dp >= 0) != (dq >= 0)) output[count++] = p + (q - p) * (dp / (dp - dq));
        }
        return count;
    }
}
