using PetalSalon.Engine;

namespace PetalSalon.Game.Tests;

/// <summary>
/// The real game in the headless host: the repository's content folder (scene files, art,
/// sounds, settings), the game's components, a data folder of its own and, optionally, a user
/// settings file in it - the same file a parent would edit to switch ads off.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly string _dataDir;
    private readonly bool _ownsDataDir;
    private readonly List<string> _messages = new();

    /// <param name="dataDir">A data folder to share with another run (a "restart"); by default a
    /// fresh one that is deleted afterwards.</param>
    /// <param name="scenesRoot">A folder whose scene files and settings stand in for the game's
    /// own (art and sounds still come from the game's content folder).</param>
    public GameHost(string? userSettings = null, int screenWidth = 1080, int screenHeight = 1920, float dt = 1f / 60f, string? dataDir = null,
        string? scenesRoot = null)
    {
        _ownsDataDir = dataDir == null;
        _dataDir = dataDir ?? Directory.CreateTempSubdirectory("petal-host-").FullName;
        if (userSettings != null) File.WriteAllText(Path.Combine(_dataDir, GameSettings.FileName), userSettings);
        GameComponents.Register();
        Host = new HeadlessHost(new HeadlessOptions
        {
            ContentRoot = scenesRoot ?? ContentRoot,
            DataDir = _dataDir,
            Dt = dt,
            Seed = 3,
            Assemblies = [GameComponents.Assembly],
            Assets = Assets,
        });
        World.Log.AddSink((_, m) => { lock (_messages) _messages.Add(m); });
        World.Settings = GameSettings.Load(scenesRoot ?? ContentRoot, _dataDir);
        World.Rendering.SetScreenSize(screenWidth, screenHeight);
    }

    public static string ContentRoot { get; } = FindContent();

    /// <summary>One asset store for all tests: pictures and sounds are read once.</summary>
    public static IAssetResolver Assets { get; } = new AssetStore(ContentRoot);

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataDir => _dataDir;
    public IReadOnlyList<string> Messages { get { lock (_messages) return _messages.ToArray(); } }
    public IReadOnlyList<string> Errors => Host.Errors;
    public string Scene => World.Scenes.ActiveName;

    public void Load(string scene) => Host.Load(scene);
    public void RunFor(float seconds) => Host.RunFor(seconds);
    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds = 10f, string? what = null) =>
        Host.RunUntil(condition, timeoutSeconds, what);

    public SceneObject Find(string path) => Host.Find(path);
    public T Get<T>(string path) where T : class => Host.Get<T>(path);

    /// <summary>Clicks the button at the path, as a finished tap on it would.</summary>
    public void Press(string path) => Get<Button>(path).Press();

    /// <summary>Taps the middle of the UI element at the path through the touch routing.</summary>
    public void Tap(string path) => Host.TapUi(path);

    public const string GateCard = "/ParentsGate/GateCanvas/Panel/Card";
    private static readonly string[] NumberWords = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    /// <summary>The answer to the parents' gate's question ("seven times six" is 42).</summary>
    public int ParentsGateAnswer()
    {
        var factors = Get<UiText>(GateCard + "/Question").Text.Split(" times ");
        return Array.IndexOf(NumberWords, factors[0]) * Array.IndexOf(NumberWords, factors[1]);
    }

    /// <summary>Plays the grown-up at the parents' gate: types the answer on its number pad.</summary>
    public void PassParentsGate()
    {
        foreach (var digit in ParentsGateAnswer().ToString(System.Globalization.CultureInfo.InvariantCulture))
            Tap($"{GateCard}/{digit}");
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsDataDir) try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, GameSettings.FileName))) return candidate;
        }
        throw new DirectoryNotFoundException("content/ with settings.yaml not found above " + AppContext.BaseDirectory);
    }
}
