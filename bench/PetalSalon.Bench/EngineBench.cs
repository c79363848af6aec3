using System.Globalization;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Bench;

/// <summary>
/// Headless frame cost: <c>world.Step(1/60)</c> plus building the draw list, for the busy scene of
/// <see cref="EngineScene"/>. Prints a baseline first (a bare loop that only multiplies as many
/// sprite matrices as the scene draws) so the result can be read as a ratio on any machine.
/// </summary>
internal static class EngineBench
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(string[] args)
    {
        int frames = 2000;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], out frames) && frames > 0) { i++; continue; }
            Console.Error.WriteLine($"engine: unknown option \"{args[i]}\" (expected --frames N)");
            return 2;
        }

        var dataDir = Directory.CreateTempSubdirectory("petal-bench-").FullName;
        try
        {
            using var world = new World(new WorldOptions { ContentRoot = FindContentRoot(), DataDir = dataDir, RandomSeed = 7 });
            var counts = EngineScene.Build(world);
            var list = new DrawList();
            void Frame()
            {
                world.Step(FrameSeconds);
                world.Rendering.BuildDrawList(list);
            }

            var baseline = FrameMeter.Measure(1.0, frames, BareLoop(counts.Sprites));
            var engine = FrameMeter.Measure(2.0, frames, Frame);

            Console.WriteLine($"scene: sprites={counts.Sprites} sequences={counts.Sequences} particle_effects={counts.ParticleEffects} " +
                              $"triggers={counts.Triggers} tweens={counts.Tweens} running_tweens={world.Tweens.Count} " +
                              $"world_commands={list.WorldCount} masks={list.MaskCount} ui_commands={list.UiCount} frames={frames}");
            Console.WriteLine($"baseline_us={F(baseline.MedianMicros)} (bare loop over {counts.Sprites} sprite matrices)");
            Console.WriteLine($"ratio engine/baseline={F(engine.MedianMicros / Math.Max(baseline.MedianMicros, 1e-3))}");
            Console.WriteLine($"engine_frame_us={F(engine.MedianMicros)} engine_alloc_bytes_per_frame={F(engine.AllocatedBytesPerFrame)}");
            return 0;
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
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
