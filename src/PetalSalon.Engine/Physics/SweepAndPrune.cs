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
/// <see cref="ContactSet.Collect"/> carries their contacts over instead.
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

    /// <summary>How many places ahead the passes over the order fetch triggers.</summary>
    private const int PrefetchAhead = 8;

    private Trigger[] _order = new Trigger[64];
    private SceneObject[] _objects = new SceneObject[64];
    private Slot[] _slots = new Slot[64];
    // The triggers' areas in sweep order too: the exact test of a candidate pair reads them here,
    // beside its neighbours', instead of in two trigger objects somewhere in memory.
    private TriggerShape[] _shapes = new TriggerShape[64];
    private int _count;
    // The strips of this step: their entries (places in the sweep order), where each strip's
    // entries start, and the triggers too wide for strips.
    private const int MaxStripsPerTrigger = 8;
    private int[] _entries = new int[64];
    private int[] _nextChanged = new int[65];
    private int[] _stripStart = new int[65];
    private int[] _stripFill = new int[65];
    private int[] _wide = new int[64];
    // The strips each place's rectangle touches, worked out once a step (low above high: none).
    private long[] _lowStrip = new long[64];
    private long[] _highStrip = new long[64];
    private int _stripCount, _wideCount;
    private long _stripFirst;
    private float _stripWidth = 1f;
    private bool _oneStrip;
    private bool _alongY;
    // Scratch of a fresh sort: packed sort keys and the places they came from.
    private long[] _sortKeys = new long[64];
    private int[] _sortPlaces = new int[64];
    private Trigger[] _sortTriggers = new Trigger[64];
    // Registered triggers without a place in the order: newcomers, and those that stopped taking
    // part while still registered.
    private readonly List<Trigger> _joining = new();
    private readonly TriggerNumbers _numbers = new();

    /// <summary>Whether each trigger takes part in this step unchanged, by its
    /// <see cref="Trigger.SweepNumber"/>.</summary>
    public ReadOnlySpan<bool> UnchangedByNumber => _numbers.Unchanged;

    /// <summary>A trigger was registered: it joins the order at the next step it takes part in.</summary>
    public void Join(Trigger t)
    {
        _numbers.Give(t);
        _joining.Add(t);
    }

    /// <summary>The step's contacts are collected: the triggers that had left are forgotten.</summary>
    public void ContactsCollected() => _numbers.ReleaseLeft();

    /// <summary>Builds this step's order from the triggers that take part (registered, enabled on an
    /// active object, not removed): last step's order first, newcomers after, then sorted. Each
    /// trigger is visited once, in last step's sweep order; its slot is filled along the last
    /// step's axis, and only a turn of the axis fills them all again.</summary>
    public void Gather()
    {
        _numbers.BeginStep();
        int kept = 0;
        for (int k = 0; k < _count; k++)
        {
            // The sweep order jumps about in memory: the triggers a few places ahead, and their
            // transforms a little later, are fetched while this one is refreshed.
            if (k + PrefetchAhead < _count) _order[k + PrefetchAhead].PrefetchSweepFields();
            if (k + PrefetchAhead / 2 < _count) _order[k + PrefetchAhead / 2].Transform.Prefetch();
            var t = _order[k];
            if (!t.InSweepOrder) continue; // left the physics world since
            if (!t.IsActiveAndEnabled)
            {
                // Still registered but not taking part (removed this frame, listed until frame end):
                // it waits with the newcomers.
                t.InSweepOrder = false;
                _numbers.SetUnchanged(t, false);
                _joining.Add(t);
                continue;
            }
            Refresh(t);
            Place(kept++, t);
        }
        Array.Clear(_order, kept, _count - kept);
        Array.Clear(_objects, kept, _count - kept);
        _count = kept;
        if (_joining.Count > 0) PlaceNewcomers();

        bool alongY = SpreadOfSlots().AlongY;
        if (alongY != _alongY)
        {
            _alongY = alongY;
            for (int k = 0; k < _count; k++) Place(k, _order[k], refill: true);
            SortAfresh();
        }
        else InsertionSort();
    }

    /// <summary>Brings the trigger's area up to date once (the passes after read LastShape) and
    /// notes whether it takes part unchanged: it held a place in the order, so it took part in the
    /// last step, and its area was not rebuilt since.</summary>
    private void Refresh(Trigger t)
    {
        t.WorldShape();
        bool unchanged = t.InSweepOrder && t.SweptRevision == t.ShapeRevision;
        // Written only when they change, so the triggers of a still scene stay clean in the cache.
        if (unchanged != t.SweepUnchanged) _numbers.SetUnchanged(t, unchanged);
        if (!unchanged) t.SweptRevision = t.ShapeRevision;
    }

    /// <summary>Appends the registered newcomers that take part; those that do not yet wait on,
    /// those no longer registered are forgotten.</summary>
    private void PlaceNewcomers()
    {
        int waiting = 0;
        for (int i = 0; i < _joining.Count; i++)
        {
            var t = _joining[i];
            if (t.RegistryIndex < 0 || t.InSweepOrder) continue;
            if (!t.IsActiveAndEnabled) { _joining[waiting++] = t; continue; }
            Refresh(t);
            t.InSweepOrder = true;
            Reserve(_count + 1);
            Place(_count++, t);
        }
        _joining.RemoveRange(waiting, _joining.Count - waiting);
    }

    /// <summary>Marks every overlapping pair of this step's triggers in <paramref name="contacts"/>
    /// except pairs of two unchanged triggers; two triggers on the same object never pair.
    /// The sweep runs strip by strip (see <see cref="BuildStrips"/>), each strip in sweep order.</summary>
    public void FindPairs(ContactSet contacts, int step)
    {
        BuildStrips();
        for (int s = 0; s < _stripCount; s++) SweepStrip(_stripStart[s], _stripStart[s + 1], _stripFirst + s, contacts, step);
        for (int w = 0; w < _wideCount; w++) PairsOfWide(_wide[w], contacts, step);
    }

    /// <summary>
    /// Cuts the cross axis into strips a few triggers wide (four times their mean cross size,
    /// rounded up to a power of two so it rarely changes) and lists each strip's triggers in
    /// sweep order: a sweep inside a strip only meets triggers that are near across too, so a tall
    /// scene with many triggers side by side still costs about the same per trigger. A trigger
    /// lies in every strip its rectangle touches; one that would lie in very many is kept apart and
    /// checked against every other. A pair is reported by the strip holding the higher of the two
    /// low cross edges, so once. Triggers whose rectangle is not a number are in no strip.
    /// </summary>
    private void BuildStrips()
    {
        _stripCount = _wideCount = 0;
        // The typical size leaves out the few areas far bigger than the rest (a full-screen one).
        float mean = MeanCrossSize(float.PositiveInfinity);
        mean = MeanCrossSize(4 * mean);
        _stripWidth = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(4 * mean, 1f / 1024))));
        long first = long.MaxValue, last = long.MinValue;
        for (int k = 0; k < _count; k++)
        {
            if (!StripsOf(_slots[k], out long lo, out long hi)) (lo, hi) = (1, 0);
            _lowStrip[k] = lo;
            _highStrip[k] = hi;
            if (lo > hi) continue;
            first = Math.Min(first, lo);
            last = Math.Max(last, hi);
        }
        if (first > last) { _stripStart[0] = 0; return; }
        // Strips spread far apart (a few triggers far away): one strip, a plain sweep.
        bool one = last - first + 1 > 4L * _count + 16;
        _stripFirst = one ? 0 : first;
        _stripCount = one ? 1 : (int)(last - first + 1);
        EnsureStrips(_stripCount);
        Array.Clear(_stripStart, 0, _stripCount + 1);
        for (int k = 0; k < _count; k++)
        {
            long lo = _lowStrip[k], hi = _highStrip[k];
            if (lo > hi) continue;
            if (one) lo = hi = 0;
            if (hi - lo + 1 > MaxStripsPerTrigger) { _wide[_wideCount++] = k; continue; }
            for (long s = lo; s <= hi; s++) _stripStart[s - _stripFirst + 1]++;
        }
        for (int s = 0; s < _stripCount; s++) _stripStart[s + 1] += _stripStart[s];
        EnsureEntries(_stripStart[_stripCount]);
        Array.Copy(_stripStart, _stripFill, _stripCount);
        for (int k = 0; k < _count; k++)
        {
            long lo = _lowStrip[k], hi = _highStrip[k];
            if (lo > hi) continue;
            if (one) lo = hi = 0;
            if (hi - lo + 1 > MaxStripsPerTrigger) continue;
            for (long s = lo; s <= hi; s++) _entries[_stripFill[s - _stripFirst]++] = k;
        }
        _oneStrip = one;
    }

    private float MeanCrossSize(float atMost)
    {
        double sum = 0;
        int sized = 0;
        for (int k = 0; k < _count; k++)
        {
            float side = _slots[k].MaxC - _slots[k].MinC;
            if (float.IsFinite(side) && side <= atMost) { sum += side; sized++; }
        }
        return sized == 0 ? 1f : (float)(sum / sized);
    }

    private bool StripsOf(in Slot slot, out long lo, out long hi)
    {
        lo = hi = 0;
        if (!(slot.MinC <= slot.MaxC) || !(slot.MinS <= slot.MaxS)) return false;
        double l = Math.Floor(slot.MinC / (double)_stripWidth), h = Math.Floor(slot.MaxC / (double)_stripWidth);
        if (!(Math.Abs(l) < 1e15 && Math.Abs(h) < 1e15)) return false;
        lo = (long)l;
        hi = (long)h;
        return true;
    }

    private void SweepStrip(int from, int to, long strip, ContactSet contacts, int step)
    {
        var slots = _slots;
        var entries = _entries;
        var next = _nextChanged;
        var lowStrip = _lowStrip;
        // For each place, the next place of the strip holding a changed trigger (or the end).
        for (int i = to - 1; i >= from; i--) next[i] = slots[entries[i]].Unchanged ? (i + 1 < to ? next[i + 1] : to) : i;
        for (int i = from; i < to; i++)
        {
            int a = entries[i];
            ref readonly var sa = ref slots[a];
            // An unchanged trigger only needs the changed ones after it; skipping the others keeps
            // the sweep order, so pairs are still visited (and new contacts found) in that order.
            bool unchanged = sa.Unchanged;
            for (int j = unchanged ? (i + 1 < to ? next[i + 1] : to) : i + 1; j < to; j = unchanged ? (j + 1 < to ? next[j + 1] : to) : j + 1)
            {
                int b = entries[j];
                ref readonly var sb = ref slots[b];
                if (!(sb.MinS <= sa.MaxS)) break; // sorted: nothing further along reaches back
                if (sa.MinC > sb.MaxC || sb.MinC > sa.MaxC) continue;
                // The strip holding the higher of the two low cross edges reports the pair: strips
                // are numbered along the cross axis, so it is the higher of their low strips.
                if (!_oneStrip && Math.Max(lowStrip[a], lowStrip[b]) != strip) continue;
                TestPair(a, b, contacts, step);
            }
        }
    }

    private void PairsOfWide(int a, ContactSet contacts, int step)
    {
        ref readonly var sa = ref _slots[a];
        for (int b = 0; b < _count; b++)
        {
            if (b == a) continue;
            ref readonly var sb = ref _slots[b];
            if (sa.Unchanged && sb.Unchanged) continue;
            long lo = _lowStrip[b], hi = _highStrip[b];
            if (lo > hi) continue;
            if (hi - lo + 1 > MaxStripsPerTrigger && b < a) continue; // two wide ones pair once
            if (sa.MinS > sb.MaxS || sb.MinS > sa.MaxS || sa.MinC > sb.MaxC || sb.MinC > sa.MaxC) continue;
            if (a < b) TestPair(a, b, contacts, step); else TestPair(b, a, contacts, step);
        }
    }

    private void TestPair(int a, int b, ContactSet contacts, int step)
    {
        if (_objects[a] == _objects[b]) return;
        if (TriggerShape.Overlap(_shapes[a], _shapes[b])) contacts.Mark(_order[a], _slots[a].Id, _order[b], _slots[b].Id, step);
    }

    private void EnsureStrips(int strips)
    {
        if (_stripStart.Length >= strips + 1) return;
        int size = Math.Max(strips + 1, _stripStart.Length * 2);
        Array.Resize(ref _stripStart, size);
        Array.Resize(ref _stripFill, size);
    }

    private void EnsureEntries(int entries)
    {
        if (_entries.Length >= entries) return;
        int size = Math.Max(entries, _entries.Length * 2);
        Array.Resize(ref _entries, size);
        Array.Resize(ref _nextChanged, size + 1);
    }

    /// <summary>A trigger left the physics world: its place in the kept order is dropped at the next step.</summary>
    public void Remove(Trigger t)
    {
        t.InSweepOrder = false;
        _numbers.Leave(t);
    }

    /// <summary>Puts a trigger at a place of the order and fills its slot along the current axis.
    /// Most triggers keep their place from step to step, and most their area too: such a trigger's
    /// slot and area, filled along the same axis at the last step, are kept as they are, unless
    /// <paramref name="refill"/> (the axis turned). Storing into an array of a class with subclasses
    /// checks the stored object's type, which reads its header from memory, so the place itself is
    /// written only when it changes.</summary>
    private void Place(int k, Trigger t, bool refill = false)
    {
        bool moved = _order[k] != t;
        if (!moved && !refill && t.SweepUnchanged)
        {
            _slots[k].Unchanged = true;
            return;
        }
        ref readonly var b = ref t.LastShape.Bounds;
        if (moved)
        {
            _order[k] = t;
            _objects[k] = t.Object;
        }
        if (moved || !t.SweepUnchanged) _shapes[k] = t.LastShape;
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
        for (int k = 0; k < _count; k++) Place(k, _sortTriggers[_sortPlaces[k]], refill: true);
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
            var shape = _shapes[k];
            int j = k - 1;
            do
            {
                _slots[j + 1] = _slots[j];
                _order[j + 1] = _order[j];
                _objects[j + 1] = _objects[j];
                _shapes[j + 1] = _shapes[j];
                j--;
            }
            while (j >= 0 && Before(slot, _slots[j]));
            _slots[j + 1] = slot;
            _order[j + 1] = t;
            _objects[j + 1] = obj;
            _shapes[j + 1] = shape;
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
        Array.Resize(ref _shapes, size);
        Array.Resize(ref _wide, size);
        Array.Resize(ref _lowStrip, size);
        Array.Resize(ref _highStrip, size);
        Array.Resize(ref _sortKeys, size);
        Array.Resize(ref _sortPlaces, size);
        Array.Resize(ref _sortTriggers, size);
    }

    /// <summary>How far this step's areas reach, read from their slots (along the axis they were
    /// filled along), which hold the rectangles as they are now.</summary>
    private Spread SpreadOfSlots()
    {
        var spread = new Spread();
        for (int k = 0; k < _count; k++)
        {
            ref readonly var slot = ref _slots[k];
            if (_alongY) spread.Add(slot.MinC, slot.MinS, slot.MaxC, slot.MaxS);
            else spread.Add(slot.MinS, slot.MinC, slot.MaxS, slot.MaxC);
        }
        return spread;
    }

    /// <summary>How far this step's areas reach along each axis (positions that are not numbers
    /// left out).</summary>
    private struct Spread
    {
        private float _minX, _maxX, _minY, _maxY;
        private bool _any;

        public void Add(float minX, float minY, float maxX, float maxY)
        {
            if (!float.IsFinite(minX) || !float.IsFinite(minY) || !float.IsFinite(maxX) || !float.IsFinite(maxY)) return;
            if (!_any) { _minX = minX; _maxX = maxX; _minY = minY; _maxY = maxY; _any = true; return; }
            _minX = MathF.Min(_minX, minX); _maxX = MathF.Max(_maxX, maxX);
            _minY = MathF.Min(_minY, minY); _maxY = MathF.Max(_maxY, maxY);
        }

        public readonly bool AlongY => _any && _maxY - _minY > _maxX - _minX;
    }
}
