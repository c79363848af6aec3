using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PetalSalon.Desktop.Art;
using PetalSalon.Desktop.Rendering;

namespace PetalSalon.Window.Tests;

/// <summary>
/// The parts a picture is drawn as: together they must hold every texel a pixel could sample
/// something from, leave out the large transparent areas, never overlap, and, placed on screen,
/// meet edge to edge exactly where the whole picture's quad would have drawn.
/// </summary>
public sealed class PicturePartsTests
{
    /// <summary>A w x h raster with the texels <paramref name="visible"/> says at (x, y, 9, 255).</summary>
    private static RasterImage Raster(int w, int h, Func<int, int, bool> visible)
    {
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            if (visible(x, y)) (pixels[(y * w + x) * 4], pixels[(y * w + x) * 4 + 1], pixels[(y * w + x) * 4 + 2], pixels[(y * w + x) * 4 + 3]) = ((byte)x, (byte)y, 9, 255);
        return new RasterImage(w, h, pixels);
    }

    private static bool InRing(int x, int y, float cx, float cy, float inner, float outer)
    {
        float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
        return d >= inner && d < outer;
    }

    public static TheoryData<string, RasterImage> Shapes => new()
    {
        // A frame around a large hole, cut at the raster's bottom edge (kept whole).
        { "ring reaching the bottom edge", Raster(300, 260, (x, y) => InRing(x, y, 150, 160, 70, 100)) },
        { "two blobs far apart", Raster(400, 200, (x, y) => (x is >= 10 and < 60 || x is >= 330 and < 390) && y is >= 30 and < 170) },
        // Lone texels on cell corners: the cells next to them must be kept, as a filter reaches them.
        { "lone texels on cell corners", Raster(200, 200, (x, y) => (x, y) is (33, 33) or (96, 31) or (160, 159) or (31, 100) || x < 3 && y < 3) },
        { "L shape", Raster(256, 256, (x, y) => x < 40 || y >= 216) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Parts_hold_every_texel_within_one_of_a_visible_one_once_and_leave_the_transparent_areas_out(string what, RasterImage raster)
    {
        var trim = RasterTrim.Of(raster);
        var parts = PictureParts.Of(raster.Width, raster.Height, raster.Pixels, trim)?.Showing;
        Assert.True(parts != null, $"{what}: no parts");
        var cover = new int[raster.Width * raster.Height];
        foreach (var p in parts)
        {
            Assert.True(p.X0 >= trim.X0 && p.Y0 >= trim.Y0 && p.X1 <= trim.X1 && p.Y1 <= trim.Y1 && p.Width > 0 && p.Height > 0, $"{what}: {p} outside {trim}");
            for (int y = p.Y0; y < p.Y1; y++)
            for (int x = p.X0; x < p.X1; x++) cover[y * raster.Width + x]++;
        }
        long covered = 0;
        for (int y = 0; y < raster.Height; y++)
        for (int x = 0; x < raster.Width; x++)
        {
            int n = cover[y * raster.Width + x];
            Assert.True(n <= 1, $"{what}: texel ({x}, {y}) lies in {n} parts");
            covered += n;
            if (n == 0 && x >= trim.X0 && x < trim.X1 && y >= trim.Y0 && y < trim.Y1 && NearVisible(raster, x, y))
                Assert.Fail($"{what}: texel ({x}, {y}) is next to a visible one but in no part");
        }
        Assert.True(covered <= 0.9 * trim.Width * trim.Height, $"{what}: parts cover {covered} of {trim.Width * trim.Height} texels");
        // Bands: parts with the same rows, apart from each other; bands follow each other down.
        for (int i = 1; i < parts.Length; i++)
        {
            var (a, b) = (parts[i - 1], parts[i]);
            if (a.Y0 == b.Y0) Assert.True(a.Y1 == b.Y1 && a.X1 < b.X0, $"{what}: {a} and {b} share a band but touch or differ in rows");
            else Assert.True(b.Y0 >= a.Y1, $"{what}: {b} starts above the band of {a}");
        }
    }

    private static bool NearVisible(RasterImage raster, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int sx = x + dx, sy = y + dy;
            if (sx >= 0 && sy >= 0 && sx < raster.Width && sy < raster.Height && raster.Pixels[(sy * raster.Width + sx) * 4 + 3] != 0) return true;
        }
        return false;
    }

    public static TheoryData<string, RasterImage> Whole => new()
    {
        { "opaque", Raster(200, 200, (_, _) => true) },
        { "smaller than two cells", Raster(60, 60, (x, y) => InRing(x, y, 30, 30, 10, 25)) },
        { "a filled disc leaves too little out", Raster(200, 200, (x, y) => InRing(x, y, 100, 100, 0, 99)) },
    };

    [Theory]
    [MemberData(nameof(Whole))]
    public void Pictures_with_little_to_leave_out_are_drawn_whole(string what, RasterImage raster) =>
        Assert.True(PictureParts.Of(raster.Width, raster.Height, raster.Pixels, RasterTrim.Of(raster))?.Showing == null, what);

    // Kept parts on screen: position, size (negative: mirrored), at sizes and places that round.
    public static TheoryData<float, float, float, float> Placements => new()
    {
        { 13.37f, 211.9f, 231.7f, 171.3f },
        { -97.31f, -45.2f, 412.4f, 388.9f },
        { 901.77f, 1799.03f, -287.3f, 203.1f },
        { 5.5f, 1033.3f, 199.99f, -251.7f },
        { 0.3f, 0.7f, -3000.1f, -2700.9f },
    };

    /// <summary>Where SpriteBatch puts an unturned quad's corners: position, and position + texels x scale
    /// (each product rounded to a float, then added).</summary>
    private static (float X0, float Y0, float X1, float Y1) Corners(Vector2 position, int w, int h, Vector2 scale)
    {
        float sw = w * scale.X, sh = h * scale.Y;
        return (position.X, position.Y, position.X + sw, position.Y + sh);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placed_parts_meet_exactly_and_map_texels_where_the_whole_quad_does(float x, float y, float w, float h)
    {
        var raster = Raster(300, 260, (tx, ty) => InRing(tx, ty, 150, 160, 70, 100));
        var trim = RasterTrim.Of(raster);
        var parts = PictureParts.Of(raster.Width, raster.Height, raster.Pixels, trim)!.Showing!;
        // The kept part's unit quad (y up) on screen (y down): x across, -h down when unmirrored.
        var kept = new Matrix3x2(w, 0, 0, -h, x, h > 0 ? y + h : y);
        Assert.True(PartPlacement.IsUnturned(kept));
        var quads = new PartQuad[parts.Length];
        PartPlacement.Place(kept, trim, parts, quads);

        // The whole kept part as the renderer would draw it in one piece.
        float left = MathF.Min(kept.M31, kept.M31 + kept.M11), top = MathF.Min(kept.M32, kept.M32 + kept.M22);
        float sx = MathF.Abs(w) / trim.Width, sy = MathF.Abs(h) / trim.Height;
        var mirrored = (w < 0 ? SpriteEffects.FlipHorizontally : 0) | (h < 0 ? SpriteEffects.FlipVertically : 0);
        var edges = new List<(float Top, float Bottom)>();
        for (int i = 0; i < parts.Length; i++)
        {
            var (p, q) = (parts[i], quads[i]);
            Assert.Equal(new Microsoft.Xna.Framework.Rectangle(p.X0, p.Y0, p.Width, p.Height), q.Source);
            Assert.Equal(mirrored, q.Effects);
            var c = Corners(q.Position, p.Width, p.Height, q.Scale);
            edges.Add((c.Y0, c.Y1));
            // Texels from the kept part's screen-first corner: the part's place in the whole quad.
            int across = w > 0 ? p.X0 - trim.X0 : trim.X1 - p.X1, down = h > 0 ? p.Y0 - trim.Y0 : trim.Y1 - p.Y1;
            float ex0 = left + across * sx, ey0 = top + down * sy;
            Assert.True(MathF.Abs(c.X0 - ex0) < 1e-3f && MathF.Abs(c.Y0 - ey0) < 1e-3f
                && MathF.Abs(c.X1 - (ex0 + p.Width * sx)) < 1e-3f && MathF.Abs(c.Y1 - (ey0 + p.Height * sy)) < 1e-3f, $"part {p} at {c}");
            // Parts along the whole quad's first edges start on them exactly.
            if (across == 0) Assert.Equal(left, c.X0);
            if (down == 0) Assert.Equal(top, c.Y0);
        }
        // Where one band ends near where another starts, the two edges are the same float.
        foreach (var a in edges)
        foreach (var b in edges)
            if (MathF.Abs(a.Bottom - b.Top) < 1e-2f) Assert.True(a.Bottom == b.Top, $"a band ends at {a.Bottom:R}, the next starts at {b.Top:R}");
    }
}
