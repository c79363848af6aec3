using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Bench;

/// <summary>
/// Headless frame cost: <c>world.Step(1/60)</c> plus building the draw list, for the busy scene of
/// <see cref="EngineScene"/>. Prints a baseline first (a bare loop that only multiplies as many
/// sprite matrices as the scene draws) so the result can be read as a ratio on any machine.
/// The frame time is the median of several rounds' medians; a breakdown of the frame by phase is
/// printed before the last line, then how the frame grows with 4 and 16 times the scene
/// (<c>engine_scale_16x</c>: the 16x frame over the 1x frame, both measured in this run, side by
/// side), with a breakdown per scale and the work it did (contacts, world commands), so a phase
/// that grows faster than its work shows.
/// </summary>
internal static class EngineBench
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(string[] args)
    {
        int frames = 2000, rounds = 7;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], out frames) && frames > 0) { i++; continue; }
            if (args[i] == "--rounds" && i + 1 < args.Length && int.TryParse(args[i + 1], out rounds) && rounds > 0) { i++; continue; }
            Console.Error.WriteLine($"engine: unknown option \"{args[i]}\" (expected --frames N, --rounds N)");
            return 2;
        }

        var dataDir = Directory.CreateTempSubdirectory("petal-bench-").FullName;
        try
        {
            var content = FindContentRoot();
            using var world = new World(new WorldOptions { ContentRoot = content, DataDir = dataDir, RandomSeed = 7 });
            var counts = EngineScene.Build(world);
            var list = new DrawList();
            var baseline = FrameMeter.Measure(1.0, frames, rounds, BareLoop(counts.Sprites));
            var engine = FrameMeter.Measure(2.0, frames, rounds, FrameOf(world, list));
            var breakdown = Breakdown(world, list, frames);
            var scaled = MeasureScaled(content, dataDir, frames, rounds);

            Console.WriteLine($"scene: sprites={counts.Sprites} sequences={counts.Sequences} particle_effects={counts.ParticleEffects} " +
                              $"triggers={counts.Triggers} tweens={counts.Tweens} running_tweens={world.Tweens.Count} " +
                              $"world_commands={list.WorldCount} masks={list.MaskCount} ui_commands={list.UiCount} " +
                              $"contacts={world.Physics.ContactCount} frames={frames} rounds={rounds}");
            Console.WriteLine($"baseline_us={F(baseline.MedianMicros)} (bare loop over {counts.Sprites} sprite matrices)");
            Console.WriteLine($"ratio engine/baseline={F(engine.MedianMicros / Math.Max(baseline.MedianMicros, 1e-3))}");
            Console.WriteLine($"round_medians_us={string.Join(',', Array.ConvertAll(engine.RoundMedians, F))}");
            Console.WriteLine("breakdown_mean_us: " + breakdown);
            for (int s = 0; s < Scales.Length; s++)
            {
                Console.WriteLine($"scale_breakdown_mean_us {Scales[s]}x: {scaled[s].Breakdown}");
                Console.WriteLine($"scale_round_medians_us {Scales[s]}x: {string.Join(',', Array.ConvertAll(scaled[s].RoundMedians, F))}");
            }
            Console.WriteLine($"scale_frame_us: 1x={F(scaled[0].Micros)} 4x={F(scaled[1].Micros)} 16x={F(scaled[2].Micros)}");
            Console.WriteLine($"engine_frame_us={F(engine.MedianMicros)} engine_alloc_bytes_per_frame={F(engine.AllocatedBytesPerFrame)} " +
                              $"engine_scale_4x={F(scaled[1].Micros / scaled[0].Micros)} engine_scale_16x={F(scaled[2].Micros / scaled[0].Micros)}");
            return 0;
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    private static readonly int[] Scales = [1, 4, 16];

    private static Action FrameOf(World world, DrawList list) => () =>
    {
        world.Step(FrameSeconds);
        world.Rendering.BuildDrawList(list);
    };

    private readonly record struct Scaled(double Micros, double[] RoundMedians, string Breakdown);

    /// <summary>The frame time of the scene built 1, 4 and 16 times over, each in a world of its own,
    /// and where it goes. The three are timed side by side, round-robin (see
    /// <see cref="FrameMeter.MeasureSideBySide"/>), so the machine's slow stretches touch every scale
    /// alike; bigger scenes run proportionally fewer frames per round.</summary>
    private static Scaled[] MeasureScaled(string content, string dataDir, int frames, int rounds)
    {
        var worlds = new World[Scales.Length];
        try
        {
            var lists = new DrawList[Scales.Length];
            var subjects = new FrameMeter.Subject[Scales.Length];
            for (int s = 0; s < Scales.Length; s++)
            {
                worlds[s] = new World(new WorldOptions { ContentRoot = content, DataDir = dataDir, RandomSeed = 7, Log = new Logger { WriteToStderr = false } });
                EngineScene.Build(worlds[s], Scales[s]);
                lists[s] = new DrawList();
                subjects[s] = new FrameMeter.Subject(FrameOf(worlds[s], lists[s]), Math.Max(50, frames / Scales[s]));
            }
            var timed = FrameMeter.MeasureSideBySide(1.0, rounds, subjects);
            var scaled = new Scaled[Scales.Length];
            for (int s = 0; s < Scales.Length; s++)
            {
                var breakdown = Breakdown(worlds[s], lists[s], subjects[s].Frames * rounds);
                scaled[s] = new Scaled(timed[s].MedianMicros, timed[s].RoundMedians, $"{breakdown} contacts={worlds[s].Physics.ContactCount} world_commands={lists[s].WorldCount}");
            }
            return scaled;
        }
        finally
        {
            foreach (var world in worlds) world?.Dispose();
        }
    }

    /// <summary>Where a frame's time goes: the world's phases and the draw list, as mean
    /// microseconds per frame over one more round (timing the phases costs a little itself, so
    /// the parts add up to a bit more than the frame time above).</summary>
    private static string Breakdown(World world, DrawList list, int frames)
    {
        var timer = new FramePhaseTimer();
        world.PhaseTimer = timer;
        long drawTicks = 0;
        for (int i = 0; i < frames; i++)
        {
            world.Step(FrameSeconds);
            long start = Stopwatch.GetTimestamp();
            world.Rendering.BuildDrawList(list);
            drawTicks += Stopwatch.GetTimestamp() - start;
        }
        world.PhaseTimer = null;
        double draw = drawTicks * 1e6 / Stopwatch.Frequency / frames;
        return $"physics={F(timer.MeanMicros(FramePhase.Physics))} update={F(timer.MeanMicros(FramePhase.Update))} " +
               $"sequences={F(timer.MeanMicros(FramePhase.Sequences))} tweens={F(timer.MeanMicros(FramePhase.Tweens))} " +
               $"late_update={F(timer.MeanMicros(FramePhase.LateUpdate))} other={F(timer.MeanMicros(FramePhase.Other))} draw_list={F(draw)}";
    }

    /// <summary>The least a frame of this scene could cost: one quad matrix times one world matrix per sprite.</summary>
    private static Action BareLoop(int sprites)
    {
        var worlds = new Matrix3x2[sprites];
        var outputs = new Matrix3x2[sprites];
        for (int i = 0; i < sprites; i++) worlds[i] = Matrix3x2.CreateRotation(i * 0.01f) * Matrix3x2.CreateTranslation(i, -i);
        return () =>
        {
            var quad = new Matrix3x2(1.6f, 0, 0, 1.6f, -0.8f, -0.8f);
            for (int i = 0; i < worlds.Length; i++) outputs[i] = quad * worlds[i];
        };
    }

    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PetalSalon.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
                return Path.Combine(dir.FullName, "content");
        return Path.GetFullPath("content");
    }

    private static string F(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
