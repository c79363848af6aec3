using System.Runtime.InteropServices;

namespace PetalSalon.Engine;

internal enum ContactPhase : byte { Enter, Stay, Exit }

/// <summary>One callback due to both objects of a pair; <see cref="A"/> has the lower id.</summary>
internal readonly record struct ContactEvent(ContactPhase Phase, Trigger A, Trigger B);

/// <summary>
/// The pairs of triggers that overlapped at the last physics step, keyed by their two ids. Each
/// step marks the pairs it finds; collecting then turns new pairs into enters, kept pairs into
/// stays and unmarked pairs into exits (and forgets them). No allocation once the set has grown
/// to the scene's number of contacts.
/// </summary>
internal sealed class ContactSet
{
    private struct Contact
    {
        public Trigger A;
        public Trigger B;
        public bool Reported;
        public int NumberA;
        public int NumberB;
    }

    private readonly PairIndex _index = new();
    private readonly List<Contact> _contacts = new();
    // The step each contact was last found at, beside the contacts rather than in them: the sweep
    // writes it for pairs in any order, and this small array stays in the processor's cache where
    // the contacts themselves (in a big scene) would not.
    private int[] _seenStep = new int[64];

    public int Count => _contacts.Count;

    /// <summary>Records that two triggers overlap at this step. The sweep passes their ids from its
    /// own arrays: a known pair is found without reading the triggers themselves.</summary>
    public void Mark(Trigger x, int xId, Trigger y, int yId, int step)
    {
        var (a, b) = xId < yId ? (x, y) : (y, x);
        long key = xId < yId ? PairKey(xId, yId) : PairKey(yId, xId);
        ref int slot = ref _index.GetOrAdd(key, out bool known);
        if (known)
        {
            _seenStep[slot] = step;
            return;
        }
        slot = _contacts.Count;
        _contacts.Add(new Contact { A = a, B = b, NumberA = a.SweepNumber, NumberB = b.SweepNumber });
        if (_seenStep.Length < _contacts.Count) Array.Resize(ref _seenStep, _seenStep.Length * 2);
        _seenStep[slot] = step;
    }

    /// <summary>Appends this step's enter, stay and exit events; pairs that ended are dropped. A pair
    /// whose two triggers both take part in this step unchanged since the last one (see
    /// <see cref="SweepAndPrune"/>) was not tested: it still overlaps, as it did then. Whether they
    /// do is read by their numbers (see <see cref="TriggerNumbers"/>), which they keep as long as
    /// any pair of theirs is here.</summary>
    public void Collect(int step, List<ContactEvent> events, ReadOnlySpan<bool> unchangedByNumber)
    {
        int i = 0;
        while (i < _contacts.Count)
        {
            ref var c = ref CollectionsMarshal.AsSpan(_contacts)[i];
            if (_seenStep[i] == step || (unchangedByNumber[c.NumberA] && unchangedByNumber[c.NumberB]))
            {
                events.Add(new ContactEvent(c.Reported ? ContactPhase.Stay : ContactPhase.Enter, c.A, c.B));
                // Written only when it changes: a big scene's contacts then stay clean in the
                // cache and need not be written back to memory every step.
                if (!c.Reported) c.Reported = true;
                i++;
                continue;
            }
            events.Add(new ContactEvent(ContactPhase.Exit, c.A, c.B));
            RemoveAt(i);
        }
    }

    /// <summary>Whether the pair is in contact as of the last step.</summary>
    public bool Contains(Trigger x, Trigger y)
        => _index.ContainsKey(x.Id < y.Id ? PairKey(x.Id, y.Id) : PairKey(y.Id, x.Id));

    /// <summary>The key of a contact, whose A has the lower id (not kept in the contact: the
    /// contacts are read every step, their keys only when a pair ends).</summary>
    private static long KeyOf(in Contact c) => PairKey(c.A.Id, c.B.Id);

    /// <summary>The two ids side by side, multiplied by an odd constant. The multiplication is
    /// one-to-one, so keys stay unique (and never zero, as ids start at one), and it mixes both ids
    /// into the top bits the index places keys by: neighbouring ids' pairs would otherwise crowd
    /// the same few places.</summary>
    private static long PairKey(int a, int b) =>
        (long)((((ulong)(uint)a << 32) | (uint)b) * 0x9E3779B97F4A7C15UL);

    private void RemoveAt(int i)
    {
        int last = _contacts.Count - 1;
        _index.Remove(KeyOf(_contacts[i]));
        if (i != last)
        {
            var moved = _contacts[last];
            _contacts[i] = moved;
            _seenStep[i] = _seenStep[last];
            _index.Set(KeyOf(moved), i);
        }
        _contacts.RemoveAt(last);
    }
}
