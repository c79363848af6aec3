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
/// its bounding box (around hair, beside a body, inside a frame) cost the rasteriser nothing. The
/// kept part is seen as a grid of <see cref="Cell"/> texels; a cell is left out when its texels and
/// the texels one around it are all fully transparent, so a pixel whose centre falls in it samples
/// nothing but transparent texels (a linear filter reaches one texel out) and drawing it would leave
/// the target as it was. The showing cells are laid out in bands of whole cell rows: a band's
/// parts all span its rows, and two parts of one band never touch (they merge), so parts meet
/// only along the horizontal edges between bands. Rows join a band while drawing their cells
/// together costs less than the extra quads of drawing them apart (<see cref="QuadCost"/>).
/// </summary>
public static class PictureParts
{
    /// <summary>Side of a grid cell in texels.</summary>
    public const int Cell = 32;
    /// <summary>What one more quad costs, in cells drawn (its setup and binning on the main thread).</summary>
    public const int QuadCost = 2;
    /// <summary>Parts are kept only when they leave out at least this share of the kept part.</summary>
    private const float MinSaving = 0.1f;

    /// <summary>The parts of the kept part <paramref name="trim"/> of a w x h raster with premultiplied
    /// RGBA texels <paramref name="pixels"/>, bands top to bottom and parts left to right within a
    /// band; null when drawing the kept part whole costs about as much.</summary>
    public static PicturePart[]? Of(int w, int h, ReadOnlySpan<byte> pixels, RasterTrim trim)
    {
        if (trim.IsEmpty || trim.Opaque || trim.Width < 2 * Cell && trim.Height < 2 * Cell) return null;
        var showing = ShowingCells(w, h, MemoryMarshal.Cast<byte, uint>(pixels[..(w * h * 4)]), trim, out int cols, out int rows);
        var parts = new List<PicturePart>();
        var band = new List<(int A, int B)>();
        var row = new List<(int A, int B)>();
        int bandTop = 0;
        long drawn = 0;
        for (int r = 0; r <= rows; r++)
        {
            row.Clear();
            if (r < rows) Runs(showing.AsSpan(r * cols, cols), row);
            bool join = r < rows && row.Count > 0 && band.Count > 0 && JoinCosts(band, r - bandTop, row) <= 0;
            if (join)
            {
                Union(band, row);
                continue;
            }
            drawn += Emit(band, bandTop, r, trim, parts);
            band.Clear();
            band.AddRange(row);
            bandTop = r;
        }
        long kept = (long)trim.Width * trim.Height;
        return drawn <= kept * (1 - MinSaving) ? parts.ToArray() : null;
    }

    /// <summary>For each cell (row after row), whether any texel in it or one around it is not fully transparent.</summary>
    private static bool[] ShowingCells(int w, int h, ReadOnlySpan<uint> texels, RasterTrim trim, out int cols, out int rows)
    {
        cols = (trim.Width + Cell - 1) / Cell;
        rows = (trim.Height + Cell - 1) / Cell;
        var showing = new bool[cols * rows];
        for (int y = Math.Max(0, trim.Y0 - 1); y < Math.Min(h, trim.Y1 + 1); y++)
        {
            var line = texels.Slice(y * w, w);
            // The cell rows r whose texels or neighbours include this raster row d: r * Cell - 1 <= d <= (r + 1) * Cell.
            int d = y - trim.Y0;
            int r0 = Math.Max(0, FloorDiv(d + Cell - 1, Cell) - 1), r1 = Math.Min(rows - 1, FloorDiv(d + 1, Cell));
            for (int c = 0; c < cols; c++)
            {
                int x0 = Math.Max(0, trim.X0 + c * Cell - 1), x1 = Math.Min(w, Math.Min(trim.X1, trim.X0 + (c + 1) * Cell) + 1);
                if (line[x0..x1].IndexOfAnyExcept(0u) < 0) continue;
                for (int r = r0; r <= r1; r++) showing[r * cols + c] = true;
            }
        }
        return showing;
    }

    private static int FloorDiv(int a, int b) => (a >= 0 ? a : a - b + 1) / b;

    /// <summary>The runs of showing cells of one cell row, as cell column ranges [A, B).</summary>
    private static void Runs(ReadOnlySpan<bool> cells, List<(int A, int B)> runs)
    {
        for (int c = 0; c < cells.Length; c++)
        {
            if (!cells[c]) continue;
            int start = c;
            while (c < cells.Length && cells[c]) c++;
            runs.Add((start, c));
        }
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

    /// <summary>Adds the parts of a band of cell rows [top, bottom); returns the texels they cover.</summary>
    private static long Emit(List<(int A, int B)> band, int top, int bottom, RasterTrim trim, List<PicturePart> parts)
    {
        long texels = 0;
        int y0 = trim.Y0 + top * Cell, y1 = Math.Min(trim.Y1, trim.Y0 + bottom * Cell);
        foreach (var (a, b) in band)
        {
            var part = new PicturePart(trim.X0 + a * Cell, y0, Math.Min(trim.X1, trim.X0 + b * Cell), y1);
            parts.Add(part);
            texels += (long)part.Width * part.Height;
        }
        return texels;
    }
}
