namespace PetalSalon.Engine;

/// <summary>
/// Delayed and repeating calls of a component's operation by name ("Right" after 24 s). A call is
/// due on the first frame at or after its time; repeating calls keep their rhythm from the
/// scheduled time, not from the frame that ran them. Calls end with their component.
/// </summary>
public sealed class DelayedCallRunner
{
    private const double Tolerance = 1e-6;

    private sealed class Entry
    {
        public required Component Target;
        public required string Operation;
        public required System.Reflection.MethodInfo Method;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Entry> _entries = new();

    internal DelayedCallRunner(World world) => _world = world;

    public int Count => _entries.Count;

    internal void Schedule(Component target, string operation, float delay, float repeat)
    {
        var method = Operations.Find(target.GetType(), operation, 0)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no operation '{operation}' to call later.");
        _entries.Add(new Entry
        {
            Target = target,
            Operation = operation,
            Method = method,
            Due = _world.Time.Time + Math.Max(0, delay),
            Repeat = repeat,
        });
    }

    internal void Cancel(Component target, string? operation)
    {
        foreach (var e in _entries)
            if (e.Target == target && (operation == null || e.Operation == operation)) e.Cancelled = true;
    }

    internal bool IsPending(Component target, string operation)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target && e.Operation == operation) return true;
        return false;
    }

    internal void Advance()
    {
        var now = _world.Time.Time;
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Target.IsRemoved) { e.Cancelled = true; continue; }
            if (now + Tolerance < e.Due) continue;
            if (e.Repeat > 0) e.Due += e.Repeat;
            else e.Cancelled = true;
            try { Operations.Invoke(e.Target, e.Method); }
            catch (Exception ex) { _world.ReportFault(e.Target, ex); }
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
