namespace PetalSalon.Engine;

/// <summary>
/// The broad phase of the trigger step: sort the areas by their low edge along the sweep axis,
/// then sweep along it; only pairs whose rectangles meet get the exact shape test. The sweep axis
/// is the one along which the areas spread further (y in a tall portrait scene, where a sweep
/// along x would compare every area with most of the others).
///
/// The sweep order is kept from step to step and repaired by insertion sort: things move a little
/// between steps, so the order is nearly right and the repair is close to linear. When the axis
/// changes the order is sorted afresh. Ties on the low edge go by trigger id, so the order (and
/// with it the order in which new contacts are reported) does not depend on the history. The rectangles are copied into a flat array in sweep
/// order, so the inner loop reads four floats per candidate and touches no object.
///
/// Most of a scene stands still. A pair of triggers that both took part in the last step with the
/// very same shapes overlaps now exactly when it did then, so the sweep skips such pairs and
/// <see cref="ContactSet.KeepUnchangedPairs"/> carries their contacts over instead.
/// </summary>
internal sealed class SweepAndPrune
{
    /// <summary>What the sweep reads of a trigger, in sweep order: its extent along the sweep axis
    /// (S) and across it (C).</summary>
    private struct Slot
    {
        public float MinS, MaxS, MinC, MaxC;
        public int Id;
        public bool Unchanged;
    }

    private Trigger[] _order = new Trigger[64];
    private SceneObject[] _objects = new SceneObject[64];
    private Slot[] _slots = new Slot[64];
    // For each place, the first place at or after it holding a changed trigger (or the count).
    private int[] _nextChanged = new int[65];
    private int _count;
    private bool _alongY;
    // Scratch of a fresh sort: packed sort keys and the places they came from.
    private long[] _sortKeys = new long[64];
    private int[] _sortPlaces = new int[64];
    private Trigger[] _sortTriggers = new Trigger[64];

    /// <summary>Builds this step's order from the registered triggers that take part (enabled on
    /// an active object, not removed): last step's order first, newcomers after, then sorted.</summary>
    public void Gather(List<Trigger> registered, int step)
    {
        int joined = 0;
        var spread = new Spread();
        for (int i = 0; i < registered.Count; i++)
        {
            var t = registered[i];
            if (!t.IsActiveAndEnabled) continue; // removed this frame, still listed until frame end
            t.SweepStep = step;
            spread.Add(t.WorldShape().Bounds); // brought up to date once; the passes below read LastShape
            // Still in the order means it took part in the last step.
            t.SweepUnchanged = t.InSweepOrder && t.SweptRevision == t.ShapeRevision;
            t.SweptRevision = t.ShapeRevision;
            if (!t.InSweepOrder) joined++;
        }
        Reserve(_count + joined);
        bool axisChanged = spread.AlongY != _alongY;
        _alongY = spread.AlongY;

        int kept = 0;
        for (int k = 0; k < _count; k++)
        {
            var t = _order[k];
            if (t.SweepStep == step) Place(kept++, t);
            else t.InSweepOrder = t.SweepUnchanged = false;
        }
        Array.Clear(_order, kept, _count - kept);
        Array.Clear(_objects, kept, _count - kept);
        _count = kept;
        if (joined > 0)
        {
            for (int i = 0; i < registered.Count; i++)
            {
                var t = registered[i];
                if (t.SweepStep != step || t.InSweepOrder) continue;
                t.InSweepOrder = true;
                Place(_count++, t);
            }
        }

        if (axisChanged) SortAfresh();
        else InsertionSort();
        _nextChanged[_count] = _count;
        for (int k = _count - 1; k >= 0; k--) _nextChanged[k] = _slots[k].Unchanged ? _nextChanged[k + 1] : k;
    }

    /// <summary>Marks every overlapping pair of this step's triggers in <paramref name="contacts"/>
    /// except pairs of two unchanged triggers; two triggers on the same object never pair.</summary>
    public void FindPairs(ContactSet contacts, int step)
    {
        int n = _count;
        var slots = _slots;
        var next = _nextChanged;
        for (int a = 0; a < n; a++)
        {
            ref readonly var sa = ref slots[a];
            // An unchanged trigger only needs the changed ones after it; skipping the others keeps
            // the sweep order, so pairs are still visited (and new contacts found) in that order.
            bool unchanged = sa.Unchanged;
            for (int b = unchanged ? next[a + 1] : a + 1; b < n; b = unchanged ? next[b + 1] : b + 1)
            {
                ref readonly var sb = ref slots[b];
                if (!(sb.MinS <= sa.MaxS)) break; // sorted: nothing further along reaches back
                if (sa.MinC > sb.MaxC || sb.MinC > sa.MaxC) continue;
                if (_objects[a] == _objects[b]) continue;
                var ta = _order[a];
                var tb = _order[b];
                if (TriggerShape.Overlap(ta.LastShape, tb.LastShape)) contacts.Mark(ta, tb, step);
            }
        }
    }

    /// <summary>Drops a trigger that left the physics world from the kept order.</summary>
    public void Remove(Trigger t)
    {
        if (!t.InSweepOrder) return;
        t.InSweepOrder = t.SweepUnchanged = false;
        int k = Array.IndexOf(_order, t, 0, _count);
        if (k < 0) return;
        int after = _count - k - 1;
        Array.Copy(_order, k + 1, _order, k, after);
        Array.Copy(_objects, k + 1, _objects, k, after);
        Array.Copy(_slots, k + 1, _slots, k, after);
        _count--;
        _order[_count] = null!;
        _objects[_count] = null!;
    }

    private void Place(int k, Trigger t)
    {
        ref readonly var b = ref t.LastShape.Bounds;
        _order[k] = t;
        _objects[k] = t.Object;
        _slots[k] = _alongY
            ? new Slot { MinS = SortKey(b.Min.Y), MaxS = b.Max.Y, MinC = b.Min.X, MaxC = b.Max.X, Id = t.Id, Unchanged = t.SweepUnchanged }
            : new Slot { MinS = SortKey(b.Min.X), MaxS = b.Max.X, MinC = b.Min.Y, MaxC = b.Max.Y, Id = t.Id, Unchanged = t.SweepUnchanged };
    }

    /// <summary>A trigger whose position is not a number sorts first, where the sweep never pairs it
    /// (every comparison with it fails), as a full sort would place it. Minus zero sorts as zero.</summary>
    private static float SortKey(float min) => float.IsNaN(min) ? float.NegativeInfinity : min + 0f;

    /// <summary>Sorts the whole order by packed keys (the low edge's bits in an order that sorts like
    /// the floats, then the id), for when the axis changed and the kept order means nothing.</summary>
    private void SortAfresh()
    {
        for (int k = 0; k < _count; k++)
        {
            int bits = BitConverter.SingleToInt32Bits(_slots[k].MinS);
            uint ordered = bits < 0 ? ~(uint)bits : (uint)bits | 0x8000_0000u;
            _sortKeys[k] = ((long)(int)(ordered ^ 0x8000_0000u) << 32) | (uint)_slots[k].Id;
            _sortPlaces[k] = k;
        }
        Array.Sort(_sortKeys, _sortPlaces, 0, _count);
        Array.Copy(_order, _sortTriggers, _count);
        for (int k = 0; k < _count; k++) Place(k, _sortTriggers[_sortPlaces[k]]);
        Array.Clear(_sortTriggers, 0, _count);
    }

    private void InsertionSort()
    {
        for (int k = 1; k < _count; k++)
        {
            var slot = _slots[k];
            if (!Before(slot, _slots[k - 1])) continue; // already in place: the usual case
            var t = _order[k];
            var obj = _objects[k];
            int j = k - 1;
            do
            {
                _slots[j + 1] = _slots[j];
                _order[j + 1] = _order[j];
                _objects[j + 1] = _objects[j];
                j--;
            }
            while (j >= 0 && Before(slot, _slots[j]));
            _slots[j + 1] = slot;
            _order[j + 1] = t;
            _objects[j + 1] = obj;
        }
    }

    /// <summary>Sweep order: low edge, then id.</summary>
    private static bool Before(in Slot x, in Slot y) => x.MinS < y.MinS || (x.MinS == y.MinS && x.Id < y.Id);

    private void Reserve(int size)
    {
        if (_order.Length >= size) return;
        size = Math.Max(size, _order.Length * 2);
        Array.Resize(ref _order, size);
        Array.Resize(ref _objects, size);
        Array.Resize(ref _slots, size);
        Array.Resize(ref _nextChanged, size + 1);
        Array.Resize(ref _sortKeys, size);
        Array.Resize(ref _sortPlaces, size);
        Array.Resize(ref _sortTriggers, size);
    }

    /// <summary>How far this step's areas reach along each axis (positions that are not numbers
    /// left out).</summary>
    private struct Spread
    {
        private float _minX, _maxX, _minY, _maxY;
        private bool _any;

        public void Add(in Bounds2D b)
        {
            if (!float.IsFinite(b.Min.X) || !float.IsFinite(b.Min.Y) || !float.IsFinite(b.Max.X) || !float.IsFinite(b.Max.Y)) return;
            if (!_any) { _minX = b.Min.X; _maxX = b.Max.X; _minY = b.Min.Y; _maxY = b.Max.Y; _any = true; return; }
            _minX = MathF.Min(_minX, b.Min.X); _maxX = MathF.Max(_maxX, b.Max.X);
            _minY = MathF.Min(_minY, b.Min.Y); _maxY = MathF.Max(_maxY, b.Max.Y);
        }

        public readonly bool AlongY => _any && _maxY - _minY > _maxX - _minX;
    }
}
