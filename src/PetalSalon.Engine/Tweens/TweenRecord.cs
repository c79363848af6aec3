using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>How a tween gets its start and end values.</summary>
internal enum TweenMode { To, From, By, Path, Shake, Value }

/// <summary>Which shape a value tween hands to its update operation.</summary>
internal enum ValueShape { Float, Vector3, Color }

/// <summary>
/// One running tween. Records are pooled by the <see cref="TweenSystem"/> and reused; a handle
/// knows its record by <see cref="Id"/>, which changes on every reuse. Values of every kind are
/// kept in <see cref="Vector4"/> fields (a number in X, a vector in XYZ, a colour in XYZW).
/// </summary>
internal sealed class TweenRecord
{
    public int Id;
    public bool Done;
    public bool Paused;
    public bool Initialized;
    public bool Started;
    public long CreatedFrame;

    public SceneObject Object = null!;
    public TweenKind Kind;
    public TweenMode Mode;
    public ValueShape Shape;

    // Settings made through the handle before the tween's first step.
    public EaseType Ease;
    public LoopType Loop;
    public bool Local;
    public bool RealTime;
    public bool Children;
    public float Delay;
    public float Duration;
    public float Speed;
    /// <summary>The value the caller gave: target, from-value, amount or end value.</summary>
    public Vector4 Given;
    public Vector4 ValueFrom;
    public readonly List<Vector3> Points = new();

    // Working values.
    public double Elapsed;
    public Vector4 Start;
    public Vector4 End;
    /// <summary>Written exactly on completion (for a rotation the caller's angles, not the shortest-turn end).</summary>
    public Vector4 Final;
    public uint ShakeSeed;
    public readonly List<float> PathLengths = new();
    public readonly List<IColorTarget> Faders = new();
    public readonly List<float> FadeFrom = new();

    // Callbacks by operation name; null target means the tweened object.
    public string? StartOp, UpdateOp, CompleteOp;
    public SceneObject? StartTarget, UpdateTarget, CompleteTarget;
    public object? StartArg, CompleteArg;

    /// <summary>True when a second tween would do exactly what this one does, so restarting it
    /// from a frame loop keeps the running one instead of jerking back.</summary>
    public bool SameAs(TweenRecord o)
    {
        if (Mode != o.Mode || Given != o.Given || ValueFrom != o.ValueFrom || Duration != o.Duration || Speed != o.Speed
            || Ease != o.Ease || Loop != o.Loop || Local != o.Local || RealTime != o.RealTime || Delay != o.Delay
            || Children != o.Children || StartOp != o.StartOp || UpdateOp != o.UpdateOp || CompleteOp != o.CompleteOp
            || StartTarget != o.StartTarget || UpdateTarget != o.UpdateTarget || CompleteTarget != o.CompleteTarget
            || !Equals(CompleteArg, o.CompleteArg) || Points.Count != o.Points.Count)
            return false;
        for (int i = 0; i < Points.Count; i++)
            if (Points[i] != o.Points[i]) return false;
        return true;
    }

    public void Reset()
    {
        Done = Paused = Initialized = Started = false;
        Object = null!;
        Ease = Tween.DefaultEase;
        Loop = LoopType.None;
        Local = RealTime = Children = false;
        Delay = Duration = Speed = 0;
        Given = ValueFrom = Start = End = Final = default;
        Elapsed = 0;
        Points.Clear();
        PathLengths.Clear();
        Faders.Clear();
        FadeFrom.Clear();
        StartOp = UpdateOp = CompleteOp = null;
        StartTarget = UpdateTarget = CompleteTarget = null;
        StartArg = CompleteArg = null;
    }

    // ---- reading and writing the tweened property ----

    public Vector3 ReadVector()
    {
        var t = Object.Transform;
        return Kind switch
        {
            TweenKind.Scale => t.LocalScale,
            TweenKind.Rotate => Local ? t.LocalEulerAngles : t.EulerAngles,
            TweenKind.CrossFade => new Vector3(Object.GetComponent<UiGraphic>()?.RenderAlpha ?? 0f, 0, 0),
            _ => Local ? t.LocalPosition : t.Position,
        };
    }

    public void WriteVector(Vector3 v)
    {
        var t = Object.Transform;
        switch (Kind)
        {
            case TweenKind.Scale: t.LocalScale = v; break;
            case TweenKind.Rotate: if (Local) t.LocalEulerAngles = v; else t.EulerAngles = v; break;
            case TweenKind.CrossFade: if (Object.GetComponent<UiGraphic>() is { } graphic) graphic.RenderAlpha = v.X; break;
            default: if (Local) t.LocalPosition = v; else t.Position = v; break;
        }
    }

    public void WriteAlpha(float fraction, bool exact)
    {
        for (int i = 0; i < Faders.Count; i++)
        {
            var c = Faders[i].Color;
            Faders[i].Color = c.WithAlpha(exact ? Final.X : FadeFrom[i] + (End.X - FadeFrom[i]) * fraction);
        }
    }

    // ---- paths ----

    /// <summary>Fills <see cref="PathLengths"/> with the running length at each point, the start
    /// included, and returns the whole length.</summary>
    public float MeasurePath(Vector3 start)
    {
        PathLengths.Clear();
        PathLengths.Add(0);
        float total = 0;
        var previous = start;
        for (int i = 0; i < Points.Count; i++)
        {
            total += Vector3.Distance(previous, Points[i]);
            PathLengths.Add(total);
            previous = Points[i];
        }
        return total;
    }

    public Vector3 PointOnPath(float fraction)
    {
        if (Points.Count == 0) return AsVector(Start);
        var total = PathLengths[^1];
        if (total <= 0 || fraction >= 1f) return Points[^1];
        var distance = Math.Clamp(fraction, 0f, 1f) * total;
        for (int i = 1; i < PathLengths.Count; i++)
        {
            if (distance > PathLengths[i]) continue;
            var from = i == 1 ? AsVector(Start) : Points[i - 2];
            var segment = PathLengths[i] - PathLengths[i - 1];
            var t = segment <= 0 ? 1f : (distance - PathLengths[i - 1]) / segment;
            return Vector3.Lerp(from, Points[i - 1], t);
        }
        return Points[^1];
    }

    // ---- shaking ----

    /// <summary>A uniform number in [-1, 1] from the tween's own generator, so shaking leaves the
    /// game's random sequence alone.</summary>
    public float NextShake()
    {
        var x = ShakeSeed;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        ShakeSeed = x;
        return (x & 0xFFFFFF) / (float)0xFFFFFF * 2f - 1f;
    }

    public static Vector3 AsVector(Vector4 v) => new(v.X, v.Y, v.Z);
    public static Vector4 AsVector4(Vector3 v) => new(v, 0);
}
