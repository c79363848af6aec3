using PetalSalon.Desktop.Art;

namespace PetalSalon.Window.Tests;

/// <summary>Trimming rasters, cutting them and laying them out in pages: a cut must hold, around
/// each picture's kept part, exactly the texels a sampler would read from the picture's own clamped
/// texture, and the cuts must lie apart inside their pages.</summary>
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
    public void Cuts_hold_each_kept_part_with_the_texels_around_it_as_its_own_texture_would_and_pages_keep_them_apart()
    {
        // Many small pictures (some touching their edges, so their gutters repeat the edge) spill
        // over two pages; a big one gets a page of its own; an empty one takes no room.
        var rasters = new List<RasterImage>();
        for (int i = 0; i < 100; i++)
            rasters.Add(i % 3 == 0 ? Blob(300, 200, 0, 0, 300, 200, alpha: 255) : Blob(300, 200, 10 + i, 20, 250, 180 - i / 2));
        rasters.Add(Blob(1500, 900, 3, 3, 1400, 880));
        rasters.Add(Blob(50, 50, 0, 0, 0, 0));
        var trims = rasters.Select(RasterTrim.Of).ToList();
        var cuts = rasters.Select((r, i) => trims[i].IsEmpty ? null : PictureCut.Of(r, trims[i], AtlasPacker.Gutter)).ToList();

        var places = new PagePlace[cuts.Count];
        var pages = AtlasPacker.Pack(cuts, atlas: true, places);

        Assert.Equal(-1, places[^1].Page);
        Assert.True(pages.Count >= 3, $"{pages.Count} pages");
        Assert.All(pages, p => Assert.True(p.Width <= AtlasPacker.PageSize && p.Height <= AtlasPacker.PageSize));
        Assert.Equal(Enumerable.Range(0, cuts.Count - 1), pages.SelectMany(p => p.Pictures).Order());
        for (int i = 0; i < cuts.Count - 1; i++)
        {
            var (raster, trim, cut, place) = (rasters[i], trims[i], cuts[i]!, places[i]);
            Assert.Contains(i, pages[place.Page].Pictures);
            Assert.True(place.X - cut.Margin >= 0 && place.Y - cut.Margin >= 0
                && place.X - cut.Margin + cut.Width <= pages[place.Page].Width && place.Y - cut.Margin + cut.Height <= pages[place.Page].Height,
                $"picture {i} reaches past its page");
            for (int y = -1; y <= trim.Height; y++)
            for (int x = -1; x <= trim.Width; x++)
            {
                int sx = Math.Clamp(trim.X0 + x, 0, raster.Width - 1), sy = Math.Clamp(trim.Y0 + y, 0, raster.Height - 1);
                int si = (sy * raster.Width + sx) * 4, ci = ((y + cut.Margin) * cut.Width + x + cut.Margin) * 4;
                if (!raster.Pixels.AsSpan(si, 4).SequenceEqual(cut.Pixels.Slice(ci, 4)))
                    Assert.Fail($"picture {i}: texel ({x}, {y}) of its kept part differs in its cut");
            }
        }
        // No two pictures overlap in a page (gutters included).
        for (int a = 0; a < cuts.Count - 1; a++)
        for (int b = a + 1; b < cuts.Count - 1; b++)
        {
            if (places[a].Page != places[b].Page) continue;
            var (ta, tb) = (trims[a], trims[b]);
            bool apart = places[a].X + ta.Width + 1 <= places[b].X - 1 || places[b].X + tb.Width + 1 <= places[a].X - 1
                || places[a].Y + ta.Height + 1 <= places[b].Y - 1 || places[b].Y + tb.Height + 1 <= places[a].Y - 1;
            Assert.True(apart, $"pictures {a} and {b} overlap");
        }
    }

    [Fact]
    public void Pictures_of_mixed_heights_share_a_page_without_leaving_most_of_it_empty()
    {
        // A tall picture beside many short ones (a level's face parts and its tool icons): rows as
        // tall as their tallest picture would leave the space beside the tall one empty.
        var rasters = new List<RasterImage> { Blob(1000, 1000, 0, 0, 1000, 1000, alpha: 255) };
        for (int i = 0; i < 120; i++) rasters.Add(i % 2 == 0 ? Blob(100, 60, 0, 0, 100, 60, alpha: 255) : Blob(40, 200, 0, 0, 40, 200, alpha: 255));
        var cuts = rasters.Select(r => (PictureCut?)PictureCut.Of(r, RasterTrim.Of(r), AtlasPacker.Gutter)).ToList();

        var places = new PagePlace[cuts.Count];
        var pages = AtlasPacker.Pack(cuts, atlas: true, places);

        long used = cuts.Sum(c => (long)c!.Width * c.Height), area = pages.Sum(p => (long)p.Width * p.Height);
        Assert.Single(pages);
        Assert.True(used >= 0.85 * area, $"the page is {pages[0].Width} x {pages[0].Height}, {100.0 * used / area:0}% of it used");
    }
}
