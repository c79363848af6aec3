using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace PetalSalon.Bench;

/// <summary>
/// Start-up time: process start to the first drawn frame of the game's start-up scene, against a
/// bare MonoGame window (<see cref="BareWindow"/>) on the same machine, each started afresh
/// several times in turn after one warm-up start (which also warms the art cache). The game runs
/// as its own build made it (compiled ahead of time). The bare window runs twice each round: as a
/// MonoGame program is usually built (compiled as it runs, from the bench's output) and compiled
/// ahead of time as the game is (from an output of its own), the like-for-like baseline. Prints
/// the medians, <c>startup_ratio_r2r_baseline=&lt;game / precompiled bare window&gt;</c> and, last,
/// <c>startup_ratio=&lt;game / bare window&gt;</c>.
/// Usage: startup [--runs N]
/// </summary>
internal static partial class StartupBench
{
    public static int Run(string[] args)
    {
        int runs = 7;
        int i = Array.IndexOf(args, "--runs");
        if (i >= 0 && (i + 1 >= args.Length || !int.TryParse(args[i + 1], out runs) || runs < 1))
        {
            Console.Error.WriteLine("startup: expected --runs N");
            return 2;
        }
        var game = Executable(Folder("GameFolder"), "PetalSalon");
        var precompiledBare = Executable(Folder("BareWindowFolder"), "PetalSalon.BareWindow");
        var dataDir = Path.Combine(Path.GetTempPath(), "petalsalon-bench-startup");
        string[] gameArgs = ["--frames", "1", "--data-dir", dataDir];
        string[] bareArgs = ["540x960", "1"];
        var gameTimes = new List<double>();
        var bareTimes = new List<double>();
        var precompiledBareTimes = new List<double>();
        for (int run = 0; run <= runs; run++)
        {
            double g = FirstFrame(game, gameArgs, GameFirstFrame());
            double b = FirstFrame(Environment.ProcessPath!, [BareWindow.Mode, .. bareArgs], BareFirstFrame());
            double p = FirstFrame(precompiledBare, bareArgs, BareFirstFrame());
            if (double.IsNaN(g) || double.IsNaN(b) || double.IsNaN(p)) return 1;
            if (run == 0) continue; // the warm-up
            gameTimes.Add(g);
            bareTimes.Add(b);
            precompiledBareTimes.Add(p);
        }
        double game50 = Median(gameTimes), bare50 = Median(bareTimes), precompiledBare50 = Median(precompiledBareTimes);
        Console.WriteLine($"game_first_frame_ms={string.Join(',', gameTimes)} median={game50}");
        Console.WriteLine($"bare_first_frame_ms={string.Join(',', bareTimes)} median={bare50}");
        Console.WriteLine($"bare_r2r_first_frame_ms={string.Join(',', precompiledBareTimes)} median={precompiledBare50}");
        Console.WriteLine($"startup_ratio_r2r_baseline={Ratio(game50, precompiledBare50)}");
        Console.WriteLine($"startup_ratio={Ratio(game50, bare50)}");
        return 0;
    }

    /// <summary>Starts a process, reads its first-frame time from its output and waits for it to end.</summary>
    private static double FirstFrame(string exe, string[] args, Regex pattern)
    {
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var text = stdout.Result + stderr.Result;
        var match = pattern.Match(text);
        if (match.Success) return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        Console.Error.WriteLine($"startup: no first-frame time from {Path.GetFileName(exe)} (exit code {process.ExitCode}):\n{text}");
        return double.NaN;
    }

    /// <summary>An output folder the bench's build wrote into its metadata: the game's own
    /// (GameFolder) or the precompiled bare window's (BareWindowFolder).</summary>
    private static string Folder(string key) =>
        typeof(StartupBench).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    private static string Executable(string folder, string name) =>
        Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);

    private static string Ratio(double game, double bare) => (game / bare).ToString("0.###", CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms after start")]
    private static partial Regex GameFirstFrame();

    [GeneratedRegex(@"first_frame_ms=(\d+)")]
    private static partial Regex BareFirstFrame();
}
