/*
 * Runs the game's scene files without a window for tests that load a scene, step time and tap
 * objects by path. The constructor settles the data folder, registers the component types, builds
 * the HeadlessHost on both, then hooks the log and loads the settings, so a test can call Load
 * straight away. Most other members pass through to that host. Dispose ends the host before
 * touching its folder.
 */
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Selection;

/// <summary>
/// The game's real scene files in the headless host, with the game's components, a data folder
/// of its own (so the key-value store can be kept across a "restart") and a phone-shaped screen.
/// Extra scenes built in code can be registered next to the files.
/// </summary>
public sealed class SelectionHost : IDisposable
{
    private readonly bool _ownsDataDir;
    private readonly List<string> _messages = new();

    public SelectionHost(string? dataDir = null)
    {
        // A folder passed in stays the caller's and survives Dispose, so a second host given the
        // same path finds the store kept there.
        _ownsDataDir = dataDir == null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("petal-selection-").FullName;
        ComponentTypes.Register(typeof(Game.Shell.girlSelection).Assembly);
        Host = new HeadlessHost(new HeadlessOptions
        {
            ContentRoot = ContentRoot,
            DataDir = DataDir,
            Seed = 5,
            Assemblies = [typeof(Game.Shell.girlSelection).Assembly],
            Assets = Assets,
        });
        World.Log.AddSink((_, m) => { lock (_messages) _messages.Add(m); });
        World.Settings = GameSettings.Load(ContentRoot, DataDir);
    }

    public static string ContentRoot { get; } = FindContent();
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below ContentRoot, which it
    /// reads.
    /// </summary>
    public static IAssetResolver Assets { get; } = new AssetStore(ContentRoot);

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataDir { get; }
    public IReadOnlyList<string> Errors => Host.Errors;
    /// <summary>
    /// Copied under the lock the log sink takes, so a caller can enumerate while new messages
    /// arrive.
    /// </summary>
    public IReadOnlyList<string> Messages { get { lock (_messages) return _messages.ToArray(); } }
    public string Scene => World.Scenes.ActiveName;

    public void Load(string scene) => Host.Load(scene);
    public void RunFor(float seconds) => Host.RunFor(seconds);
    public void Step(int frames = 1) => Host.Step(frames);
    public SceneObject Find(string path) => Host.Find(path);
    public T Get<T>(string path) where T : class => Host.Get<T>(path);
    public void Tap(string path) => Host.TapUi(path);

    public void Dispose()
    {
        Host.Dispose();
        // A temporary folder that cannot be deleted is left behind and does not fail the test.
        if (_ownsDataDir) try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // A content folder without the settings file is passed over and the climb goes on to
            // the parent.
            if (File.Exists(Path.Combine(candidate, GameSettings.FileName))) return candidate;
        }
        throw new DirectoryNotFoundException("content/ with settings.yaml not found above " + AppContext.BaseDirectory);
    }
}
