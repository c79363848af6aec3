
namespace PetalSalon.Engine.Tests;

/// <summary>Worlds for tests: each with its own data folder, quiet on stderr, logging into a list.</summary>
public sealed class TestWorld : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("petal-test-").FullName;

    public TestWorld(float fixedDelta = 0.02f, int seed = 1)
    {
        var log = new Logger { WriteToStderr = false };
        log.AddSink((level, message) => { lock (Lines) Lines.Add((level, message)); });
        World = new World(new WorldOptions { DataDir = _dataDir, FixedDelta = fixedDelta, RandomSeed = seed, Log = log });
    }

    public World World { get; }
    public string DataDir => _dataDir;
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Messages { get { lock (Lines) return Lines.Select(l => l.Message).ToArray(); } }

    /// <summary>Steps frames of <paramref name="dt"/> until <paramref name="seconds"/> of real time passed.</summary>
    public void Run(float seconds, float dt = 0.02f)
    {
        int frames = (int)Math.Round(seconds / dt);
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    /// <summary>Steps frames until the condition holds (work from other threads may need a moment).</summary>
    public void RunUntil(Func<bool> condition, float dt = 0.02f, float timeoutSeconds = 10f)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("condition not met in time");
            World.Step(dt);
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }
}
