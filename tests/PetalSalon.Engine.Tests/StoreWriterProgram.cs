namespace PetalSalon.Engine.Tests;

/// <summary>
/// The test assembly's own entry point. Test runners never call it: the store's crash test starts
/// this assembly as a child process with <c>--store-writer DIR</c> to get a writer it can kill at
/// any moment. The writer saves a counter and a text whose length follows it, over and over, and
/// reports each finished save on standard output.
/// </summary>
public static class StoreWriterProgram
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != "--store-writer") return 0;
        var log = new Logger { WriteToStderr = false };
        var store = KeyValueStore.Open(args[1], log);
        for (int n = store.GetInt("count", 0) + 1; ; n++)
        {
            store.SetInt("count", n);
            store.SetString("text", new string('x', n % 4000));
            store.Flush();
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }
}
