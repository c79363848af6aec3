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
/// the thread of the first game and a second game in one process crashes. With no display the
/// game draws on SDL's offscreen driver.
/// </summary>
public static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "PetalSalon.dll");

    public static GameRun Run(params string[] args) => Run(TimeSpan.FromSeconds(90), args);

    public static GameRun Run(TimeSpan timeout, params string[] args) => Run(timeout, withDisplay: true, args);

    /// <summary>Runs the game; without <paramref name="withDisplay"/> it sees no X server and no
    /// Wayland compositor, as on a server.</summary>
    public static GameRun Run(TimeSpan timeout, bool withDisplay, params string[] args)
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
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new GameRun(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>A fresh folder for one run's data (store, logs, art cache).</summary>
    public static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "petalsalon-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
