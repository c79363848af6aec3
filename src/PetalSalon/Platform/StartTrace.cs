/*
 * Prints labelled startup timings to standard error, in milliseconds since process start, while
 * PS_TRACE is set.
 */
using System.Diagnostics;
namespace PetalSalon.Desktop.Platform;
internal static class StartTrace
{
    /// <summary>
    /// Local time, so it pairs with DateTime.Now; UtcNow would shift results by the zone offset.
    /// </summary>
    private static readonly DateTime Start = Process.GetCurrentProcess().StartTime;
    public static void Mark(string what)
    {
        if (Environment.GetEnvironmentVariable("PS_TRACE") == null) return;
        Console.Error.WriteLine($"T {(DateTime.Now - Start).TotalMilliseconds:0.0} {Environment.CurrentManagedThreadId} {what}");
    }
}
