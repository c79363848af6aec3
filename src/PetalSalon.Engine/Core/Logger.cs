namespace PetalSalon.Engine;

/// <summary>How much a log line matters. <see cref="Debug"/> lines are dropped unless the logger's
/// <see cref="Logger.DebugEnabled"/> is set.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The one place log lines go: standard error and, when a file is set, the log file. Errors are
/// counted so the host can report them at exit. Sinks let tests read what was logged.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly object _gate = new();
    private StreamWriter? _file;
    private readonly List<Action<LogLevel, string>> _sinks = new();

    public bool WriteToStderr { get; set; } = true;
    /// <summary>Debug lines (per-frame traces) are written only when set; off by default.</summary>
    public bool DebugEnabled { get; set; }
    public int ErrorCount { get; private set; }

    public void OpenFile(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        lock (_gate) _file = new StreamWriter(path, append: true) { AutoFlush = true };
    }

    public void AddSink(Action<LogLevel, string> sink) { lock (_gate) _sinks.Add(sink); }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warn(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Debug && !DebugEnabled) return;
        lock (_gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            var line = level switch
            {
                LogLevel.Warning => "warning: " + message,
                LogLevel.Error => "error: " + message,
                LogLevel.Debug => "debug: " + message,
                _ => message,
            };
            if (WriteToStderr) Console.Error.WriteLine(line);
            _file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
            foreach (var sink in _sinks) sink(level, message);
        }
    }

    public void Dispose()
    {
        lock (_gate) { _file?.Dispose(); _file = null; }
    }
}
