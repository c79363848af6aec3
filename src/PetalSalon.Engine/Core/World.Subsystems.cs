/*
 * Creates the world's subsystems, links them to one another and forwards the phases of the frame
 * loop to them. InitSubsystems must run before anything else here, since the subsystem properties
 * are null until then and even assigning Settings reaches into Ads and Platform. The small private
 * methods each stand for one phase and fix the order of calls within it. DisposeSubsystems ends
 * the run and writes out the store.
 */
namespace PetalSalon.Engine;

// The seams between the frame loop and the subsystems. Each subsystem owns its own files; this
// file only says when the loop calls it.
public sealed partial class World
{
    public TweenSystem Tweens { get; private set; } = null!;
    public PhysicsWorld Physics { get; private set; } = null!;
    public SceneManager Scenes { get; private set; } = null!;
    public KeyValueStore Store { get; private set; } = null!;
    public RenderSystem Rendering { get; private set; } = null!;
    public AssetStore Assets { get; private set; } = null!;
    public InputSystem Input { get; private set; } = null!;
    public UiSystem Ui { get; private set; } = null!;
    public AudioSystem Audio { get; private set; } = null!;
    public PlatformServices Platform { get; private set; } = null!;
    public Ads.AdsStandIn Ads { get; private set; } = null!;
    public WebDownloads Web { get; private set; } = null!;

    /// <summary>The game's settings; the host loads them from content/ and the data folder.</summary>
    public GameSettings Settings
    {
        get => _settings;
        set
        {
            // Ads and Platform are handed their values during this assignment, so changing
            // StoreScheme on the same settings object later does not run these lines again.
            _settings = value;
            Ads.Configure(value);
            Platform.StoreScheme = value.StoreScheme;
            Platform.GateLinks = value.ParentsGate;
        }
    }
    /// <summary>
    /// The initializer bypasses the setter, so these defaults are not pushed to Ads or Platform.
    /// </summary>
    private GameSettings _settings = new();

    /// <summary>Bumped when objects are re-parented or reordered, so draw order is rebuilt only then.</summary>
    internal int HierarchyVersion { get; private set; }
    internal void NoteHierarchyChanged() => HierarchyVersion++;

    /// <summary>
    /// Order matters: constructors given this world can find only the subsystems assigned above
    /// them, and the two links between rendering, UI and input need both ends to exist.
    /// </summary>
    private void InitSubsystems()
    {
        Tweens = new TweenSystem(this);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        Store = KeyValueStore.Open(Options.DataDir, Log);
        Rendering = new RenderSystem(this);
        Assets = new AssetStore(Options.ContentRoot);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Rendering.UiPass = Ui;
        Input.DrawOrder = Rendering;
        Audio = new AudioSystem(this);
        Platform = new PlatformServices(Log);
        Ads = new Ads.AdsStandIn(this);
        Web = new WebDownloads(MainThread, Log);
    }

    private void DrainMainThread()
    {
        // Comes before the drain, which takes only what is queued when it starts: work posted
        // during this call still runs in this frame.
        Ads.JoinWorkers();
        MainThread.Drain(Log);
    }

    private void ApplyPendingSceneLoad()
    {
        Ads.Tick();
        Scenes.ApplyPendingLoad();
    }
    private void LayoutBeforeStarts() => Ui.Layout();
    private void BeginInputFrame() => Input.BeginFrame();
    private void StepPhysics(float dt) => Physics.Step(dt);
    private void DispatchInput() => Input.Dispatch();
    private void AdvanceTweens() => Tweens.Advance();
    /// <summary>
    /// The store goes last, so values written to it by the two calls before it are part of the same
    /// flush.
    /// </summary>
    private void EndFrameSubsystems()
    {
        Ui.EndFrame();
        Audio.Advance();
        Store.FlushIfDirty();
    }

    /// <summary>
    /// The store is flushed last, to include anything written to it while the others shut down.
    /// </summary>
    private void DisposeSubsystems()
    {
        Web.Dispose();
        Audio.Shutdown();
        Store.Flush();
    }
}
