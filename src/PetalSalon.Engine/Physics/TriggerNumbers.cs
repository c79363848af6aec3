namespace PetalSalon.Engine;

/// <summary>
/// Small dense numbers for the triggers of the physics world, and by number each one's flag of
/// taking part in this step unchanged since the last (see <see cref="SweepAndPrune"/>), so that
/// collecting the contacts reads one small array instead of two trigger objects per pair.
/// A trigger keeps its number while it is registered and until the step after it left, whose
/// collecting reports the end of its pairs; then the number is free for another trigger. (Trigger
/// ids cannot serve: they are never given twice, so an array by id would grow with every trigger
/// a session ever made.)
/// </summary>
internal sealed class TriggerNumbers
{
    private bool[] _unchanged = new bool[64];
    private int _given;
    private readonly Stack<int> _free = new();
    // Triggers that left the physics world: since the last step began, and before it.
    private List<Trigger> _left = new();
    private List<Trigger> _leftBefore = new();

    /// <summary>The flags by number; a number no trigger holds reads false.</summary>
    public ReadOnlySpan<bool> Unchanged => _unchanged;

    /// <summary>A trigger joins: it gets a number unless it still holds one.</summary>
    public void Give(Trigger t)
    {
        if (t.SweepNumber >= 0) return;
        t.SweepNumber = _free.Count > 0 ? _free.Pop() : _given++;
        if (t.SweepNumber >= _unchanged.Length) Array.Resize(ref _unchanged, _unchanged.Length * 2);
    }

    public void SetUnchanged(Trigger t, bool unchanged)
    {
        t.SweepUnchanged = unchanged;
        _unchanged[t.SweepNumber] = unchanged;
    }

    /// <summary>A trigger left: it takes part no more, and its number is freed after the next collecting.</summary>
    public void Leave(Trigger t)
    {
        t.SweepUnchanged = false;
        if (t.SweepNumber < 0) return;
        _unchanged[t.SweepNumber] = false;
        _left.Add(t);
    }

    /// <summary>A step begins: the triggers that left until now have their pairs ended by its collecting.</summary>
    public void BeginStep() => (_left, _leftBefore) = (_leftBefore, _left);

    /// <summary>The step's contacts are collected: the numbers of the triggers that left before it
    /// (and did not come back) are free.</summary>
    public void ReleaseLeft()
    {
        foreach (var t in _leftBefore)
        {
            if (t.RegistryIndex >= 0 || t.SweepNumber < 0) continue;
            _free.Push(t.SweepNumber);
            t.SweepNumber = -1;
        }
        _leftBefore.Clear();
    }
}
