using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PetalSalon.Desktop.Art;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace PetalSalon.Desktop.Rendering;

/// <summary>One SpriteBatch call for a picture part: unturned, placed at <see cref="Position"/>
/// (its top-left corner on screen), its raster texels <see cref="Source"/> scaled by
/// <see cref="Scale"/>, mirrored as <see cref="Effects"/> says.</summary>
public readonly record struct PartQuad(Vector2 Position, XnaRect Source, Vector2 Scale, SpriteEffects Effects);

/// <summary>
/// Places the parts of a picture (<see cref="PictureParts"/>) whose kept part lies unturned on
/// screen, so that together they draw the pixels the whole kept part would. An unturned SpriteBatch
/// quad has its corners at its position and at position + texels x scale; where two bands of parts
/// meet, the lower band starts exactly (to the bit) where the upper one ends, so the rasteriser's
/// fill rule gives each pixel on their edge to one of them. A part's scale is nudged by a few units
/// in the last place until its end lands there; where no nudge does, the next band starts where
/// this one ends. Edges that face a left-out cell may move by float rounding: the pixels there
/// sample only transparent texels either way.
/// </summary>
public static class PartPlacement
{
    /// <summary>Whether a quad lies unturned and unsheared on screen (mirrored or not).</summary>
    public static bool IsUnturned(in Matrix3x2 q) => q.M12 == 0f && q.M21 == 0f && q.M11 != 0f && q.M22 != 0f;

    /// <summary>Fills <paramref name="quads"/> (one per part) for the kept part of a picture whose
    /// raster texels <paramref name="trim"/> lie on screen as the unturned quad <paramref name="kept"/>
    /// (unit square, y up, to screen pixels, y down).</summary>
    public static void Place(in Matrix3x2 kept, RasterTrim trim, ReadOnlySpan<PicturePart> parts, Span<PartQuad> quads)
    {
        var (x, y) = Axes(kept, trim);
        var effects = (x.Reversed ? SpriteEffects.FlipHorizontally : 0) | (y.Reversed ? SpriteEffects.FlipVertically : 0);

        // Bands (runs of parts with the same rows) in screen order, top to bottom.
        int bands = 0;
        Span<(int First, int End)> ranges = parts.Length <= 1024 ? stackalloc (int, int)[parts.Length] : new (int, int)[parts.Length];
        for (int i = 0; i < parts.Length;)
        {
            int end = i + 1;
            while (end < parts.Length && parts[end].Y0 == parts[i].Y0) end++;
            ranges[bands++] = (i, end);
            i = end;
        }
        if (y.Reversed) ranges[..bands].Reverse();

        float? chained = null;
        for (int b = 0; b < bands; b++)
        {
            var (first, end) = ranges[b];
            var part = parts[first];
            int offset = y.Offset(part.Y0, part.Y1), rows = part.Height;
            float top = chained ?? y.StartOf(offset);
            float scaleY = y.Scale;
            chained = null;
            bool meetsNext = b + 1 < bands && y.Offset(parts[ranges[b + 1].First].Y0, parts[ranges[b + 1].First].Y1) == offset + rows;
            if (meetsNext || offset + rows == y.Texels)
            {
                float target = meetsNext ? y.StartOf(offset + rows) : y.End;
                if (!Axis.TryExactScale(top, rows, target, ref scaleY)) chained = top + rows * scaleY;
                if (!meetsNext) chained = null;
            }
            for (int i = first; i < end; i++)
            {
                var p = parts[i];
                int across = x.Offset(p.X0, p.X1), columns = p.Width;
                float left = x.StartOf(across), scaleX = x.Scale;
                if (across + columns == x.Texels) Axis.TryExactScale(left, columns, x.End, ref scaleX);
                quads[i] = new PartQuad(new Vector2(left, top), new XnaRect(p.X0, p.Y0, columns, rows), new Vector2(scaleX, scaleY), effects);
            }
        }
    }

    /// <summary>The screen rectangle (x0, y0, x1, y1) of the raster texels <paramref name="part"/> of
    /// a kept part lying as <paramref name="kept"/>.</summary>
    public static (float X0, float Y0, float X1, float Y1) ToScreen(in Matrix3x2 kept, RasterTrim trim, PicturePart part)
    {
        var (x, y) = Axes(kept, trim);
        var (x0, x1) = x.Span(part.X0, part.X1);
        var (y0, y1) = y.Span(part.Y0, part.Y1);
        return (x0, y0, x1, y1);
    }

    /// <summary>The raster texels of the kept part whose screen places lie inside the screen
    /// rectangle (x0, y0, x1, y1), whole texels only; empty when there are none.</summary>
    public static PicturePart ToTexels(in Matrix3x2 kept, RasterTrim trim, float x0, float y0, float x1, float y1)
    {
        var (x, y) = Axes(kept, trim);
        var (tx0, tx1) = x.Inside(x0, x1);
        var (ty0, ty1) = y.Inside(y0, y1);
        return tx1 > tx0 && ty1 > ty0 ? new PicturePart(tx0, ty0, tx1, ty1) : default;
    }

    // Texel columns run along x, or against it when mirrored; texel rows run down the picture,
    // which is the screen's y unless the picture stands upside down.
    private static (Axis X, Axis Y) Axes(in Matrix3x2 kept, RasterTrim trim) =>
        (new Axis(kept.M11 > 0 ? kept.M31 : kept.M31 + kept.M11, MathF.Abs(kept.M11), trim.X0, trim.X1, kept.M11 < 0),
         new Axis(kept.M22 < 0 ? kept.M32 + kept.M22 : kept.M32, MathF.Abs(kept.M22), trim.Y0, trim.Y1, kept.M22 > 0));

    /// <summary>One screen axis of the kept part: where its screen-first edge lies, pixels per
    /// texel, and its texels [T0, T1), running against the axis when reversed.</summary>
    private readonly struct Axis(float start, float size, int t0, int t1, bool reversed)
    {
        public readonly float Start = start;
        public readonly float Scale = size / (t1 - t0);
        public readonly bool Reversed = reversed;
        public int Texels => t1 - t0;

        /// <summary>The far edge of the whole kept part as SpriteBatch puts it.</summary>
        public float End => Start + Texels * Scale;

        /// <summary>Texels from the screen-first edge to the start of [p0, p1).</summary>
        public int Offset(int p0, int p1) => Reversed ? t1 - p1 : p0 - t0;

        public float StartOf(int offset) => Start + offset * Scale;

        /// <summary>Screen range of the texels [p0, p1).</summary>
        public (float From, float To) Span(int p0, int p1)
        {
            int offset = Offset(p0, p1);
            return (StartOf(offset), StartOf(offset + p1 - p0));
        }

        /// <summary>The texels [p0, p1) whose screen range lies inside [from, to).</summary>
        public (int P0, int P1) Inside(float from, float to)
        {
            int first = (int)MathF.Ceiling(Math.Clamp((from - Start) / Scale, 0, Texels));
            int last = (int)MathF.Floor(Math.Clamp((to - Start) / Scale, 0, Texels));
            if (last <= first) return (0, 0);
            return Reversed ? (t1 - last, t1 - first) : (t0 + first, t0 + last);
        }

        /// <summary>Nudges <paramref name="scale"/> so that start + texels x scale is
        /// <paramref name="target"/> exactly; false (scale as it was) when no nearby scale does.</summary>
        public static bool TryExactScale(float start, int texels, float target, ref float scale)
        {
            float s = scale;
            for (int step = 0; step < 16; step++)
            {
                float end = start + texels * s;
                if (end == target)
                {
                    scale = s;
                    return true;
                }
                s = end < target ? MathF.BitIncrement(s) : MathF.BitDecrement(s);
            }
            return false;
        }
    }
}
