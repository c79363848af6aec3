using PetalSalon.Desktop.Art;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// Takes rectangles (holes) out of a picture's parts, keeping the layout <see cref="PartPlacement"/>
/// needs: bands of parts that span the band's rows and do not touch. A band that a hole crosses is
/// split into bands at the hole's top and bottom rows; the parts of each are what is left of the
/// band's parts beside the holes that span it; consecutive bands left alike join again.
/// </summary>
public static class PartCutter
{
    /// <summary>Writes <paramref name="parts"/> less <paramref name="holes"/> (raster texels) into
    /// <paramref name="result"/>; <paramref name="rows"/> and <paramref name="runs"/> are scratch lists.</summary>
    public static void Subtract(ReadOnlySpan<PicturePart> parts, ReadOnlySpan<PicturePart> holes, List<PicturePart> result,
        List<int> rows, List<(int A, int B)> runs)
    {
        result.Clear();
        for (int first = 0; first < parts.Length;)
        {
            int end = first + 1;
            while (end < parts.Length && parts[end].Y0 == parts[first].Y0) end++;
            var band = parts[first..end];
            int y0 = band[0].Y0, y1 = band[0].Y1;
            rows.Clear();
            rows.Add(y0);
            rows.Add(y1);
            foreach (var h in holes)
            {
                if (!Crosses(h, band)) continue;
                if (h.Y0 > y0 && h.Y0 < y1) rows.Add(h.Y0);
                if (h.Y1 > y0 && h.Y1 < y1) rows.Add(h.Y1);
            }
            rows.Sort();
            int joinFrom = -1; // where the parts of the band above this one start in result, if they may join
            for (int i = 0; i + 1 < rows.Count; i++)
            {
                int top = rows[i], bottom = rows[i + 1];
                if (bottom == top) continue;
                runs.Clear();
                foreach (var p in band) runs.Add((p.X0, p.X1));
                foreach (var h in holes)
                    if (h.Y0 <= top && h.Y1 >= bottom) Cut(runs, h.X0, h.X1);
                if (joinFrom >= 0 && SameRuns(result, joinFrom, runs))
                {
                    for (int k = joinFrom; k < result.Count; k++) result[k] = result[k] with { Y1 = bottom };
                    continue;
                }
                joinFrom = runs.Count > 0 ? result.Count : -1;
                foreach (var (a, b) in runs) result.Add(new PicturePart(a, top, b, bottom));
            }
            first = end;
        }
    }

    /// <summary>Whether a hole overlaps any part of a band.</summary>
    private static bool Crosses(PicturePart hole, ReadOnlySpan<PicturePart> band)
    {
        if (hole.Y1 <= band[0].Y0 || hole.Y0 >= band[0].Y1) return false;
        foreach (var p in band)
            if (hole.X0 < p.X1 && hole.X1 > p.X0) return true;
        return false;
    }

    /// <summary>Takes [x0, x1) out of the sorted, apart column ranges <paramref name="runs"/>.</summary>
    private static void Cut(List<(int A, int B)> runs, int x0, int x1)
    {
        for (int i = runs.Count - 1; i >= 0; i--)
        {
            var (a, b) = runs[i];
            if (x1 <= a || x0 >= b) continue;
            runs.RemoveAt(i);
            if (x1 < b) runs.Insert(i, (x1, b));
            if (x0 > a) runs.Insert(i, (a, x0));
        }
    }

    private static bool SameRuns(List<PicturePart> result, int from, List<(int A, int B)> runs)
    {
        if (result.Count - from != runs.Count) return false;
        for (int i = 0; i < runs.Count; i++)
            if (result[from + i].X0 != runs[i].A || result[from + i].X1 != runs[i].B) return false;
        return true;
    }
}
