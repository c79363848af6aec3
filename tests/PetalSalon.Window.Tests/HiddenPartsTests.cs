/*
 * Checks PictureParts, PartCutter and PartPlacement against answers worked out texel by texel or
 * from plain arithmetic. Rasters drawn in code go through RasterTrim.Of into PictureParts.Of; the
 * Opaque rectangles are then inspected directly, and the Showing parts are handed to
 * PartCutter.Subtract with sets of holes. The placement test needs no raster: it turns a screen
 * rectangle into texels and back through one matrix. Rectangles include X0 and Y0 but exclude X1
 * and Y1, which the loops rely on.
 */
using System.Numerics;
using PetalSalon.Desktop.Art;
using PetalSalon.Desktop.Rendering;

namespace PetalSalon.Window.Tests;

/// <summary>
/// Leaving out what a later picture hides: its opaque rectangles must hold only texels a pixel
/// samples as fully opaque, a screen rectangle must turn into texels that lie inside it, and taking
/// holes out of a picture's parts must leave exactly the rest, laid out as parts are drawn.
/// </summary>
public sealed class HiddenPartsTests
{
    /// <summary>
    /// Measured at texel centres, alpha is 255 up to radius - 2, edgeAlpha in the rim beyond that,
    /// and 0 from the radius outwards.
    /// </summary>
    private static RasterImage Disc(int size, float radius, byte edgeAlpha)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x + 0.5f - size / 2f) * (x + 0.5f - size / 2f) + (y + 0.5f - size / 2f) * (y + 0.5f - size / 2f));
            if (d >= radius) continue;
            byte a = d > radius - 2 ? edgeAlpha : (byte)255;
            (pixels[(y * size + x) * 4], pixels[(y * size + x) * 4 + 3]) = (a, a);
        }
        return new RasterImage(size, size, pixels);
    }

    [Fact]
    public void Opaque_rectangles_hold_only_texels_that_sample_opaque_and_most_of_an_opaque_disc()
    {
        var disc = Disc(300, 140, edgeAlpha: 254);
        var opaque = PictureParts.Of(disc.Width, disc.Height, disc.Pixels, RasterTrim.Of(disc))!.Opaque!;
        long area = 0;
        foreach (var r in opaque)
        {
            area += (long)r.Width * r.Height;
            // Both loops reach one texel past the rectangle on each side, because a filtered
            // sample near its border mixes in the neighbour. A rectangle touching the rim of alpha
            // 254 therefore fails. The disc stops 10 texels short of the raster's edge, so the
            // wider range stays inside the array.
            for (int y = r.Y0 - 1; y <= r.Y1; y++)
            for (int x = r.X0 - 1; x <= r.X1; x++)
                Assert.True(disc.Pixels[(y * disc.Width + x) * 4 + 3] == 255, $"{r}: texel ({x}, {y}) is not opaque");
        }
        // Without its rim the disc has radius 138 and about 59,800 texels, so the rectangles must
        // add up to more than about 29,900. An empty result would pass the loop above but fails
        // here.
        Assert.True(area > 0.5 * MathF.PI * 138 * 138, $"opaque rectangles hold {area} texels");
        Assert.True(opaque.Length <= 12, $"{opaque.Length} rectangles");
    }

    /// <summary>
    /// The ring spans x 50 to 250 and y 60 to 260, so the hole beside it must change nothing and
    /// the hole over everything must leave no parts.
    /// </summary>
    public static TheoryData<string, PicturePart[]> HoleSets => new()
    {
        { "one hole inside a band", [new(60, 70, 200, 190)] },
        { "holes overlapping each other and the edges", [new(0, 0, 120, 100), new(100, 50, 300, 120), new(140, 200, 170, 260)] },
        { "a hole over everything", [new(0, 0, 300, 260)] },
        { "a thin hole across every band", [new(149, 0, 151, 260)] },
        { "a hole beside the picture", [new(0, 0, 10, 10)] },
    };

    [Theory]
    [MemberData(nameof(HoleSets))]
    public void Holes_taken_out_of_parts_leave_exactly_the_rest_in_bands_that_do_not_touch(string what, PicturePart[] holes)
    {
        var ring = Ring();
        var parts = PictureParts.Of(ring.Width, ring.Height, ring.Pixels, RasterTrim.Of(ring))!.Showing!;
        var result = new List<PicturePart>();
        PartCutter.Subtract(parts, holes, result, new List<int>(), new List<(int, int)>());

        // Comparing counts rather than yes or no also catches a texel that two resulting parts
        // share: it would count 2 where 1 is expected.
        var expected = Cover(parts, ring.Width, ring.Height);
        foreach (var h in holes)
            for (int y = h.Y0; y < h.Y1; y++)
            for (int x = h.X0; x < h.X1; x++) expected[y * ring.Width + x] = 0;
        var got = Cover(result, ring.Width, ring.Height);
        for (int i = 0; i < got.Length; i++)
            if (got[i] != expected[i]) Assert.Fail($"{what}: texel ({i % ring.Width}, {i / ring.Width}) is in {got[i]} parts, expected {expected[i]}");
        // Neighbours in the list are compared, so order matters too: left to right with a gap
        // inside a band, then downwards from band to band.
        for (int i = 1; i < result.Count; i++)
        {
            var (a, b) = (result[i - 1], result[i]);
            if (a.Y0 == b.Y0) Assert.True(a.Y1 == b.Y1 && a.X1 < b.X0, $"{what}: {a} and {b} share a band but touch or differ in rows");
            else Assert.True(b.Y0 >= a.Y1, $"{what}: {b} starts above the band of {a}");
        }
    }

    /// <summary>A frame around a large hole, cut at the raster's bottom edge.</summary>
    private static RasterImage Ring()
    {
        var pixels = new byte[300 * 260 * 4];
        for (int y = 0; y < 260; y++)
        for (int x = 0; x < 300; x++)
        {
            float d = MathF.Sqrt((x + 0.5f - 150) * (x + 0.5f - 150) + (y + 0.5f - 160) * (y + 0.5f - 160));
            if (d >= 70 && d < 100) pixels[(y * 300 + x) * 4 + 3] = 255;
        }
        return new RasterImage(300, 260, pixels);
    }

    /// <summary>
    /// Counts how many parts hold each texel. Nothing is clipped, so the parts must lie within w x
    /// h.
    /// </summary>
    private static int[] Cover(IEnumerable<PicturePart> parts, int w, int h)
    {
        var cover = new int[w * h];
        foreach (var p in parts)
            for (int y = p.Y0; y < p.Y1; y++)
            for (int x = p.X0; x < p.X1; x++) cover[y * w + x]++;
        return cover;
    }

    [Theory]
    [InlineData(13.37f, 211.9f, 231.7f, 171.3f)]
    [InlineData(901.77f, 1799.03f, -287.3f, 203.1f)]
    [InlineData(5.5f, 1033.3f, 199.99f, -251.7f)]
    public void A_screen_rectangle_becomes_the_whole_texels_inside_it_and_back(float x, float y, float w, float h)
    {
        var trim = new RasterTrim(10, 20, 250, 200, false);
        // The unit quad's y points up and the screen's down, so an unmirrored picture has its
        // origin at the bottom, y + h. A negative w or h mirrors it.
        var kept = new Matrix3x2(w, 0, 0, -h, x, h > 0 ? y + h : y);
        float left = MathF.Min(kept.M31, kept.M31 + kept.M11), top = MathF.Min(kept.M32, kept.M32 + kept.M22);
        // The kept area is 240 texels wide, so 0.71 of it is 170.4: that edge cuts through a
        // texel, which must be left out.
        var (rx0, ry0, rx1, ry1) = (left + 0.3f * MathF.Abs(w), top + 0.2f * MathF.Abs(h), left + 0.71f * MathF.Abs(w), top + 0.9f * MathF.Abs(h));
        var texels = PartPlacement.ToTexels(kept, trim, rx0, ry0, rx1, ry1);
        Assert.True(texels.Width > 0 && texels.Height > 0);
        var (sx0, sy0, sx1, sy1) = PartPlacement.ToScreen(kept, trim, texels);
        Assert.True(MathF.Min(sx0, sx1) >= rx0 - 1e-3f && MathF.Max(sx0, sx1) <= rx1 + 1e-3f
            && MathF.Min(sy0, sy1) >= ry0 - 1e-3f && MathF.Max(sy0, sy1) <= ry1 + 1e-3f, $"{texels} lies at ({sx0}, {sy0}, {sx1}, {sy1})");
        // Whole texels only, but all of them: one texel more on any side would reach outside.
        float texelW = MathF.Abs(w) / trim.Width, texelH = MathF.Abs(h) / trim.Height;
        Assert.True(MathF.Min(sx0, sx1) - rx0 < texelW && rx1 - MathF.Max(sx0, sx1) < texelW
            && MathF.Min(sy0, sy1) - ry0 < texelH && ry1 - MathF.Max(sy0, sy1) < texelH);
    }
}
