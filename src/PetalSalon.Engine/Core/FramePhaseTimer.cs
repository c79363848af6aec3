using System.Diagnostics;

namespace PetalSalon.Engine;

/// <summary>The parts of a frame that <see cref="FramePhaseTimer"/> tells apart.</summary>
internal enum FramePhase
{
    /// <summary>Scene loads, starts, input, touch dispatch and the end-of-frame work.</summary>
    Other,
    /// <summary>FixedUpdate and the trigger physics, for all steps of the frame.</summary>
    Physics,
    Update,
    /// <summary>Timed sequences and delayed calls.</summary>
    Sequences,
    Tweens,
    LateUpdate,
}

/// <summary>
/// Adds up the time a world spends in each phase of its frames, for the benchmark's breakdown.
/// A world has none unless one is given to it, so the game pays one null check per phase.
/// </summary>
internal sealed class FramePhaseTimer
{
    private readonly long[] _ticks = new long[Enum.GetValues<FramePhase>().Length];
    private long _mark;

    /// <summary>Frames timed since the last <see cref="Reset"/>.</summary>
    public int Frames { get; private set; }

    internal void BeginFrame()
    {
        Frames++;
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the previous mark to <paramref name="phase"/>.</summary>
    internal void Lap(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] += now - _mark;
        _mark = now;
    }

    /// <summary>Mean microseconds per frame spent in <paramref name="phase"/>.</summary>
    public double MeanMicros(FramePhase phase) =>
        Frames == 0 ? 0 : _ticks[(int)phase] * 1e6 / Stopwatch.Frequency / Frames;

    public void Reset()
    {
        Array.Clear(_ticks);
        Frames = 0;
    }
}
