using System.Diagnostics;

namespace PetalSalon.Bench;

/// <summary>Times a frame function many times, in rounds: the median of the rounds' median
/// microseconds (a busy machine slows whole stretches of frames, so one round alone wanders),
/// and allocated bytes per frame on this thread over all rounds. Several frame functions can be
/// timed side by side, round-robin: each round times every one's frames in turn, in slices of a
/// few milliseconds each, so a slow stretch of the machine slows them all alike and their ratios
/// hold.</summary>
internal static class FrameMeter
{
    public readonly record struct Result(double MedianMicros, double AllocatedBytesPerFrame, double[] RoundMedians);

    /// <summary>One frame function and the frames of its block in every round.</summary>
    public readonly record struct Subject(Action Frame, int Frames);

    public static Result Measure(double warmUpSeconds, int frames, int rounds, Action frame) =>
        MeasureSideBySide(warmUpSeconds, rounds, [new Subject(frame, frames)])[0];

    /// <summary>How many slices each subject's frames of a round are timed in, taking turns.</summary>
    private const int Slices = 10;

    /// <summary>Warms each subject up for at least <paramref name="warmUpSeconds"/> (long enough for
    /// the runtime to finish optimising the hot methods, which it does in the background after
    /// their first calls), then measures <paramref name="rounds"/> rounds, each every subject's
    /// frames, a slice of each in turn.</summary>
    public static Result[] MeasureSideBySide(double warmUpSeconds, int rounds, Subject[] subjects)
    {
        foreach (var subject in subjects)
        {
            long warmUpEnd = Stopwatch.GetTimestamp() + (long)(warmUpSeconds * Stopwatch.Frequency);
            for (int i = 0; i < 200 || Stopwatch.GetTimestamp() < warmUpEnd; i++) subject.Frame();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var ticks = Array.ConvertAll(subjects, s => new long[s.Frames]);
        var medians = Array.ConvertAll(subjects, _ => new double[rounds]);
        var allocated = new long[subjects.Length];
        for (int r = 0; r < rounds; r++)
        {
            for (int slice = 0; slice < Slices; slice++)
            {
                for (int s = 0; s < subjects.Length; s++)
                {
                    var frame = subjects[s].Frame;
                    var roundTicks = ticks[s];
                    int end = roundTicks.Length * (slice + 1) / Slices;
                    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                    for (int i = roundTicks.Length * slice / Slices; i < end; i++)
                    {
                        long start = Stopwatch.GetTimestamp();
                        frame();
                        roundTicks[i] = Stopwatch.GetTimestamp() - start;
                    }
                    allocated[s] += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                }
            }
            for (int s = 0; s < subjects.Length; s++)
            {
                Array.Sort(ticks[s]);
                medians[s][r] = ticks[s][ticks[s].Length / 2] * 1e6 / Stopwatch.Frequency;
            }
        }
        var results = new Result[subjects.Length];
        for (int s = 0; s < subjects.Length; s++)
        {
            var sorted = (double[])medians[s].Clone();
            Array.Sort(sorted);
            results[s] = new Result(sorted[rounds / 2], (double)allocated[s] / ((long)subjects[s].Frames * rounds), medians[s]);
        }
        return results;
    }
}
