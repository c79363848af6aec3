using PetalSalon.Desktop.Art;

namespace PetalSalon.Window.Tests;

/// <summary>Trimming rasters and packing them into pages: a page must hold, around each picture's
/// kept part, exactly the texels a sampler would read from the picture's own clamped texture.</summary>
public sealed class AtlasPackingTests
{
    /// <summary>A raster whose texels in the given rectangle are (x, y, 7, alpha), transparent elsewhere.</summary>
    private static RasterImage Blob(int w, int h, int x0, int y0, int x1, int y1, byte alpha = 200)
    {
        var pixels = new byte[w * h * 4];
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            int i = (y * w + x) * 4;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)x, (byte)y, 7, alpha);
        }
        return new RasterImage(w, h, pixels);
    }

    public static TheoryData<string, RasterImage, RasterTrim> Trims => new()
    {
        { "blob inside keeps a transparent texel around it", Blob(20, 10, 5, 3, 9, 6), new RasterTrim(4, 2, 10, 7, false) },
        { "blob touching the left edge stays whole", Blob(20, 10, 0, 3, 9, 6), new RasterTrim(0, 0, 20, 10, false) },
        { "fully opaque picture is whole and opaque", Blob(8, 8, 0, 0, 8, 8, alpha: 255), new RasterTrim(0, 0, 8, 8, true) },
        { "opaque blob with transparent corners is not opaque", Blob(8, 8, 0, 0, 7, 8, alpha: 255), new RasterTrim(0, 0, 8, 8, false) },
        { "nothing visible keeps nothing", Blob(8, 8, 0, 0, 0, 0), new RasterTrim(0, 0, 0, 0, false) },
    };

    [Theory]
    [MemberData(nameof(Trims))]
    public void Trimming_keeps_the_visible_part_with_one_texel_around_it(string what, RasterImage raster, RasterTrim expected) =>
        Assert.True(expected == RasterTrim.Of(raster), $"{what}: {RasterTrim.Of(raster)}");

    [Fact]
    public void Packed_pages_hold_each_kept_part_with_the_texels_around_it_as_its_own_texture_would()
    {
        // Many small pictures (some touching their edges, so their gutters repeat the edge) spill
        // over two pages; a big one gets a page of its own; an empty one takes no room.
        var items = new List<(RasterImage Raster, RasterTrim Trim)>();
        for (int i = 0; i < 100; i++)
        {
            var r = i % 3 == 0 ? Blob(300, 200, 0, 0, 300, 200, alpha: 255) : Blob(300, 200, 10 + i, 20, 250, 180 - i / 2);
            items.Add((r, RasterTrim.Of(r)));
        }
        var big = Blob(1500, 900, 3, 3, 1400, 880);
        items.Add((big, RasterTrim.Of(big)));
        var empty = Blob(50, 50, 0, 0, 0, 0);
        items.Add((empty, RasterTrim.Of(empty)));

        var places = new PagePlace[items.Count];
        var pages = AtlasPacker.Pack(items, atlas: true, places);

        Assert.Equal(-1, places[^1].Page);
        Assert.True(pages.Count >= 3, $"{pages.Count} pages");
        Assert.All(pages, p => Assert.True(p.Width <= AtlasPacker.PageSize && p.Height <= AtlasPacker.PageSize));
        for (int i = 0; i < items.Count - 1; i++)
        {
            var (raster, trim) = items[i];
            var place = places[i];
            var page = pages[place.Page];
            for (int y = -1; y <= trim.Height; y++)
            for (int x = -1; x <= trim.Width; x++)
            {
                int sx = Math.Clamp(trim.X0 + x, 0, raster.Width - 1), sy = Math.Clamp(trim.Y0 + y, 0, raster.Height - 1);
                int si = (sy * raster.Width + sx) * 4, pi = ((place.Y + y) * page.Width + place.X + x) * 4;
                if (!raster.Pixels.AsSpan(si, 4).SequenceEqual(page.Pixels.AsSpan(pi, 4)))
                    Assert.Fail($"picture {i}: texel ({x}, {y}) of its kept part differs in the page");
            }
        }
        // No two pictures overlap in a page (gutters included).
        for (int a = 0; a < items.Count - 1; a++)
        for (int b = a + 1; b < items.Count - 1; b++)
        {
            if (places[a].Page != places[b].Page) continue;
            var (ta, tb) = (items[a].Trim, items[b].Trim);
            bool apart = places[a].X + ta.Width + 1 <= places[b].X - 1 || places[b].X + tb.Width + 1 <= places[a].X - 1
                || places[a].Y + ta.Height + 1 <= places[b].Y - 1 || places[b].Y + tb.Height + 1 <= places[a].Y - 1;
            Assert.True(apart, $"pictures {a} and {b} overlap");
        }
    }
}
