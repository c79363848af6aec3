/*
 * Checks the triangle fans that FillGeometry.Build makes for partly filled images. Each row of
 * Cases runs one method, origin, direction and amount in the unit square; FanCoversTheFilledPart
 * then compares the covered area and probes one point that must be filled and one that must be
 * empty. FanArea and FanContains walk the fan in the same way, and both rest on Cross. Area and
 * points are needed together, since a fill from the wrong side can have the right area.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Rendering;

public class FillGeometryTests
{
    // method, origin, clockwise, amount, covered area, a point inside (or NaN), a point outside (or NaN)
    public static TheoryData<FillMethod, int, bool, float, float, float, float, float, float> Cases => new()
    {
        { FillMethod.None, 0, false, 0.3f, 1f, 0.9f, 0.9f, float.NaN, float.NaN },
        { FillMethod.Horizontal, 0, false, 0f, 0f, float.NaN, float.NaN, 0.5f, 0.5f },
        { FillMethod.Horizontal, 0, false, 0.5f, 0.5f, 0.25f, 0.5f, 0.75f, 0.5f },
        { FillMethod.Horizontal, 1, false, 0.5f, 0.5f, 0.75f, 0.5f, 0.25f, 0.5f },
        { FillMethod.Horizontal, 0, false, 1f, 1f, 0.99f, 0.5f, float.NaN, float.NaN },
        { FillMethod.Vertical, 0, false, 0f, 0f, float.NaN, float.NaN, 0.5f, 0.5f },
        { FillMethod.Vertical, 0, false, 0.5f, 0.5f, 0.5f, 0.25f, 0.5f, 0.75f },
        { FillMethod.Vertical, 1, false, 0.5f, 0.5f, 0.5f, 0.75f, 0.5f, 0.25f },
        { FillMethod.Vertical, 1, false, 1f, 1f, 0.5f, 0.01f, float.NaN, float.NaN },
        // Radial90 from the bottom-left corner: clockwise starts along the left edge.
        { FillMethod.Radial90, 0, true, 0f, 0f, float.NaN, float.NaN, 0.2f, 0.8f },
        { FillMethod.Radial90, 0, true, 0.5f, 0.5f, 0.2f, 0.8f, 0.8f, 0.2f },
        { FillMethod.Radial90, 0, false, 0.5f, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f },
        { FillMethod.Radial90, 2, true, 0.5f, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f },
        { FillMethod.Radial90, 0, true, 1f, 1f, 0.99f, 0.99f, float.NaN, float.NaN },
        // Radial180 from the bottom edge: clockwise starts at the left.
        { FillMethod.Radial180, 0, true, 0f, 0f, float.NaN, float.NaN, 0.25f, 0.5f },
        { FillMethod.Radial180, 0, true, 0.5f, 0.5f, 0.25f, 0.5f, 0.75f, 0.5f },
        { FillMethod.Radial180, 0, false, 0.5f, 0.5f, 0.75f, 0.5f, 0.25f, 0.5f },
        { FillMethod.Radial180, 1, true, 0.5f, 0.5f, 0.5f, 0.75f, 0.5f, 0.25f },
        { FillMethod.Radial180, 0, true, 1f, 1f, 0.99f, 0.99f, float.NaN, float.NaN },
        // Radial360 from the bottom: clockwise covers the bottom-left quarter first.
        { FillMethod.Radial360, 0, true, 0f, 0f, float.NaN, float.NaN, 0.25f, 0.25f },
        { FillMethod.Radial360, 0, true, 0.25f, 0.25f, 0.25f, 0.25f, 0.75f, 0.25f },
        { FillMethod.Radial360, 0, true, 0.5f, 0.5f, 0.25f, 0.75f, 0.75f, 0.75f },
        { FillMethod.Radial360, 0, false, 0.5f, 0.5f, 0.75f, 0.75f, 0.25f, 0.75f },
        { FillMethod.Radial360, 2, false, 0.25f, 0.25f, 0.25f, 0.75f, 0.75f, 0.75f },
        { FillMethod.Radial360, 1, true, 0.25f, 0.25f, 0.75f, 0.25f, 0.75f, 0.75f },
        { FillMethod.Radial360, 0, true, 1f, 1f, 0.99f, 0.99f, float.NaN, float.NaN },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FanCoversTheFilledPart(FillMethod method, int origin, bool clockwise, float amount, float area,
        float inX, float inY, float outX, float outY)
    {
        // The buffer has room for MaxVertices, but only the first n entries, as returned by Build,
        // belong to the fan.
        Span<FillVertex> v = stackalloc FillVertex[FillGeometry.MaxVertices];
        int n = FillGeometry.Build(method, amount, origin, clockwise, v);
        var fan = v[..n].ToArray();

        Assert.Equal(area, FanArea(fan), 3);
        // NaN marks a point that the row doesn't have: an amount of 0 leaves nothing filled to
        // probe, and a full one nothing empty.
        if (!float.IsNaN(inX)) Assert.True(FanContains(fan, new Vector2(inX, inY)), $"({inX}, {inY}) should be filled");
        if (!float.IsNaN(outX)) Assert.False(FanContains(fan, new Vector2(outX, outY)), $"({outX}, {outY}) should be empty");
        foreach (var vertex in fan)
        {
            Assert.InRange(vertex.Position.X, 0f, 1f);
            Assert.InRange(vertex.Position.Y, 0f, 1f);
            // Positions count Y upwards and texture coordinates count it downwards, so (0.25, 1)
            // must carry the Uv (0.25, 0).
            Assert.Equal(new Vector2(vertex.Position.X, 1 - vertex.Position.Y), vertex.Uv);
        }
    }

    private static float FanArea(FillVertex[] fan)
    {
        float sum = 0;
        // Each triangle is vertex 0 with two neighbouring vertices, so a square of four gives two
        // halves that add up to 1. Fewer than three vertices give 0. Abs makes the winding
        // irrelevant, and overlapping triangles would count twice and so show up as too much area.
        for (int i = 1; i + 1 < fan.Length; i++) sum += MathF.Abs(Cross(fan[0].Position, fan[i].Position, fan[i + 1].Position)) / 2;
        return sum;
    }

    private static bool FanContains(FillVertex[] fan, Vector2 p)
    {
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            Vector2 a = fan[0].Position, b = fan[i].Position, c = fan[i + 1].Position;
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            // The point is inside when it lies on the same side of all three edges, whichever way
            // the triangle winds. A zero counts for neither sign, so points on an edge are inside.
            bool hasNeg = d1 < 0 || d2 < 0 || d3 < 0, hasPos = d1 > 0 || d2 > 0 || d3 > 0;
            // Triangles without area are skipped: for a point on their line all three values are
            // 0, which would otherwise pass as inside.
            if (!(hasNeg && hasPos) && MathF.Abs(Cross(a, b, c)) > 1e-9f) return true;
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, c, positive when it runs counter-clockwise with
    /// Y up: (0,0), (1,0), (0,1) gives 1. The sign serves FanContains, the size FanArea.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
