using System.Diagnostics;

namespace PetalSalon.Window.Tests;

/// <summary>What one run of the game printed and returned.</summary>
public sealed record GameRun(int ExitCode, string Stdout, string Stderr)
{
    public string LastLine => Stdout.TrimEnd().Split('\n')[^1].Trim();
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
}

/// <summary>
/// Runs the built game as a child process: one process per game run, because MonoGame binds to
/// the thread of the first game and a second game in one process crashes. A game started "with a
/// display" gets the session's display, or, on a machine without one, an X server started once for
/// the whole test run (Xvfb, from scripts/install-deps.sh): the window tests run the same either way.
/// </summary>
public static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "PetalSalon.dll");

    public static GameRun Run(params string[] args) => Run(TimeSpan.FromSeconds(90), args);

    public static GameRun Run(TimeSpan timeout, params string[] args) => Start(args).WaitFor(timeout);

    /// <summary>Runs the game; without <paramref name="withDisplay"/> it sees no X server and no
    /// Wayland compositor, as on a server.</summary>
    public static GameRun Run(TimeSpan timeout, bool withDisplay, params string[] args) => Start(withDisplay, args).WaitFor(timeout);

    /// <summary>Starts the game and returns at once; its output is collected while it runs.</summary>
    public static RunningGame Start(params string[] args) => Start(withDisplay: true, args);

    public static RunningGame Start(bool withDisplay, params string[] args) => Launch(args, environment =>
    {
        if (withDisplay)
        {
            if (SharedDisplay.Value is { } display) environment["DISPLAY"] = display;
            return;
        }
        environment.Remove("DISPLAY");
        environment.Remove("WAYLAND_DISPLAY");
    });

    /// <summary>The X server of the whole run, started on first use where the session has no
    /// display and Xvfb is installed; null where the session's own display serves.</summary>
    private static readonly Lazy<string?> SharedDisplay = new(() =>
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !PrivateXServer.Available) return null;
        var server = new PrivateXServer();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        return server.Display;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Starts the game on the given X display (an X server of the test's own).</summary>
    public static RunningGame StartOn(string display, params string[] args) => Launch(args, environment =>
    {
        environment["DISPLAY"] = display;
        environment.Remove("WAYLAND_DISPLAY");
    });

    private static RunningGame Launch(string[] args, Action<IDictionary<string, string?>> environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        environment(start.Environment);
        return new RunningGame(Process.Start(start)!, args);
    }

    /// <summary>A content folder of a test's own: the game's settings and default font, and the
    /// given files (paths under the content folder, such as "scenes/Start.yaml").</summary>
    public static string Content(params (string Path, string Text)[] files)
    {
        var root = TempDir();
        var shipped = PetalSalon.Desktop.Platform.ContentLocator.Find()!;
        foreach (var file in new[] { "settings.yaml", "fonts/Quicksand-Bold.ttf" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, file))!);
            File.Copy(Path.Combine(shipped, file), Path.Combine(root, file));
        }
        foreach (var (path, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, path))!);
            File.WriteAllText(Path.Combine(root, path), text);
        }
        return root;
    }

    /// <summary>A fresh folder for one run's data (store, logs, art cache).</summary>
    public static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "petalsalon-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}

/// <summary>A game process under way.</summary>
public sealed class RunningGame(Process process, string[] args) : IDisposable
{
    private readonly Task<string> _stdout = process.StandardOutput.ReadToEndAsync();
    private readonly Task<string> _stderr = process.StandardError.ReadToEndAsync();

    public Process Process => process;

    public const int Sigterm = 15, Sighup = 1;

    /// <summary>Sends the game a POSIX signal, as the system or a terminal would.</summary>
    public void Signal(int signal)
    {
        if (kill(process.Id, signal) != 0) throw new InvalidOperationException($"kill({process.Id}, {signal}) failed");
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int kill(int pid, int signal);

    /// <summary>Waits for the game to end and returns what it printed; kills it after the timeout.</summary>
    public GameRun WaitFor(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new GameRun(process.ExitCode, _stdout.Result, _stderr.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
