using System.Diagnostics;
using System.Globalization;
using PetalSalon.Desktop.Cli;
using PetalSalon.Desktop.Hosting;
using PetalSalon.Desktop.Platform;

namespace PetalSalon.Bench;

/// <summary>
/// Every scene of the content folder in the game's own window, at 540 x 960 and at 1080 x 1920,
/// with the ads turned off (the scenes' own cost), each size in a process of its own (a process
/// holds one window, and its peak memory is that size's). Prints per scene and size the median
/// and worst frame time and the scene's peak working set, then the ten-change memory trail, and last
/// <c>scene_worst_fps=</c> (the lowest median frame rate of any scene at 1080 x 1920),
/// <c>scene_change_ms=</c> (the worst delay of a scene's first frame after a warm change) and
/// <c>scene_peak_mb=</c> (the highest peak at 540 x 960).
/// </summary>
internal static class ScenesBench
{
    public const string WindowMode = "scenes-window";
    private static readonly (int W, int H)[] Sizes = [(540, 960), (1080, 1920)];

    /// <summary>With --plain the game draws the reference way (every command, a whole texture per
    /// picture), to compare with; with --size WxH only that one size runs.</summary>
    public static int Run(string[] args)
    {
        bool plain = args.Contains("--plain");
        int sizeAt = Array.IndexOf(args, "--size");
        var sizes = sizeAt >= 0 && sizeAt + 1 < args.Length ? [args[sizeAt + 1]] : Sizes.Select(s => $"{s.W}x{s.H}").ToArray();
        var rows = new List<Row>();
        foreach (var size in sizes)
        {
            var child = RunChild(size, plain);
            if (child == null) return 1;
            rows.AddRange(child);
        }
        foreach (var r in rows.Where(r => r.Kind == "scene"))
            Console.WriteLine($"scene={r.Scene} size={r.Size} median_ms={F(r.MedianMs)} worst_ms={F(r.WorstMs)} change_ms={F(r.ChangeMs)} peak_mb={F(r.PeakMb)} {r.Drawn}");
        foreach (var r in rows.Where(r => r.Kind == "memory"))
            Console.WriteLine($"memory size={r.Size} working_set_mb_after_each_change={r.Trail}");
        var scenes = rows.Where(r => r.Kind == "scene").ToList();
        var large = scenes.Where(r => r.Size == "1080x1920").ToList();
        var small = scenes.Where(r => r.Size == "540x960").ToList();
        double worstFps = large.Count == 0 ? 0 : 1000.0 / large.Max(r => r.MedianMs);
        double worstFpsSmall = small.Count == 0 ? 0 : 1000.0 / small.Max(r => r.MedianMs);
        double change = scenes.Where(r => !double.IsNaN(r.ChangeMs)).Select(r => r.ChangeMs).DefaultIfEmpty(double.NaN).Max();
        double peak = small.Select(r => r.PeakMb).DefaultIfEmpty(0).Max();
        Console.WriteLine($"scene_worst_fps_540={F(worstFpsSmall)}");
        Console.WriteLine($"scene_worst_fps={F(worstFps)} scene_change_ms={F(change)} scene_peak_mb={F(peak)}");
        return 0;
    }

    private sealed record Row(string Kind, string Scene, string Size, double MedianMs, double WorstMs, double ChangeMs, double PeakMb, string Trail, string Drawn = "");

    /// <summary>Runs this benchmark's window mode at one size and reads its result lines.</summary>
    private static List<Row>? RunChild(string size, bool plain)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WindowMode);
        start.ArgumentList.Add(size);
        if (plain) start.ArgumentList.Add("--plain");
        using var process = Process.Start(start)!;
        var errors = new List<string>();
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line && line.StartsWith("error:", StringComparison.Ordinal)) lock (errors) errors.Add(line); };
        process.BeginErrorReadLine();
        var rows = new List<Row>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            if (parts.Length == 0) continue;
            var kv = parts.Skip(1).Select(p => p.Split('=', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
            if (parts[0] == "tour_scene")
                rows.Add(new Row("scene", kv["scene"], size, D(kv["median_ms"]), D(kv["worst_ms"]), D(kv["change_ms"]), D(kv["peak_mb"]), "", $"managed_mb={kv["managed_mb"]} textures_mb={kv["textures_mb"]} commands={kv["commands"]} screens={kv["screens"]}"));
            else if (parts[0] == "tour_memory")
                rows.Add(new Row("memory", "", size, 0, 0, 0, 0, kv["mb"]));
        }
        process.WaitForExit();
        foreach (var e in errors) Console.Error.WriteLine($"{size}: {e}");
        if (process.ExitCode != 0 || rows.Count == 0)
        {
            Console.Error.WriteLine($"scenes: the window run at {size} failed (exit code {process.ExitCode})");
            return null;
        }
        return rows;
    }

    /// <summary>The child: the game's window at one size, toured through every scene.</summary>
    public static int RunWindow(string[] args)
    {
        NativeMemory.Configure(); // as the game's own start does
        var size = args.Length > 0 ? args[0].Split('x') : [];
        if (size.Length != 2 || !int.TryParse(size[0], out int w) || !int.TryParse(size[1], out int h))
        {
            Console.Error.WriteLine($"{WindowMode}: expected a size WxH");
            return 2;
        }
        var content = ContentLocator.Find();
        if (content == null) { Console.Error.WriteLine("scenes: cannot find the content folder"); return 2; }
        var scenes = Directory.GetFiles(Path.Combine(content, "scenes"), "*.yaml")
            .Select(Path.GetFileNameWithoutExtension).Where(n => n != "aliases").Order(StringComparer.Ordinal).ToList();
        var options = new HostOptions
        {
            Scene = scenes[0]!,
            // A frame count turns the display's pace off, so frames run as fast as they can.
            Frames = int.MaxValue,
            WindowWidth = w,
            WindowHeight = h,
            PlainDrawing = args.Contains("--plain"),
            // Kept between runs, so the art cache is warm from the second run on.
            DataDir = Path.Combine(Path.GetTempPath(), "petalsalon-bench-scenes"),
        };
        // The scenes' own cost: no test ad over them and no banner strip beside them.
        Directory.CreateDirectory(options.DataDir);
        File.WriteAllText(Path.Combine(options.DataDir, "settings.yaml"), "ads: { enabled: false }\n");
        bool offscreen = NativeEnvironment.NoDisplay;
        if (offscreen) NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        var (session, code) = GameSession.Start(options, Console.Error);
        if (session == null) return code;
        using var tour = new SceneTour(session.World, scenes!);
        using (session)
        {
            using (var game = new WindowHost(session, options, offscreen))
            {
                game.FrameShown += tour.OnFrame;
                game.Run();
            }
            session.Finish(TextWriter.Null);
        }
        foreach (var (name, r) in tour.Results)
        {
            var sorted = r.FrameMs.Order().ToList();
            double median = sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
            double worst = sorted.Count == 0 ? double.NaN : sorted[^1];
            double change = r.ChangeMs.Count == 0 ? double.NaN : r.ChangeMs.Max();
            Console.WriteLine($"tour_scene scene={name} median_ms={F(median)} worst_ms={F(worst)} change_ms={F(change)} peak_mb={Mb(r.Peak.WorkingSet)} managed_mb={Mb(r.Peak.Managed)} textures_mb={Mb(r.Peak.Textures)} commands={r.Drawn.Commands} screens={F(r.Drawn.Screens)}");
        }
        Console.WriteLine($"tour_memory mb={string.Join(',', tour.MemoryAfterChanges.Select(b => F(b / 1048576.0)))}");
        return 0;
    }

    private static string Mb(long bytes) => F(bytes / 1048576.0);
    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
    private static string F(double value) => double.IsNaN(value) ? "NaN" : value.ToString("0.##", CultureInfo.InvariantCulture);
}
