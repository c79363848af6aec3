namespace PetalSalon.Engine.Tests;

/// <summary>Managed bytes a piece of work allocates on this thread.</summary>
internal static class Allocations
{
    /// <summary>The least any of <paramref name="rounds"/> runs of <paramref name="work"/> allocated. Work
    /// that allocates every time shows in every round; a one-off of the runtime's own (a method
    /// compiled again in the middle of a run, which a busy machine moves into the measured frames)
    /// shows in one round only.</summary>
    public static long LeastOf(int rounds, Action work)
    {
        long least = long.MaxValue;
        for (int round = 0; round < rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
