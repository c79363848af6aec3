/*
 * Wraps a World for tests that build their objects in code and advance time by hand. Every
 * instance has its own temporary data folder, a fixed random seed and a log sink that fills
 * Messages. Step, Run and RunUntil move the world by Dt per frame, and Dispose must be called to
 * delete the folder.
 */
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests;

/// <summary>A world for game tests built in code: own data folder, log kept in a list, fixed frame delta.</summary>
public sealed class GameWorld : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("petal-game-").FullName;
    private readonly List<string> _messages = new();

    public GameWorld(float dt = 0.02f)
    {
        Dt = dt;
        var log = new Logger { WriteToStderr = false };
        log.AddSink((_, m) => { lock (_messages) _messages.Add(m); });
        World = new World(new WorldOptions { DataDir = _dataDir, RandomSeed = 7, Log = log });
    }

    public World World { get; }
    public float Dt { get; }
    public string DataDir => _dataDir;

    /// <summary>
    /// Copies the list under the sink's lock, so a caller can go through the result while new
    /// messages are added.
    /// </summary>
    public IReadOnlyList<string> Messages { get { lock (_messages) return _messages.ToArray(); } }

    public void Step(int frames = 1) { for (int i = 0; i < frames; i++) World.Step(Dt); }

    /// <summary>
    /// Rounds because a float quotient can fall just below a whole number, where a plain cast would
    /// lose a frame.
    /// </summary>
    public void Run(float seconds) => Step((int)Math.Round(seconds / Dt));

    public void RunUntil(Func<bool> condition, float timeoutSeconds = 10f)
    {
        // The limit is real time, not game time; the 1 ms sleep gives work on other threads a
        // chance to finish between frames.
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("condition not met in time");
            Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }
}
