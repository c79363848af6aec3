namespace PetalSalon.Bench;

/// <summary>
/// Benchmarks of the game, one mode per argument. Each mode prints its result as its last line
/// in the form <c>name=value name=value</c> so scripts can read it.
/// Usage: dotnet run -c Release --project bench/PetalSalon.Bench -- &lt;mode&gt; [options]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "";
        var rest = args.Length > 1 ? args[1..] : [];
        switch (mode)
        {
            case "engine":
                return EngineBench.Run(rest);
            case "render":
                return RenderBench.Run(rest);
            case "scenes":
                return ScenesBench.Run(rest);
            case ScenesBench.WindowMode:
                return ScenesBench.RunWindow(rest);
            case "startup":
                return StartupBench.Run(rest);
            case BareWindow.Mode:
                return BareWindow.Run(rest);
            default:
                Console.Error.WriteLine(mode.Length == 0 ? "No benchmark mode given." : $"Unknown benchmark mode \"{mode}\".");
                Console.Error.WriteLine("Usage: PetalSalon.Bench <mode> [options]");
                Console.Error.WriteLine("Modes:");
                Console.Error.WriteLine("  engine [--frames N] [--rounds N]   one headless frame (world step + draw list) of a busy scene");
                Console.Error.WriteLine("  render                the engine renderer against a bare SpriteBatch loop (needs a display)");
                Console.Error.WriteLine("  startup [--runs N]    process start to first frame, the game against a bare MonoGame window");
                Console.Error.WriteLine("  scenes [--plain] [--size WxH]  every scene in the game's window at 540x960 and 1080x1920 (needs a display)");
                return 2;
        }
    }
}
