using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Runs every tween of the world, in the frame's tween step (after timed sequences and delayed
/// calls). A tween is set up by its handle in the frame it is created and takes its first step in
/// that frame's tween step without advancing, so its clock starts at the call; from the next frame
/// on it advances by game time (or real time when asked). A tween belongs to its object: it waits
/// while the object is inactive and ends silently when the object is removed. Records are pooled,
/// so a frame of running tweens allocates nothing.
/// </summary>
public sealed class TweenSystem
{
    // Tween clocks add up float frame deltas; this keeps rounding from costing an extra frame.
    private const double Tolerance = 1e-6;

    private readonly World _world;
    private readonly List<TweenRecord> _running = new();
    private readonly Stack<TweenRecord> _pool = new();
    private readonly UpdateDispatcher<float> _floatUpdates = new();
    private readonly UpdateDispatcher<Vector3> _vectorUpdates = new();
    private readonly UpdateDispatcher<Color> _colorUpdates = new();
    private int _nextId;

    internal TweenSystem(World world) => _world = world;

    /// <summary>Tweens that have not ended, on all objects.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++) if (!_running[i].Done) n++;
            return n;
        }
    }

    // ---- per object ----

    public int CountOn(SceneObject obj, TweenKind? kind = null)
    {
        int n = 0;
        for (int i = 0; i < _running.Count; i++)
            if (Matches(_running[i], obj, kind)) n++;
        return n;
    }

    public void Pause(SceneObject obj) => SetPaused(obj, true);
    public void Resume(SceneObject obj) => SetPaused(obj, false);

    /// <summary>Ends the object's tweens (all, or those of one kind) where they stand, without completion.</summary>
    public void Stop(SceneObject obj, TweenKind? kind = null)
    {
        for (int i = 0; i < _running.Count; i++)
            if (Matches(_running[i], obj, kind)) _running[i].Done = true;
    }

    private void SetPaused(SceneObject obj, bool paused)
    {
        for (int i = 0; i < _running.Count; i++)
            if (Matches(_running[i], obj, null)) _running[i].Paused = paused;
    }

    private static bool Matches(TweenRecord r, SceneObject obj, TweenKind? kind) =>
        !r.Done && r.Object == obj && (kind == null || r.Kind == kind.Value);

    // ---- creating ----

    internal TweenHandle Create(SceneObject obj, TweenKind kind, TweenMode mode, Vector4 given, float duration)
    {
        var r = _pool.Count > 0 ? _pool.Pop() : new TweenRecord();
        r.Reset();
        r.Id = ++_nextId;
        r.Object = obj;
        r.Kind = kind;
        r.Mode = mode;
        r.Given = given;
        r.Duration = MathF.Max(0, duration);
        r.CreatedFrame = _world.Time.FrameCount;
        r.ShakeSeed = (uint)r.Id * 2654435761u | 1u;
        _running.Add(r);
        return new TweenHandle(r);
    }

    // ---- the frame step ----

    internal void Advance()
    {
        int count = _running.Count;
        // New tweens settle with the ones they replace before any tween writes, so a replaced tween
        // never writes once more over the start value its successor's caller has just set.
        for (int i = 0; i < count; i++)
            if (!_running[i].Initialized) Run(_running[i], settleOnly: true);
        for (int i = 0; i < count; i++) Run(_running[i], settleOnly: false);
        Compact();
    }

    private void Run(TweenRecord r, bool settleOnly)
    {
        if (r.Done) return;
        try
        {
            if (Ready(r) && !settleOnly) Step(r);
        }
        catch (Exception e)
        {
            // A colour or sprite component that throws ends its tween, not the frame.
            r.Done = true;
            _world.Log.Error($"{r.Kind} tween on '{r.Object.Path}' failed: {e}");
        }
    }

    /// <summary>True when the tween can step this frame: its object is there and active, the tween
    /// is not paused, and it has settled with the object's other tweens.</summary>
    private bool Ready(TweenRecord r)
    {
        var obj = r.Object;
        if (obj.IsRemoved || obj.World != _world) { r.Done = true; return false; }
        if (r.Paused || !obj.ActiveInHierarchy) return false;
        return r.Initialized || Initialize(r);
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Done) { r.Reset(); _pool.Push(r); continue; }
            _running[w++] = r;
        }
        if (w < _running.Count) _running.RemoveRange(w, _running.Count - w);
    }

    private void Step(TweenRecord r)
    {
        var obj = r.Object;
        var time = _world.Time;
        if (r.CreatedFrame != time.FrameCount) r.Elapsed += r.RealTime ? time.UnscaledDelta : time.FrameDelta;

        if (!r.Started)
        {
            if (r.Elapsed + Tolerance < r.Delay) return;
            Begin(r);
            if (r.StartOp != null) Operations.Send(r.StartTarget ?? obj, r.StartOp, r.StartArg);
            if (r.Done) return;
        }

        double active = r.Elapsed - r.Delay;
        if (r.Loop == LoopType.None && active + Tolerance >= r.Duration)
        {
            Finish(r);
            return;
        }
        Apply(r, Ease.Evaluate(r.Ease, Progress(r, active)), exact: false);
    }

    private static float Progress(TweenRecord r, double active)
    {
        if (r.Duration <= 0) return 1f;
        double u = active / r.Duration;
        if (r.Loop == LoopType.None) return (float)u;
        double leg = Math.Floor(u);
        float p = (float)(u - leg);
        return r.Loop == LoopType.PingPong && ((long)leg & 1) == 1 ? 1f - p : p;
    }

    /// <summary>First step: settle conflicts with the object's other tweens of this kind, gather
    /// what a fade changes, and make a from-tween jump to its from-value at once.</summary>
    private bool Initialize(TweenRecord r)
    {
        r.Initialized = true;
        if (r.Kind != TweenKind.Value)
        {
            for (int i = 0; i < _running.Count; i++)
            {
                var other = _running[i];
                if (other == r || other.Done || !other.Initialized || other.Object != r.Object || other.Kind != r.Kind) continue;
                // A cross-fade is started from the alpha its caller just set, so even the same one starts over.
                if (r.Kind != TweenKind.CrossFade && other.SameAs(r)) { r.Done = true; return false; }
                other.Done = true;
            }
        }
        if (r.Kind == TweenKind.Fade)
        {
            if (r.Children) r.Object.GetComponentsInChildren(r.Faders, includeInactive: true);
            else if (r.Object.GetComponent<IColorTarget>() is { } own) r.Faders.Add(own);
        }
        if (r.Mode == TweenMode.From)
        {
            r.End = r.Final = TweenRecord.AsVector4(r.ReadVector());
            r.Start = r.Given;
            r.WriteVector(TweenRecord.AsVector(r.Start));
        }
        return true;
    }

    /// <summary>The delay is over: take the start values the tween runs from.</summary>
    private static void Begin(TweenRecord r)
    {
        r.Started = true;
        switch (r.Mode)
        {
            case TweenMode.To when r.Kind == TweenKind.Fade:
                for (int i = 0; i < r.Faders.Count; i++) r.FadeFrom.Add(r.Faders[i].Color.A);
                r.Start = new Vector4(r.FadeFrom.Count > 0 ? r.FadeFrom[0] : r.Given.X, 0, 0, 0);
                r.End = r.Final = r.Given;
                break;
            case TweenMode.To when r.Kind == TweenKind.Rotate:
                r.Start = TweenRecord.AsVector4(r.ReadVector());
                r.End = r.Start + TweenRecord.AsVector4(ShortestTurn(TweenRecord.AsVector(r.Start), TweenRecord.AsVector(r.Given)));
                r.Final = r.Given;
                break;
            case TweenMode.To:
                r.Start = TweenRecord.AsVector4(r.ReadVector());
                r.End = r.Final = r.Given;
                if (r.Speed > 0) r.Duration = Vector4.Distance(r.Start, r.End) / r.Speed;
                break;
            case TweenMode.By:
                r.Start = TweenRecord.AsVector4(r.ReadVector());
                r.End = r.Final = r.Start + r.Given;
                break;
            case TweenMode.Path:
                r.Start = TweenRecord.AsVector4(r.ReadVector());
                var length = r.MeasurePath(TweenRecord.AsVector(r.Start));
                if (r.Speed > 0) r.Duration = length / r.Speed;
                r.Final = r.Points.Count > 0 ? TweenRecord.AsVector4(r.Points[^1]) : r.Start;
                break;
            case TweenMode.Shake:
                r.Start = r.Final = TweenRecord.AsVector4(r.ReadVector());
                r.End = r.Given;
                break;
            case TweenMode.Value:
                r.Start = r.ValueFrom;
                r.End = r.Final = r.Given;
                break;
        }
    }

    private void Finish(TweenRecord r)
    {
        Apply(r, 1f, exact: true);
        if (r.Done) return; // its update operation stopped it
        r.Done = true;
        if (r.CompleteOp != null && !r.Object.IsRemoved) Operations.Send(r.CompleteTarget ?? r.Object, r.CompleteOp, r.CompleteArg);
    }

    private void Apply(TweenRecord r, float e, bool exact)
    {
        Vector3 vector;
        switch (r.Mode)
        {
            case TweenMode.Value:
                var v = exact ? r.Final : Vector4.Lerp(r.Start, r.End, e);
                if (r.UpdateOp != null) SendValue(r, v);
                return;
            case TweenMode.Path:
                vector = exact ? TweenRecord.AsVector(r.Final) : r.PointOnPath(e);
                break;
            case TweenMode.Shake:
                if (exact) vector = TweenRecord.AsVector(r.Final);
                else
                {
                    var strength = (1f - e) * TweenRecord.AsVector(r.End);
                    vector = TweenRecord.AsVector(r.Start) + new Vector3(r.NextShake() * strength.X, r.NextShake() * strength.Y, r.NextShake() * strength.Z);
                }
                break;
            default:
                if (r.Kind == TweenKind.Fade)
                {
                    r.WriteAlpha(e, exact);
                    if (r.UpdateOp != null)
                        _floatUpdates.Send(r.UpdateTarget ?? r.Object, r.UpdateOp, exact ? r.Final.X : r.Start.X + (r.End.X - r.Start.X) * e);
                    return;
                }
                vector = exact ? TweenRecord.AsVector(r.Final) : TweenRecord.AsVector(Vector4.Lerp(r.Start, r.End, e));
                break;
        }
        r.WriteVector(vector);
        if (r.UpdateOp != null) _vectorUpdates.Send(r.UpdateTarget ?? r.Object, r.UpdateOp, vector);
    }

    private void SendValue(TweenRecord r, Vector4 v)
    {
        var target = r.UpdateTarget ?? r.Object;
        switch (r.Shape)
        {
            case ValueShape.Float: _floatUpdates.Send(target, r.UpdateOp!, v.X); break;
            case ValueShape.Vector3: _vectorUpdates.Send(target, r.UpdateOp!, TweenRecord.AsVector(v)); break;
            default: _colorUpdates.Send(target, r.UpdateOp!, Color.FromVector4(v)); break;
        }
    }

    /// <summary>Per axis, the turn from one angle to another that is at most half a circle.</summary>
    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) => new(DeltaAngle(from.X, to.X), DeltaAngle(from.Y, to.Y), DeltaAngle(from.Z, to.Z));

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
