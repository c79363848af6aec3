using PetalSalon.Desktop.Art;

namespace PetalSalon.Bench;

/// <summary>
/// The process's working set, read every couple of milliseconds on a thread of its own, so a
/// short rise (a scene's pictures being read and uploaded) is seen, not just the frames that
/// happen to be sampled. Each <see cref="Take"/> hands over the highest reading since the last
/// one, with the bytes the managed heap held (garbage not yet collected included) and the live texture pages held at that moment.
/// </summary>
internal sealed class MemorySampler : IDisposable
{
    public readonly record struct Peak(long WorkingSet, long Managed, long Textures);

    private readonly Thread _thread;
    private readonly object _lock = new();
    private readonly WorkingSet _workingSet = new();
    private volatile bool _stop;
    private Peak _peak;

    public MemorySampler()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "memory sampler" };
        _thread.Start();
    }

    /// <summary>The highest working set since the last call (read now if none was taken since).</summary>
    public Peak Take()
    {
        Sample();
        lock (_lock)
        {
            var peak = _peak;
            _peak = default;
            return peak;
        }
    }

    /// <summary>The working set now.</summary>
    public long Now() => _workingSet.Read();

    private void Run()
    {
        while (!_stop)
        {
            Sample();
            Thread.Sleep(2);
        }
    }

    private void Sample()
    {
        long ws = _workingSet.Read();
        lock (_lock)
            if (ws > _peak.WorkingSet) _peak = new Peak(ws, GC.GetTotalMemory(forceFullCollection: false), AtlasPage.LiveBytes);
    }

    public void Dispose()
    {
        _stop = true;
        _thread.Join();
        _workingSet.Dispose();
    }
}
