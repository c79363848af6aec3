namespace PetalSalon.Engine;

/// <summary>
/// Finds the contact slot of a trigger pair by its key, in one flat table (open addressing with
/// linear probing, kept at most half full): a lookup is a shift for the home place and usually a
/// single probe, which matters at hundreds of lookups per physics step. Keys must be
/// well mixed and never zero (zero marks an empty place); see <see cref="ContactSet"/>.
/// </summary>
internal sealed class PairIndex
{
    private struct Entry
    {
        public long Key;
        public int Value;
    }

    private Entry[] _entries = new Entry[64];
    private int _shift = 64 - 6;
    private int _count;

    /// <summary>The slot stored for <paramref name="key"/>, added (as 0) when it was not there.</summary>
    public ref int GetOrAdd(long key, out bool found)
    {
        if ((_count + 1) * 2 > _entries.Length) Grow();
        int i = Find(key);
        ref var e = ref _entries[i];
        found = e.Key == key;
        if (!found)
        {
            e.Key = key;
            e.Value = 0;
            _count++;
        }
        return ref e.Value;
    }

    public bool ContainsKey(long key) => _entries[Find(key)].Key == key;

    /// <summary>Sets the slot of a key that is present.</summary>
    public void Set(long key, int value) => _entries[Find(key)].Value = value;

    public void Remove(long key)
    {
        int mask = _entries.Length - 1;
        int hole = Find(key);
        if (_entries[hole].Key != key) return;
        // Pull later entries of the probe run back into the hole when their home allows it, so
        // every key stays reachable from its home without tombstones.
        for (int j = (hole + 1) & mask; _entries[j].Key != 0; j = (j + 1) & mask)
        {
            int home = Home(_entries[j].Key);
            if (((j - home) & mask) >= ((j - hole) & mask))
            {
                _entries[hole] = _entries[j];
                hole = j;
            }
        }
        _entries[hole] = default;
        _count--;
    }

    /// <summary>Where the key is, or the empty place where it would go.</summary>
    private int Find(long key)
    {
        int mask = _entries.Length - 1;
        int i = Home(key);
        while (true)
        {
            long k = _entries[i].Key;
            if (k == key || k == 0) return i;
            i = (i + 1) & mask;
        }
    }

    /// <summary>The top bits of the key: the best mixed bits of a multiplied key.</summary>
    private int Home(long key) => (int)((ulong)key >> _shift);

    private void Grow()
    {
        var old = _entries;
        _entries = new Entry[old.Length * 2];
        _shift--;
        for (int i = 0; i < old.Length; i++)
            if (old[i].Key != 0) _entries[Find(old[i].Key)] = old[i];
    }
}
