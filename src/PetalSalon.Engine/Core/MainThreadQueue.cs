using System.Collections.Concurrent;

namespace PetalSalon.Engine;

/// <summary>
/// Work handed to the main loop from other threads (web downloads, the ads stand-in). The world
/// drains it at the start of every frame, so components never see another thread.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    internal void Drain(Logger log)
    {
        // Only what was queued before the drain began runs now; work posted by that work waits a frame.
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { log.Error($"main-thread work failed: {e}"); }
        }
    }
}
