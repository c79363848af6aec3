namespace PetalSalon.Engine;

/// <summary>
/// The broad phase of the trigger step: sort the areas by their left edge, then sweep along x;
/// only pairs whose rectangles meet get the exact shape test.
///
/// The sweep order is kept from step to step and repaired by insertion sort: things move a little
/// between steps, so the order is nearly right and the repair is close to linear. Ties on the
/// left edge go by trigger id, so the order (and with it the order in which new contacts are
/// reported) does not depend on the history. The rectangles and shapes are copied into flat
/// arrays in sweep order, so the inner loop reads four floats per candidate and touches no object.
///
/// Most of a scene stands still. A pair of triggers that both took part in the last step with the
/// very same shapes overlaps now exactly when it did then, so the sweep skips such pairs and
/// <see cref="ContactSet.KeepUnchangedPairs"/> carries their contacts over instead.
/// </summary>
internal sealed class SweepAndPrune
{
    private Trigger[] _order = new Trigger[64];
    private int _count;
    private float[] _minX = new float[64];
    private float[] _maxX = new float[64];
    private float[] _minY = new float[64];
    private float[] _maxY = new float[64];
    private SceneObject[] _objects = new SceneObject[64];
    private TriggerShape[] _shapes = new TriggerShape[64];
    private bool[] _unchanged = new bool[64];
    // For each place, the first place at or after it holding a changed trigger (or the count).
    private int[] _nextChanged = new int[65];

    /// <summary>Builds this step's order from the registered triggers that take part (enabled on
    /// an active object, not removed): last step's order first, newcomers after, then sorted.</summary>
    public void Gather(List<Trigger> registered, int step)
    {
        int joined = 0;
        for (int i = 0; i < registered.Count; i++)
        {
            var t = registered[i];
            if (!t.IsActiveAndEnabled) continue; // removed this frame, still listed until frame end
            t.SweepStep = step;
            t.WorldShape(); // brought up to date once; the passes below read LastShape
            // Still in the order means it took part in the last step.
            t.SweepUnchanged = t.InSweepOrder && t.SweptRevision == t.ShapeRevision;
            t.SweptRevision = t.ShapeRevision;
            if (!t.InSweepOrder) joined++;
        }
        Reserve(_count + joined);

        int kept = 0;
        for (int k = 0; k < _count; k++)
        {
            var t = _order[k];
            if (t.SweepStep == step) _order[kept++] = t;
            else t.InSweepOrder = t.SweepUnchanged = false;
        }
        Array.Clear(_order, kept, _count - kept);
        _count = kept;
        if (joined > 0)
        {
            for (int i = 0; i < registered.Count; i++)
            {
                var t = registered[i];
                if (t.SweepStep != step || t.InSweepOrder) continue;
                t.InSweepOrder = true;
                _order[_count++] = t;
            }
        }

        for (int k = 0; k < _count; k++) _minX[k] = SortKey(_order[k].LastShape.Bounds.Min.X);
        InsertionSort();
        for (int k = 0; k < _count; k++)
        {
            var t = _order[k];
            _shapes[k] = t.LastShape;
            ref readonly var b = ref _shapes[k].Bounds;
            _maxX[k] = b.Max.X;
            _minY[k] = b.Min.Y;
            _maxY[k] = b.Max.Y;
            _objects[k] = t.Object;
            _unchanged[k] = t.SweepUnchanged;
        }
        _nextChanged[_count] = _count;
        for (int k = _count - 1; k >= 0; k--) _nextChanged[k] = _unchanged[k] ? _nextChanged[k + 1] : k;
    }

    /// <summary>Marks every overlapping pair of this step's triggers in <paramref name="contacts"/>
    /// except pairs of two unchanged triggers; two triggers on the same object never pair.</summary>
    public void FindPairs(ContactSet contacts, int step)
    {
        int n = _count;
        var minX = _minX;
        var maxXs = _maxX;
        var minYs = _minY;
        var maxYs = _maxY;
        var next = _nextChanged;
        for (int a = 0; a < n; a++)
        {
            float maxX = maxXs[a], minY = minYs[a], maxY = maxYs[a];
            // An unchanged trigger only needs the changed ones after it; skipping the others keeps
            // the sweep order, so pairs are still visited (and new contacts found) in that order.
            bool unchanged = _unchanged[a];
            for (int b = unchanged ? next[a + 1] : a + 1; b < n && minX[b] <= maxX; b = unchanged ? next[b + 1] : b + 1)
            {
                if (minY > maxYs[b] || minYs[b] > maxY) continue;
                if (_objects[a] == _objects[b]) continue;
                if (TriggerShape.Overlap(_shapes[a], _shapes[b])) contacts.Mark(_order[a], _order[b], step);
            }
        }
        Array.Clear(_objects, 0, n); // the order keeps only triggers that are still registered
    }

    /// <summary>Drops a trigger that left the physics world from the kept order.</summary>
    public void Remove(Trigger t)
    {
        if (!t.InSweepOrder) return;
        t.InSweepOrder = t.SweepUnchanged = false;
        int k = Array.IndexOf(_order, t, 0, _count);
        if (k < 0) return;
        Array.Copy(_order, k + 1, _order, k, _count - k - 1);
        _order[--_count] = null!;
    }

    /// <summary>A trigger whose position is not a number sorts first, where the sweep never pairs it
    /// (every comparison with it fails), as a full sort would place it.</summary>
    private static float SortKey(float minX) => float.IsNaN(minX) ? float.NegativeInfinity : minX;

    private void InsertionSort()
    {
        for (int k = 1; k < _count; k++)
        {
            float key = _minX[k];
            var t = _order[k];
            int j = k - 1;
            while (j >= 0 && (_minX[j] > key || (_minX[j] == key && _order[j].Id > t.Id)))
            {
                _minX[j + 1] = _minX[j];
                _order[j + 1] = _order[j];
                j--;
            }
            _minX[j + 1] = key;
            _order[j + 1] = t;
        }
    }

    private void Reserve(int size)
    {
        if (_order.Length >= size) return;
        size = Math.Max(size, _order.Length * 2);
        Array.Resize(ref _order, size);
        Array.Resize(ref _minX, size);
        Array.Resize(ref _maxX, size);
        Array.Resize(ref _minY, size);
        Array.Resize(ref _maxY, size);
        Array.Resize(ref _objects, size);
        Array.Resize(ref _shapes, size);
        Array.Resize(ref _unchanged, size);
        Array.Resize(ref _nextChanged, size + 1);
    }
}
