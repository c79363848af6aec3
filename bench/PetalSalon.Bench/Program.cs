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
            default:
                Console.Error.WriteLine(mode.Length == 0 ? "No benchmark mode given." : $"Unknown benchmark mode \"{mode}\".");
                Console.Error.WriteLine("Usage: PetalSalon.Bench <mode> [options]");
                Console.Error.WriteLine("Modes:");
                Console.Error.WriteLine("  engine [--frames N]   one headless frame (world step + draw list) of a busy scene");
                Console.Error.WriteLine("  render                the engine renderer against a bare SpriteBatch loop (needs a display)");
                return 2;
        }
    }
}
