using System.Collections;

namespace PetalSalon.Engine;

/// <summary>
/// Runs timed sequences. A sequence runs at once up to its first wait when started; afterwards it
/// resumes in the frame's sequence step on the first frame at or after its wake time, never
/// earlier. Sequences stop with their component's removal, when their object goes inactive, or on
/// request.
/// </summary>
public sealed class SequenceRunner
{
    // Waits compare against a clock accumulated from floats; this keeps rounding from delaying
    // a wait that is due by one frame.
    private const double Tolerance = 1e-6;

    private readonly World _world;
    private readonly List<Sequence> _running = new();

    internal SequenceRunner(World world) => _world = world;

    public int Count => _running.Count;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (owner.IsRemoved || !owner.Object.ActiveInHierarchy)
        {
            _world.Log.Warn($"{owner.GetType().Name} on '{owner.Object.Path}' cannot start a sequence while its object is inactive.");
            sequence.IsDone = true;
            return sequence;
        }
        _running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    public void Stop(Sequence sequence)
    {
        sequence.IsDone = true;
        if (sequence.Inner != null) Stop(sequence.Inner);
    }

    public void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.IsDone = true;
    }

    internal void Advance()
    {
        var time = _world.Time;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsDone) continue;
            bool ready = s.Waiting switch
            {
                WaitKind.Frame => true,
                WaitKind.GameTime => time.Time + Tolerance >= s.WakeAt,
                WaitKind.RealTime => time.RealTime + Tolerance >= s.WakeAt,
                WaitKind.Condition => SafeCondition(s),
                WaitKind.Inner => s.Inner!.IsDone,
                _ => true,
            };
            if (ready) Step(s);
        }
        _running.RemoveAll(static s => s.IsDone);
    }

    private bool SafeCondition(Sequence s)
    {
        try { return s.Condition!(); }
        catch (Exception e) { _world.ReportFault(s.Owner, e); s.IsDone = true; return false; }
    }

    private void Step(Sequence s)
    {
        bool more;
        try { more = s.Routine.MoveNext(); }
        catch (Exception e)
        {
            _world.ReportFault(s.Owner, e);
            s.IsDone = true;
            return;
        }
        if (!more || s.IsDone) { s.IsDone = true; return; }

        var time = _world.Time;
        switch (s.Routine.Current)
        {
            case null:
            case WaitFrame:
                s.Waiting = WaitKind.Frame;
                break;
            case WaitSeconds w:
                s.Waiting = WaitKind.GameTime;
                s.WakeAt = time.Time + w.Duration;
                break;
            case WaitRealSeconds w:
                s.Waiting = WaitKind.RealTime;
                s.WakeAt = time.RealTime + w.Duration;
                break;
            case WaitUntil w:
                s.Waiting = WaitKind.Condition;
                s.Condition = w.Condition;
                break;
            case Sequence inner:
                s.Waiting = WaitKind.Inner;
                s.Inner = inner;
                break;
            case IEnumerator nested:
                s.Waiting = WaitKind.Inner;
                s.Inner = Start(s.Owner, nested);
                break;
            default:
                s.Waiting = WaitKind.Frame;
                break;
        }
    }
}
