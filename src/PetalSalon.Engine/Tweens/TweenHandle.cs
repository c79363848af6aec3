using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// A started tween. Its settings are read at the tween's first step, so they are made in the frame
/// the tween starts; on a tween that has ended (or was replaced) every call does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenRecord? _record;
    private readonly int _id;

    internal TweenHandle(TweenRecord record)
    {
        _record = record;
        _id = record.Id;
    }

    internal TweenRecord? Record => _record != null && _record.Id == _id && !_record.Done ? _record : null;

    /// <summary>Not yet ended, stopped or replaced.</summary>
    public bool IsRunning => Record != null;

    /// <summary>Seconds one run takes; for a tween timed by speed, worked out from the distance
    /// (from where the object stands now, until the tween has started).</summary>
    public float Duration
    {
        get
        {
            var r = Record;
            if (r == null) return 0;
            if (r.Speed <= 0 || r.Started) return r.Duration;
            var here = r.ReadVector();
            if (r.Mode == TweenMode.Path) return r.MeasurePath(here) / r.Speed;
            return Vector3.Distance(here, TweenRecord.AsVector(r.Given)) / r.Speed;
        }
    }

    public TweenHandle Ease(EaseType ease) { if (Record is { } r) r.Ease = ease; return this; }
    public TweenHandle Loop(LoopType loop) { if (Record is { } r) r.Loop = loop; return this; }
    /// <summary>Positions and rotations relative to the parent instead of the world.</summary>
    public TweenHandle Local(bool local = true) { if (Record is { } r) r.Local = local; return this; }
    public TweenHandle Delay(float seconds) { if (Record is { } r) r.Delay = MathF.Max(0, seconds); return this; }
    /// <summary>Runs on real time, so it goes on while the game is paused (time scale 0).</summary>
    public TweenHandle RealTime(bool realTime = true) { if (Record is { } r) r.RealTime = realTime; return this; }
    /// <summary>Moves and paths: the duration follows from the distance at this many units a second.</summary>
    public TweenHandle Speed(float unitsPerSecond) { if (Record is { } r) r.Speed = MathF.Max(0, unitsPerSecond); return this; }
    /// <summary>Fades: the whole subtree's colours, each from its own alpha.</summary>
    public TweenHandle Children(bool children = true) { if (Record is { } r) r.Children = children; return this; }

    /// <summary>Calls <paramref name="operation"/> (with <paramref name="argument"/> when given) on
    /// the components of <paramref name="target"/> (default the tweened object) when the delay is over.</summary>
    public TweenHandle OnStart(string operation, object? argument = null, SceneObject? target = null)
    {
        if (Record is { } r) { r.StartOp = operation; r.StartArg = argument; r.StartTarget = target; }
        return this;
    }

    /// <summary>Calls <paramref name="operation"/> on the components of <paramref name="target"/>
    /// (default the tweened object) every step with the tween's current value: the number, vector
    /// or colour of a value tween, the position, scale or angles of a transform tween, the alpha of a fade
    /// (a cross-fade hands its alpha as the x of a vector).</summary>
    public TweenHandle OnUpdate(string operation, SceneObject? target = null)
    {
        if (Record is { } r) { r.UpdateOp = operation; r.UpdateTarget = target; }
        return this;
    }

    /// <summary>Calls <paramref name="operation"/> (with <paramref name="argument"/> when given) on
    /// the components of <paramref name="target"/> (default the tweened object) once, after the end
    /// value is in place. Looping tweens never complete.</summary>
    public TweenHandle OnComplete(string operation, object? argument = null, SceneObject? target = null)
    {
        if (Record is { } r) { r.CompleteOp = operation; r.CompleteArg = argument; r.CompleteTarget = target; }
        return this;
    }

    public void Pause() { if (Record is { } r) r.Paused = true; }
    public void Resume() { if (Record is { } r) r.Paused = false; }
    /// <summary>Ends the tween where it stands, without completion.</summary>
    public void Stop() { if (Record is { } r) r.Done = true; }
}
