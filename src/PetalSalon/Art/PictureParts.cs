using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Art;

/// <summary>One rectangle of a picture's raster worth drawing, in raster texels (x0, y0 inclusive,
/// top-left origin; x1, y1 exclusive).</summary>
public readonly record struct PicturePart(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
}

/// <summary>
/// The rectangles of a picture's kept part that can show, so the large transparent areas inside
/// its bounding box (around hair, beside a body, inside a frame) cost the rasteriser nothing, and
/// the rectangles of it that hide whatever lies under them. The kept part is seen as a grid of
/// <see cref="Cell"/> texels; a cell is left out when its texels and the texels one around it are
/// all fully transparent, so a pixel whose centre falls in it samples nothing but transparent
/// texels (a linear filter reaches one texel out) and drawing it would leave the target as it
/// was; a cell is opaque when those texels are all fully opaque, so such a pixel is drawn over
/// whatever was there. The showing cells are laid out in bands of whole cell rows: a band's
/// parts all span its rows, and two parts of one band never touch (they merge), so parts meet
/// only along the horizontal edges between bands. Rows join a band while drawing their cells
/// together costs less than the extra quads of drawing them apart (<see cref="QuadCost"/>). The
/// opaque rectangles are fewer and larger: rows of opaque cells join while what they have in
/// common keeps most of each.
/// </summary>
/// <param name="Showing">The parts to draw, bands top to bottom and parts left to right within a
/// band; null when drawing the kept part whole costs about as much.</param>
/// <param name="Opaque">Rectangles of fully opaque cells (none too small to matter); null when there are none.</param>
public sealed record PictureParts(PicturePart[]? Showing, PicturePart[]? Opaque)
{
    /// <summary>Side of a grid cell in texels.</summary>
    public const int Cell = 32;
    /// <summary>What one more quad costs, in cells drawn (its setup and binning on the main thread).</summary>
    public const int QuadCost = 2;
    /// <summary>Parts are kept only when they leave out at least this share of the kept part.</summary>
    private const float MinSaving = 0.1f;
    /// <summary>Opaque rectangles smaller than this many cells are not worth looking for.</summary>
    private const int MinOpaqueCells = 4;
    /// <summary>Rows of opaque cells share a rectangle while it keeps this share of each.</summary>
    private const float OpaqueKept = 0.85f;

    /// <summary>The parts of the kept part <paramref name="trim"/> of a w x h raster with premultiplied
    /// RGBA texels <paramref name="pixels"/>; null when there is nothing to gain.</summary>
    public static PictureParts? Of(int w, int h, ReadOnlySpan<byte> pixels, RasterTrim trim)
    {
        if (trim.IsEmpty || trim.Width < 2 * Cell && trim.Height < 2 * Cell) return null;
        if (trim.Opaque) return new PictureParts(null, [new PicturePart(trim.X0, trim.Y0, trim.X1, trim.Y1)]);
        var cells = Cells(w, h, MemoryMarshal.Cast<byte, uint>(pixels[..(w * h * 4)]), trim, out int cols, out int rows);
        var showing = ShowingBands(cells, cols, rows, trim);
        var opaque = OpaqueBands(cells, cols, rows, trim);
        if (showing == null && opaque == null) return null;
        return new PictureParts(showing, opaque);
    }

    private const byte EmptyCell = 0, ShowingCell = 1, OpaqueCell = 2;

    private static PicturePart[]? ShowingBands(byte[] cells, int cols, int rows, RasterTrim trim)
    {
        var parts = new List<PicturePart>();
        var band = new List<(int A, int B)>();
        var row = new List<(int A, int B)>();
        int bandTop = 0;
        long drawn = 0;
        for (int r = 0; r <= rows; r++)
        {
            row.Clear();
            if (r < rows) Runs(cells.AsSpan(r * cols, cols), ShowingCell, row);
            bool join = r < rows && row.Count > 0 && band.Count > 0 && JoinCosts(band, r - bandTop, row) <= 0;
            if (join)
            {
                Union(band, row);
                continue;
            }
            drawn += Emit(band, bandTop, r, trim, parts, minCells: 0);
            band.Clear();
            band.AddRange(row);
            bandTop = r;
        }
        long kept = (long)trim.Width * trim.Height;
        return drawn <= kept * (1 - MinSaving) ? parts.ToArray() : null;
    }

    private static PicturePart[]? OpaqueBands(byte[] cells, int cols, int rows, RasterTrim trim)
    {
        var rects = new List<PicturePart>();
        var band = new List<(int A, int B)>();
        var row = new List<(int A, int B)>();
        var common = new List<(int A, int B)>();
        int bandTop = 0;
        for (int r = 0; r <= rows; r++)
        {
            row.Clear();
            if (r < rows) Runs(cells.AsSpan(r * cols, cols), OpaqueCell, row);
            if (r < rows && band.Count > 0 && row.Count > 0)
            {
                Intersect(band, row, common);
                long kept = Area(common);
                if (kept >= OpaqueKept * Area(band) && kept >= OpaqueKept * Area(row))
                {
                    band.Clear();
                    band.AddRange(common);
                    continue;
                }
            }
            Emit(band, bandTop, r, trim, rects, MinOpaqueCells);
            band.Clear();
            band.AddRange(row);
            bandTop = r;
        }
        return rects.Count > 0 ? rects.ToArray() : null;
    }

    /// <summary>For each cell (row after row): <see cref="EmptyCell"/> when every texel in it or one around
    /// it is fully transparent, <see cref="OpaqueCell"/> when every one is fully opaque, else <see cref="ShowingCell"/>.</summary>
    private static byte[] Cells(int w, int h, ReadOnlySpan<uint> texels, RasterTrim trim, out int cols, out int rows)
    {
        cols = (trim.Width + Cell - 1) / Cell;
        rows = (trim.Height + Cell - 1) / Cell;
        var visible = new bool[cols * rows];
        var seeThrough = new bool[cols * rows];
        for (int y = Math.Max(0, trim.Y0 - 1); y < Math.Min(h, trim.Y1 + 1); y++)
        {
            var line = texels.Slice(y * w, w);
            // The cell rows r whose texels or neighbours include this raster row d: r * Cell - 1 <= d <= (r + 1) * Cell.
            int d = y - trim.Y0;
            int r0 = Math.Max(0, FloorDiv(d + Cell - 1, Cell) - 1), r1 = Math.Min(rows - 1, FloorDiv(d + 1, Cell));
            for (int c = 0; c < cols; c++)
            {
                int x0 = Math.Max(0, trim.X0 + c * Cell - 1), x1 = Math.Min(w, Math.Min(trim.X1, trim.X0 + (c + 1) * Cell) + 1);
                var span = line[x0..x1];
                // RGBA bytes read as little-endian words: alpha is the top byte.
                bool any = span.IndexOfAnyExcept(0u) >= 0, clear = span.IndexOfAnyInRange(0u, 0xFEFF_FFFFu) >= 0;
                for (int r = r0; r <= r1; r++)
                {
                    visible[r * cols + c] |= any;
                    seeThrough[r * cols + c] |= clear;
                }
            }
        }
        var cells = new byte[cols * rows];
        for (int i = 0; i < cells.Length; i++) cells[i] = !visible[i] ? EmptyCell : seeThrough[i] ? ShowingCell : OpaqueCell;
        return cells;
    }

    private static int FloorDiv(int a, int b) => (a >= 0 ? a : a - b + 1) / b;

    /// <summary>The runs of cells of one cell row at or above <paramref name="least"/>, as cell column ranges [A, B).</summary>
    private static void Runs(ReadOnlySpan<byte> cells, byte least, List<(int A, int B)> runs)
    {
        for (int c = 0; c < cells.Length; c++)
        {
            if (cells[c] < least) continue;
            int start = c;
            while (c < cells.Length && cells[c] >= least) c++;
            runs.Add((start, c));
        }
    }

    /// <summary>The cell column ranges both <paramref name="a"/> and <paramref name="b"/> hold.</summary>
    private static void Intersect(List<(int A, int B)> a, List<(int A, int B)> b, List<(int A, int B)> common)
    {
        common.Clear();
        foreach (var (a0, a1) in a)
        foreach (var (b0, b1) in b)
            if (Math.Max(a0, b0) < Math.Min(a1, b1)) common.Add((Math.Max(a0, b0), Math.Min(a1, b1)));
    }

    /// <summary>Cost of drawing the band (of <paramref name="height"/> cell rows) and the next row
    /// as one band, less the cost of drawing them apart, in cells.</summary>
    private static long JoinCosts(List<(int A, int B)> band, int height, List<(int A, int B)> row)
    {
        var joined = new List<(int A, int B)>(band);
        Union(joined, row);
        long apart = Area(band) * height + Area(row) + (long)QuadCost * (band.Count + row.Count);
        long together = Area(joined) * (height + 1) + (long)QuadCost * joined.Count;
        return together - apart;
    }

    private static long Area(List<(int A, int B)> runs)
    {
        long cells = 0;
        foreach (var (a, b) in runs) cells += b - a;
        return cells;
    }

    /// <summary>Adds <paramref name="row"/>'s runs to <paramref name="band"/>'s, merging those that overlap or touch.</summary>
    private static void Union(List<(int A, int B)> band, List<(int A, int B)> row)
    {
        band.AddRange(row);
        band.Sort();
        int n = 0;
        for (int i = 0; i < band.Count; i++)
        {
            if (n > 0 && band[i].A <= band[n - 1].B) band[n - 1] = (band[n - 1].A, Math.Max(band[n - 1].B, band[i].B));
            else band[n++] = band[i];
        }
        band.RemoveRange(n, band.Count - n);
    }

    /// <summary>Adds the parts of a band of cell rows [top, bottom) (those of at least
    /// <paramref name="minCells"/> cells); returns the texels they cover.</summary>
    private static long Emit(List<(int A, int B)> band, int top, int bottom, RasterTrim trim, List<PicturePart> parts, int minCells)
    {
        long texels = 0;
        int y0 = trim.Y0 + top * Cell, y1 = Math.Min(trim.Y1, trim.Y0 + bottom * Cell);
        foreach (var (a, b) in band)
        {
            if ((b - a) * (bottom - top) < minCells) continue;
            var part = new PicturePart(trim.X0 + a * Cell, y0, Math.Min(trim.X1, trim.X0 + b * Cell), y1);
            parts.Add(part);
            texels += (long)part.Width * part.Height;
        }
        return texels;
    }
}
