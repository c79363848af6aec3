using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Art;

/// <summary>
/// The part of a raster worth keeping on the GPU, in raster texels (x0, y0 inclusive, top-left
/// origin; x1, y1 exclusive): the bounding box of its texels that are not fully transparent, with
/// one transparent texel around it, so the edge texels filter against the same neighbours as in
/// the whole raster and the trimmed quad draws the same pixels. A picture that reaches an edge of
/// its raster is kept whole: the edges of its quad are where it shows, and a quad moved by float
/// rounding would cover pixels there differently. Also says whether every texel is opaque (such
/// a picture hides whatever it covers).
/// </summary>
public readonly record struct RasterTrim(int X0, int Y0, int X1, int Y1, bool Opaque)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The whole raster, kept as it is.</summary>
    public static RasterTrim Whole(int width, int height, bool opaque) => new(0, 0, width, height, opaque);

    public static RasterTrim Of(RasterImage raster) => Of(raster.Width, raster.Height, raster.Pixels);

    /// <summary>The trim of a w x h raster whose premultiplied RGBA texels are <paramref name="pixels"/>.</summary>
    public static RasterTrim Of(int w, int h, ReadOnlySpan<byte> pixels)
    {
        var texels = MemoryMarshal.Cast<byte, uint>(pixels[..(w * h * 4)]);
        int minX = w, maxX = -1, minY = h, maxY = -1;
        bool opaque = true;
        for (int y = 0; y < h; y++)
        {
            var row = texels.Slice(y * w, w);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) { opaque = false; continue; }
            int last = row.LastIndexOfAnyExcept(0u);
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            if (minY == h) minY = y;
            maxY = y;
            if (opaque) opaque = AllOpaque(row);
        }
        if (maxY < 0) return new RasterTrim(0, 0, 0, 0, false);
        if (minX == 0 || minY == 0 || maxX == w - 1 || maxY == h - 1) return Whole(w, h, opaque);
        return new RasterTrim(minX - 1, minY - 1, maxX + 2, maxY + 2, false);
    }

    private static bool AllOpaque(ReadOnlySpan<uint> row)
    {
        // RGBA bytes read as little-endian words: alpha is the top byte.
        foreach (var texel in row)
            if (texel < 0xFF00_0000u) return false;
        return true;
    }
}
