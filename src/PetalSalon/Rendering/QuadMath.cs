using System.Numerics;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// How a unit-quad transform (unit square, y up, to screen pixels, y down) becomes one SpriteBatch
/// call: position of the texture's first texel, rotation, per-axis scale and flip. Transforms with
/// shear (a rotated child of a parent scaled unevenly) have no such form and are drawn as quads.
/// </summary>
public readonly struct QuadPlacement
{
    public readonly Vector2 Position;
    public readonly float Rotation;
    /// <summary>Screen length of the quad's x and y sides in pixels.</summary>
    public readonly Vector2 Size;
    public readonly bool FlipVertically;

    public QuadPlacement(Vector2 position, float rotation, Vector2 size, bool flipVertically)
    {
        Position = position;
        Rotation = rotation;
        Size = size;
        FlipVertically = flipVertically;
    }
}

public static class QuadMath
{
    /// <summary>Decomposes <paramref name="m"/>; false when it shears (or collapses) the quad.</summary>
    public static bool TryPlace(in Matrix3x2 m, out QuadPlacement placement)
    {
        var ex = new Vector2(m.M11, m.M12); // screen vector of the unit x side
        var ey = new Vector2(m.M21, m.M22); // screen vector of the unit y side (picture bottom to top)
        float lx = ex.Length(), ly = ey.Length();
        placement = default;
        if (lx < 1e-6f || ly < 1e-6f) return false;
        if (MathF.Abs(Vector2.Dot(ex, ey)) > 1e-3f * lx * ly) return false;
        float rotation = MathF.Atan2(ex.Y, ex.X);
        // SpriteBatch lays texture rows along (-sin, cos); texture rows run from the picture's top
        // down, i.e. along -ey. When -ey points the other way the picture is mirrored vertically.
        var down = new Vector2(-MathF.Sin(rotation), MathF.Cos(rotation));
        bool flip = Vector2.Dot(-ey, down) < 0;
        var origin = new Vector2(m.M31, m.M32);
        // Unflipped, the first texel sits at the picture's top-left corner (unit 0,1); flipped, the
        // rectangle starts at the bottom-left corner and SpriteBatch samples it upside down.
        var position = flip ? origin : origin + ey;
        placement = new QuadPlacement(position, rotation, new Vector2(lx, ly), flip);
        return true;
    }

    /// <summary>Maps the sub-rectangle [u0,u1] x [v0,v1] of the unit quad through <paramref name="m"/>.</summary>
    public static Matrix3x2 SubQuad(in Matrix3x2 m, float u0, float v0, float u1, float v1) =>
        new Matrix3x2(u1 - u0, 0, 0, v1 - v0, u0, v0) * m;

    /// <summary>Maps the sub-rectangle (u0, v0, u1, v1) of the unit quad through <paramref name="m"/>.</summary>
    public static Matrix3x2 SubQuad(in Matrix3x2 m, Vector4 rect) => SubQuad(m, rect.X, rect.Y, rect.Z, rect.W);

    /// <summary>Mirrors the unit quad horizontally and/or vertically before <paramref name="m"/>.</summary>
    public static Matrix3x2 Flipped(in Matrix3x2 m, bool flipX, bool flipY)
    {
        if (!flipX && !flipY) return m;
        return new Matrix3x2(flipX ? -1 : 1, 0, 0, flipY ? -1 : 1, flipX ? 1 : 0, flipY ? 1 : 0) * m;
    }

    /// <summary>Longest side of the quad on screen in pixels.</summary>
    public static float LongestSide(in Matrix3x2 m) =>
        MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
