using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Art;

/// <summary>One texture's pixels as packed on the CPU, and where each picture went.</summary>
public sealed record PackedPage(int Width, int Height, byte[] Pixels);

/// <summary>Where one picture's kept part lies: its page and the top-left texel of the kept part.</summary>
public readonly record struct PagePlace(int Page, int X, int Y);

/// <summary>
/// Packs rasters into texture pages so that pictures drawn one after another share a texture.
/// Each picture keeps only its trimmed part (<see cref="RasterTrim"/>) with a one-texel gutter
/// around it that repeats what the whole raster has there (its transparent texels, or its edge
/// texels where the raster ends, as a clamping sampler would read them), so filtering inside a
/// page reads exactly what it read in a texture of its own. Pictures too big to share a page get
/// a page of their own; small ones go onto shelves of pages <see cref="PageSize"/> wide, as tall
/// as they need. Without an atlas every raster stays whole in a page of its own, untouched.
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;
    /// <summary>Pictures whose kept part and gutter reach past this on a side get their own page.</summary>
    public const int SharedLimit = 1024;
    private const int Gutter = 1;

    public static List<PackedPage> Pack(IReadOnlyList<(RasterImage Raster, RasterTrim Trim)> items, bool atlas, PagePlace[] places)
    {
        var pages = new List<PackedPage>();
        if (!atlas)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var r = items[i].Raster;
                places[i] = new PagePlace(pages.Count, 0, 0);
                pages.Add(new PackedPage(r.Width, r.Height, r.Pixels));
            }
            return pages;
        }

        var shared = new List<int>();
        for (int i = 0; i < items.Count; i++)
        {
            var t = items[i].Trim;
            if (t.IsEmpty) { places[i] = new PagePlace(-1, 0, 0); continue; }
            if (t.Width + 2 * Gutter > SharedLimit || t.Height + 2 * Gutter > SharedLimit)
            {
                var pixels = new byte[(t.Width + 2 * Gutter) * (t.Height + 2 * Gutter) * 4];
                Blit(items[i].Raster, t, pixels, t.Width + 2 * Gutter, Gutter, Gutter);
                places[i] = new PagePlace(pages.Count, Gutter, Gutter);
                pages.Add(new PackedPage(t.Width + 2 * Gutter, t.Height + 2 * Gutter, pixels));
            }
            else shared.Add(i);
        }
        // Tallest first onto shelves: few shelves, little waste.
        shared.Sort((a, b) => items[b].Trim.Height != items[a].Trim.Height ? items[b].Trim.Height.CompareTo(items[a].Trim.Height) : a.CompareTo(b));
        int start = 0;
        while (start < shared.Count) start = PackShelves(items, shared, start, places, pages);
        return pages;
    }

    /// <summary>Fills one shared page from <paramref name="start"/> on; returns the first item that did not fit.</summary>
    private static int PackShelves(IReadOnlyList<(RasterImage Raster, RasterTrim Trim)> items, List<int> order, int start, PagePlace[] places, List<PackedPage> pages)
    {
        int page = pages.Count, x = 0, y = 0, shelf = 0, width = 0, next = start;
        for (; next < order.Count; next++)
        {
            var t = items[order[next]].Trim;
            int w = t.Width + 2 * Gutter, h = t.Height + 2 * Gutter;
            if (x + w > PageSize) { y += shelf; x = 0; shelf = 0; }
            if (y + h > PageSize) break;
            places[order[next]] = new PagePlace(page, x + Gutter, y + Gutter);
            x += w;
            width = Math.Max(width, x);
            shelf = Math.Max(shelf, h);
        }
        int height = y + shelf;
        var pixels = new byte[width * height * 4];
        for (int k = start; k < next; k++)
        {
            var (raster, trim) = items[order[k]];
            var p = places[order[k]];
            Blit(raster, trim, pixels, width, p.X, p.Y);
        }
        pages.Add(new PackedPage(width, height, pixels));
        return next;
    }

    /// <summary>Copies the kept part and its gutter into a page whose kept part starts at (x, y).</summary>
    private static void Blit(RasterImage raster, RasterTrim trim, byte[] page, int pageWidth, int x, int y)
    {
        var source = MemoryMarshal.Cast<byte, uint>(raster.Pixels.AsSpan());
        var target = MemoryMarshal.Cast<byte, uint>(page.AsSpan());
        int rw = raster.Width, rh = raster.Height;
        for (int row = -Gutter; row < trim.Height + Gutter; row++)
        {
            int sy = Math.Clamp(trim.Y0 + row, 0, rh - 1);
            var from = source.Slice(sy * rw, rw);
            var to = target.Slice((y + row) * pageWidth + x - Gutter, trim.Width + 2 * Gutter);
            for (int g = 0; g < Gutter; g++)
            {
                to[g] = from[Math.Max(0, trim.X0 - Gutter + g)];
                to[Gutter + trim.Width + g] = from[Math.Min(rw - 1, trim.X1 + g)];
            }
            from.Slice(trim.X0, trim.Width).CopyTo(to.Slice(Gutter, trim.Width));
        }
    }
}
