using System.Diagnostics;

namespace PetalSalon.Bench;

/// <summary>Times a frame function many times: median microseconds and allocated bytes per frame
/// on this thread.</summary>
internal static class FrameMeter
{
    public readonly record struct Result(double MedianMicros, double AllocatedBytesPerFrame);

    /// <summary>Warms up for at least <paramref name="warmUpSeconds"/> (long enough for the runtime to
    /// finish optimising the hot methods, which it does in the background after their first calls),
    /// then measures <paramref name="frames"/> calls.</summary>
    public static Result Measure(double warmUpSeconds, int frames, Action frame)
    {
        long warmUpEnd = Stopwatch.GetTimestamp() + (long)(warmUpSeconds * Stopwatch.Frequency);
        for (int i = 0; i < 200 || Stopwatch.GetTimestamp() < warmUpEnd; i++) frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var ticks = new long[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(ticks);
        double median = ticks[frames / 2] * 1e6 / Stopwatch.Frequency;
        return new Result(median, (double)allocated / frames);
    }
}
