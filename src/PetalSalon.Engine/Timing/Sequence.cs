using System.Collections;

namespace PetalSalon.Engine;

/// <summary>A running timed sequence: a C# iterator that waits between its steps.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }
    internal IEnumerator Routine { get; }
    internal WaitKind Waiting;
    internal double WakeAt;
    internal Func<bool>? Condition;
    internal Sequence? Inner;

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum WaitKind { Frame, GameTime, RealTime, Condition, Inner }
