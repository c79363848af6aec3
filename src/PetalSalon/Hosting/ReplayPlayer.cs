using PetalSalon.Engine;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// Feeds a replay's pointer events to the game: each event is applied on the first frame whose
/// game time is at or after the event's time. At most one event is applied per frame, so a
/// press and a release due in the same frame still arrive as a press, then a release.
/// </summary>
public sealed class ReplayPlayer(IReadOnlyList<ReplayEvent> events)
{
    private int _next;

    public bool Finished => _next >= events.Count;

    /// <summary>Call before stepping a frame of <paramref name="frameDelta"/> real seconds.</summary>
    public void BeforeFrame(World world, float frameDelta, PointerFeed pointer)
    {
        if (Finished) return;
        var t = world.Time;
        double frameTime = t.Time + MathF.Min(frameDelta, t.MaxDelta) * t.TimeScale;
        var e = events[_next];
        // Frame times add up float steps; a microsecond of slack keeps "0.2" due on the 10th frame of 0.02 s.
        if (e.Time > frameTime + 1e-6) return;
        _next++;
        // World units become picture pixels through the scene's main camera, as a finger would see it.
        pointer.SetScreen(world.Input.WorldToScreen(e.Position), e.Action != ReplayAction.Up);
    }
}
