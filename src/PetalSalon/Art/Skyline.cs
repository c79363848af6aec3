namespace PetalSalon.Desktop.Art;

/// <summary>
/// The top edge of what is placed in a square page so far, as runs of equal height from left to
/// right. A rectangle goes where its top ends lowest (leftmost among equals), resting on the
/// highest run under it, so pictures of mixed sizes pack densely with no shelves.
/// </summary>
internal sealed class Skyline(int size)
{
    private readonly List<(int X, int Y, int Width)> _runs = [(0, 0, size)];

    /// <summary>Places a w x h rectangle and returns its top-left corner; null when it does not fit.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        int best = -1, bestY = 0, bestTop = int.MaxValue;
        for (int s = 0; s < _runs.Count && _runs[s].X + w <= size; s++)
        {
            int y = 0;
            for (int k = s; k < _runs.Count && _runs[k].X < _runs[s].X + w; k++) y = Math.Max(y, _runs[k].Y);
            if (y + h > size || y + h >= bestTop) continue;
            (best, bestY, bestTop) = (s, y, y + h);
        }
        if (best < 0) return null;
        int x = _runs[best].X;
        Raise(best, x, bestTop, w);
        return (x, bestY);
    }

    /// <summary>The runs from <paramref name="first"/> under [x, x + w) become one run at <paramref name="top"/>.</summary>
    private void Raise(int first, int x, int top, int w)
    {
        int end = x + w, after = first;
        while (after < _runs.Count && _runs[after].X < end) after++;
        var last = _runs[after - 1];
        _runs.RemoveRange(first, after - first);
        if (last.X + last.Width > end) _runs.Insert(first, (end, last.Y, last.X + last.Width - end));
        _runs.Insert(first, (x, top, w));
        for (int i = _runs.Count - 1; i > 0; i--)
        {
            if (_runs[i - 1].Y != _runs[i].Y) continue;
            _runs[i - 1] = (_runs[i - 1].X, _runs[i - 1].Y, _runs[i - 1].Width + _runs[i].Width);
            _runs.RemoveAt(i);
        }
    }
}
