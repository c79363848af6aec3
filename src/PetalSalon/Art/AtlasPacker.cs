namespace PetalSalon.Desktop.Art;

/// <summary>One texture page: its size and the pictures (indexes into the packed cuts) that go into it.</summary>
public sealed record PackedPage(int Width, int Height, int[] Pictures);

/// <summary>Where one picture's kept part lies: its page and the top-left texel of the kept part.</summary>
public readonly record struct PagePlace(int Page, int X, int Y);

/// <summary>
/// Lays out pictures in texture pages so that pictures drawn one after another share a texture.
/// Each picture takes its <see cref="PictureCut"/>: its kept part with a <see cref="Gutter"/> of one
/// texel around it. Pictures too big to share a page get a page of their own; small ones share
/// pages <see cref="PageSize"/> wide, as tall as they need, each picture at the lowest free spot. Without an atlas every
/// raster stays whole in a page of its own, untouched. Only the layout is made here: the cuts go
/// straight into their page's texture when it is uploaded, with no page-sized copy on the CPU.
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;
    /// <summary>Pictures whose kept part and gutter reach past this on a side get their own page.</summary>
    public const int SharedLimit = 1024;
    public const int Gutter = 1;

    /// <summary>Pages for the cuts (null ones take no room and get page -1 in <paramref name="places"/>).</summary>
    public static List<PackedPage> Pack(IReadOnlyList<PictureCut?> cuts, bool atlas, PagePlace[] places)
    {
        var pages = new List<PackedPage>();
        var shared = new List<int>();
        for (int i = 0; i < cuts.Count; i++)
        {
            if (cuts[i] is not { } cut) { places[i] = new PagePlace(-1, 0, 0); continue; }
            if (!atlas || cut.Width > SharedLimit || cut.Height > SharedLimit)
            {
                places[i] = new PagePlace(pages.Count, cut.Margin, cut.Margin);
                pages.Add(new PackedPage(cut.Width, cut.Height, [i]));
            }
            else shared.Add(i);
        }
        // Tallest first, each at the lowest spot of the page's skyline: little waste between
        // pictures of mixed heights (shelves as tall as their tallest picture left half a page empty).
        shared.Sort((a, b) => cuts[b]!.Height != cuts[a]!.Height ? cuts[b]!.Height.CompareTo(cuts[a]!.Height)
            : cuts[b]!.Width != cuts[a]!.Width ? cuts[b]!.Width.CompareTo(cuts[a]!.Width) : a.CompareTo(b));
        while (shared.Count > 0) shared = PackPage(cuts, shared, places, pages);
        return pages;
    }

    /// <summary>Fills one shared page with what fits of <paramref name="order"/>; returns the rest.</summary>
    private static List<int> PackPage(IReadOnlyList<PictureCut?> cuts, List<int> order, PagePlace[] places, List<PackedPage> pages)
    {
        int page = pages.Count, width = 0, height = 0;
        var skyline = new Skyline(PageSize);
        var placed = new List<int>();
        var rest = new List<int>();
        foreach (int i in order)
        {
            var cut = cuts[i]!;
            if (skyline.Place(cut.Width, cut.Height) is not { } spot) { rest.Add(i); continue; }
            var (x, y) = spot;
            places[i] = new PagePlace(page, x + cut.Margin, y + cut.Margin);
            placed.Add(i);
            width = Math.Max(width, x + cut.Width);
            height = Math.Max(height, y + cut.Height);
        }
        pages.Add(new PackedPage(width, height, [.. placed]));
        return rest;
    }
}
