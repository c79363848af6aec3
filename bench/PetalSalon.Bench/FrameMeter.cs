using System.Diagnostics;

namespace PetalSalon.Bench;

/// <summary>Times a frame function many times, in rounds: the median of the rounds' median
/// microseconds (a busy machine slows whole stretches of frames, so one round alone wanders),
/// and allocated bytes per frame on this thread over all rounds.</summary>
internal static class FrameMeter
{
    public readonly record struct Result(double MedianMicros, double AllocatedBytesPerFrame, double[] RoundMedians);

    /// <summary>Warms up for at least <paramref name="warmUpSeconds"/> (long enough for the runtime to
    /// finish optimising the hot methods, which it does in the background after their first calls),
    /// then measures <paramref name="rounds"/> rounds of <paramref name="frames"/> calls.</summary>
    public static Result Measure(double warmUpSeconds, int frames, int rounds, Action frame)
    {
        long warmUpEnd = Stopwatch.GetTimestamp() + (long)(warmUpSeconds * Stopwatch.Frequency);
        for (int i = 0; i < 200 || Stopwatch.GetTimestamp() < warmUpEnd; i++) frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var ticks = new long[frames];
        var medians = new double[rounds];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int r = 0; r < rounds; r++)
        {
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                frame();
                ticks[i] = Stopwatch.GetTimestamp() - start;
            }
            Array.Sort(ticks);
            medians[r] = ticks[frames / 2] * 1e6 / Stopwatch.Frequency;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var sorted = (double[])medians.Clone();
        Array.Sort(sorted);
        return new Result(sorted[rounds / 2], (double)allocated / ((long)frames * rounds), medians);
    }
}
