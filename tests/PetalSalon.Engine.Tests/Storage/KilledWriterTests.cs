/*
 * Checks that a save survives the death of its process. The test starts its own assembly as a
 * child that saves in a loop, reads the numbers it reports, kills it and opens the folder it
 * leaves. The rounds share one folder and each child goes on from the saved count, so lastReported
 * carries over between them.
 */
using System.Diagnostics;

namespace PetalSalon.Engine.Tests.Storage;

public class KilledWriterTests
{
    /// <summary>A real writer process is killed (SIGKILL) again and again in the middle of its saves;
    /// every time, the file it leaves opens cleanly and holds a complete save no older than the last
    /// one the writer reported finished.</summary>
    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_complete_save_no_older_than_its_last_report()
    {
        using var dir = new TempFolder();
        var random = new Random(11);
        int lastReported = 0;
        for (int kill = 0; kill < 6; kill++)
        {
            using var writer = StartWriter(dir.Path);
            // The kill comes 5 to 44 saves after the last known one, so it falls at varying
            // points.
            int target = lastReported + 5 + random.Next(40);
            string? line;
            while ((line = writer.StandardOutput.ReadLine()) != null)
            {
                lastReported = int.Parse(line);
                if (lastReported >= target) break;
            }
            // A null line means the child ended by itself.
            Assert.NotNull(line);
            writer.Kill();
            // The child must be gone before its folder is opened.
            writer.WaitForExit();

            var lines = new List<(LogLevel Level, string Text)>();
            var log = new Logger { WriteToStderr = false };
            log.AddSink((level, text) => lines.Add((level, text)));
            var store = KeyValueStore.Open(dir.Path, log);
            int count = store.GetInt("count", -1);
            Assert.Empty(lines);
            // The count may be ahead of the report, since a save finishes before its number is
            // printed.
            Assert.InRange(count, lastReported, int.MaxValue);
            // The text length follows the count, so 4100 needs 100 characters; a mismatch would
            // mean a mixed save.
            Assert.Equal(count % 4000, store.GetString("text", "?").Length);
            lastReported = count;
        }
    }

    private static Process StartWriter(string dir)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(StoreWriterProgram).Assembly.Location);
        start.ArgumentList.Add("--store-writer");
        start.ArgumentList.Add(dir);
        return Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
    }
}
