/*
 * Checks the logger's debug switch by sending the same messages to a log file in a temporary
 * directory and to an in-memory sink, then comparing what each received.
 */
namespace PetalSalon.Engine.Tests.Core;

public class LoggerTests
{
    [Fact]
    public void Debug_lines_reach_neither_the_file_nor_the_sinks_until_debug_is_switched_on()
    {
        var dir = Directory.CreateTempSubdirectory("petal-log-").FullName;
        try
        {
            var lines = new List<(LogLevel, string)>();
            string file = Path.Combine(dir, "game.log");
            using (var log = new Logger { WriteToStderr = false })
            {
                log.OpenFile(file);
                log.AddSink((level, message) => lines.Add((level, message)));
                log.Debug("every frame");
                log.Info("started");
                log.DebugEnabled = true;
                log.Debug("traced");
            }
            Assert.Equal([(LogLevel.Info, "started"), (LogLevel.Debug, "traced")], lines);
            // The using block has disposed the logger by now, so the file is read after its last
            // write.
            var written = File.ReadAllLines(file);
            Assert.Equal(2, written.Length);
            // Only line endings are compared: info adds no level word, debug adds "debug:".
            Assert.EndsWith(" started", written[0]);
            Assert.EndsWith(" debug: traced", written[1]);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
