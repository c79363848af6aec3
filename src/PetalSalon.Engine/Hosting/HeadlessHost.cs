using System.Text;

namespace PetalSalon.Engine;

/// <summary>
/// Runs scenes with no window, GPU or sound card: the same world and frame loop as the game,
/// driven frame by frame at a fixed real delta. This is how tests play the game.
/// <code>
/// using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = "content", DataDir = tmp, Seed = 1 });
/// host.Load("Level1");
/// host.RunFor(0.5f);
/// host.RunUntil(() => host.Find("/Canvas/LevelUp").ActiveInHierarchy, 30);
/// </code>
/// Touch injection lives in HeadlessHost.Touch.cs, which belongs to the input code.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly List<string> _errors = new();

    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        if (Options.Dt <= 0) throw new ArgumentOutOfRangeException(nameof(options), "Dt must be positive");
        foreach (var assembly in Options.Assemblies) ComponentTypes.Register(assembly);

        var log = new Logger { WriteToStderr = Options.EchoLog };
        log.AddSink((level, message) => { if (level == LogLevel.Error) lock (_errors) _errors.Add(message); });
        World = new World(new WorldOptions
        {
            ContentRoot = Options.ContentRoot,
            DataDir = Options.DataDir,
            RandomSeed = Options.Seed,
            FixedDelta = Options.FixedDelta,
            Log = log,
        });
        if (Directory.Exists(Path.Combine(Options.ContentRoot, SceneFiles.ScenesFolder)))
            SceneFiles.RegisterAll(World.Scenes, Options.ContentRoot, Options.Assets ?? World.Assets);
    }

    public HeadlessOptions Options { get; }
    public World World { get; }

    /// <summary>Error lines logged so far (component faults, unknown scene names ...).</summary>
    public IReadOnlyList<string> Errors { get { lock (_errors) return _errors.ToArray(); } }

    /// <summary>Loads a scene now (not at the next frame), replacing the current one.</summary>
    public void Load(string sceneName) => World.Scenes.LoadImmediately(sceneName);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Options.Dt);
    }

    /// <summary>Runs frames until <paramref name="gameSeconds"/> of game time have passed (with a
    /// time scale of 0.5 that takes twice as many frames).</summary>
    public void RunFor(float gameSeconds)
    {
        var until = World.Time.Time + gameSeconds;
        var frameLimit = World.Time.FrameCount + FrameBudget(gameSeconds);
        while (World.Time.Time + 1e-6 < until)
        {
            if (World.Time.FrameCount >= frameLimit)
                throw new TimeoutException($"RunFor({gameSeconds}) made no progress: game time stands at {World.Time.Time:0.###} s (time scale {World.Time.TimeScale}){Context()}");
            World.Step(Options.Dt);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame),
    /// for at most <paramref name="timeoutSeconds"/> of simulated real time.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds, string? what = null)
    {
        var start = World.Time.RealTime;
        var frames = 0;
        while (!condition())
        {
            if (World.Time.RealTime - start + 1e-6 >= timeoutSeconds)
                throw new TimeoutException($"{what ?? "the condition"} did not come true within {timeoutSeconds} s ({frames} frames, game time {World.Time.Time:0.###} s){Context()}");
            World.Step(Options.Dt);
            frames++;
        }
    }

    /// <summary>The object at <paramref name="path"/> ("/Canvas/Home"); throws naming the path and
    /// the nearest object that does exist.</summary>
    public SceneObject Find(string path) => World.Find(path) ?? throw new KeyNotFoundException(Missing(path));

    /// <summary>The component <typeparamref name="T"/> of the object at <paramref name="path"/>.</summary>
    public T Get<T>(string path) where T : class
    {
        var obj = Find(path);
        return obj.GetComponent<T>() ?? throw new KeyNotFoundException(
            $"'{path}' has no {typeof(T).Name} (it has: {string.Join(", ", obj.Components.Select(c => c.GetType().Name).DefaultIfEmpty("no components"))})");
    }

    public void Dispose() => World.Dispose();

    private long FrameBudget(float gameSeconds) =>
        (long)Math.Ceiling(gameSeconds / (Options.Dt * Math.Max(World.Time.TimeScale, 1e-3f))) + 10;

    private string Missing(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var sb = new StringBuilder($"no object at '{path}' in scene '{World.Scenes.ActiveName}': ");
        var at = parts.Length > 0 ? World.Find("/" + parts[0]) : null;
        if (at == null)
        {
            sb.Append($"no top-level object '{(parts.Length > 0 ? parts[0] : "")}' (top level: {string.Join(", ", World.Roots.Select(r => r.Name))})");
            return sb.ToString();
        }
        for (int i = 1; i < parts.Length; i++)
        {
            var next = at.Find(parts[i]);
            if (next == null)
            {
                sb.Append($"'{at.Path}' has no child '{parts[i]}' (children: {string.Join(", ", at.Children.Select(c => c.Name).DefaultIfEmpty("none"))})");
                break;
            }
            at = next;
        }
        return sb.ToString();
    }

    private string Context()
    {
        var sb = new StringBuilder($" in scene '{World.Scenes.ActiveName}'");
        if (World.ComponentFaults > 0) sb.Append($"; {World.ComponentFaults} component fault(s)");
        var errors = Errors;
        if (errors.Count > 0)
        {
            sb.Append("; last errors:");
            foreach (var e in errors.Skip(Math.Max(0, errors.Count - 3))) sb.Append("\n  ").Append(e);
        }
        return sb.ToString();
    }
}
