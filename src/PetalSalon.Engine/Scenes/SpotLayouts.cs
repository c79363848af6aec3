using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// The point patterns of <c>spots:</c> generators, in the local space of the object that holds
/// the spots. All are deterministic: the same entry gives the same points on every load.
/// </summary>
internal static class SpotLayouts
{
    /// <summary><paramref name="count"/> points from <paramref name="start"/>, each <paramref name="step"/> further.</summary>
    public static Vector2[] Row(Vector2 start, Vector2 step, int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++) points[i] = start + step * i;
        return points;
    }

    /// <summary>Row by row from the top-left cell at <paramref name="origin"/>: columns go right by
    /// cell.X, rows go down by cell.Y (reading order, y up).</summary>
    public static Vector2[] Grid(Vector2 origin, Vector2 cell, int columns, int rows)
    {
        var points = new Vector2[columns * rows];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                points[r * columns + c] = origin + new Vector2(c * cell.X, -r * cell.Y);
        return points;
    }

    /// <summary><paramref name="count"/> points evenly spaced by length along the polyline, the first
    /// at its start and (for two or more) the last at its end.</summary>
    public static Vector2[] Path(IReadOnlyList<Vector2> polyline, int count)
    {
        var points = new Vector2[count];
        if (count == 0) return points;
        float total = 0;
        for (int i = 1; i < polyline.Count; i++) total += Vector2.Distance(polyline[i - 1], polyline[i]);
        int segment = 1;
        float before = 0; // length of the polyline before the current segment
        for (int k = 0; k < count; k++)
        {
            float at = count == 1 ? 0 : total * k / (count - 1);
            while (segment < polyline.Count - 1 && before + Vector2.Distance(polyline[segment - 1], polyline[segment]) < at)
            {
                before += Vector2.Distance(polyline[segment - 1], polyline[segment]);
                segment++;
            }
            var a = polyline[segment - 1];
            var b = polyline[segment];
            float length = Vector2.Distance(a, b);
            points[k] = length <= 0 ? a : Vector2.Lerp(a, b, Math.Clamp((at - before) / length, 0, 1));
        }
        return points;
    }

    /// <summary>Points on the ellipse, counter-clockwise from <paramref name="startDegrees"/>
    /// (0 = to the right), or with <paramref name="fill"/> spread evenly inside it on a sunflower
    /// spiral (each point at radius sqrt((i + 0.5) / count), turned by the golden angle).</summary>
    public static Vector2[] Ellipse(Vector2 center, Vector2 radii, int count, float startDegrees, bool fill)
    {
        var points = new Vector2[count];
        float start = startDegrees * MathF.PI / 180f;
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < count; i++)
        {
            float angle, r;
            if (fill) { angle = start + i * golden; r = MathF.Sqrt((i + 0.5f) / count); }
            else { angle = start + 2 * MathF.PI * i / count; r = 1; }
            points[i] = center + new Vector2(radii.X * r * MathF.Cos(angle), radii.Y * r * MathF.Sin(angle));
        }
        return points;
    }
}
