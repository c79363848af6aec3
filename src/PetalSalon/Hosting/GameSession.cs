using System.Diagnostics;
using PetalSalon.Desktop.Cli;
using PetalSalon.Desktop.Platform;
using PetalSalon.Desktop.Scenes;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// One run of the game, the same with or without a window: the world, its scenes, the replay
/// being played, and what is reported at exit (scene dump, the summary line, the exit code).
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>The random seed of runs with a fixed frame time: the same command, the same run.</summary>
    public const int FixedRunSeed = 1;

    private readonly HostOptions _options;
    private readonly ReplayPlayer? _replay;
    private bool _finished;
    private volatile bool _stopRequested;

    private GameSession(HostOptions options, World world, ReplayPlayer? replay)
    {
        _options = options;
        World = world;
        _replay = replay;
    }

    public World World { get; }
    /// <summary>The pointer as the replay moves it.</summary>
    public PointerFeed Pointer { get; } = new();
    public int FramesRun { get; private set; }
    public bool HasReplay => _replay != null;

    /// <summary>True when the run asked for a fixed number of frames and has run them.</summary>
    public bool FramesDone => _options.Frames is { } n && FramesRun >= n;

    /// <summary>True when the run is over: its frames are done, the game asked to quit, or the
    /// host was asked to end (the window closed, a signal arrived).</summary>
    public bool ShouldStop => FramesDone || World.Platform.QuitRequested || _stopRequested;

    /// <summary>Ends the run after the frame under way; safe to call from any thread.</summary>
    public void RequestStop() => _stopRequested = true;

    /// <summary>Builds the world and loads the start scene; on a problem the player should hear
    /// about (missing content, unknown scene, bad replay file) prints it and gives an exit code.</summary>
    public static (GameSession? Session, int ExitCode) Start(HostOptions options, TextWriter error)
    {
        // The component types are found by a scan of the game's assemblies, which needs nothing
        // from the steps below: it runs beside them (registering the scenes waits for it), as the
        // opening of the desktop's backends does.
        _ = Task.Run(PetalSalon.Game.GameComponents.Register);
        var backends = options.Headless ? null : new DesktopBackends();
        try { return Start(options, error, backends); }
        finally { backends?.Settle(); }
    }

    private static (GameSession? Session, int ExitCode) Start(HostOptions options, TextWriter error, DesktopBackends? backends)
    {
        var content = ContentLocator.Find(options.ContentDir);
        if (content == null)
        {
            error.WriteLine(options.ContentDir != null
                ? $"petal-salon: content folder {options.ContentDir} does not exist"
                : "petal-salon: cannot find the content/ folder next to the game; pass --content DIR");
            return (null, CommandLine.BadOptionsExitCode);
        }

        ReplayPlayer? replay = null;
        if (options.ReplayPath != null)
        {
            try { replay = new ReplayPlayer(ReplayScript.Load(options.ReplayPath)); }
            catch (ReplayFormatException e)
            {
                error.WriteLine($"petal-salon: {e.Message}");
                return (null, CommandLine.BadOptionsExitCode);
            }
        }

        var dataDir = DataFolders.Data(options.DataDir);
        var log = new Logger();
        try { log.OpenFile(Path.Combine(dataDir, "logs", "petalsalon.log")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"no log file in {dataDir}: {e.Message}");
        }
        GameSettings settings;
        try { settings = GameSettings.Load(content, dataDir); }
        catch (SettingsException e)
        {
            error.WriteLine($"petal-salon: {e.Message}");
            log.Dispose();
            return (null, CommandLine.BadOptionsExitCode);
        }

        backends?.OpenSound();
        var world = new World(new WorldOptions
        {
            ContentRoot = content, DataDir = dataDir, Log = log,
            RandomSeed = options.FixedDt != null ? FixedRunSeed : null,
        });
        world.Settings = settings;
        LoadDefaultFont(world, settings);
        var session = new GameSession(options, world, replay);
        int exitCode = session.LoadStartScene(options.Scene ?? settings.StartScene, error, backends);
        return (exitCode == 0 ? session : null, exitCode);
    }

    /// <summary>Registers the content's scenes and loads <paramref name="scene"/>, attaching the
    /// desktop's backends first; 0, or the exit code of a start that cannot go on.</summary>
    private int LoadStartScene(string scene, TextWriter error, DesktopBackends? backends)
    {
        try
        {
            SceneCatalog.RegisterAll(World);
            // A name the code loads that leads nowhere would strand the player mid-game: said at
            // once (a content folder may hold only some scenes, as the tools' test folders do).
            foreach (var problem in PetalSalon.Game.Shell.GameNames.Problems(World.Scenes)) World.Log.Warn(problem);
            if (!World.Scenes.Exists(scene))
            {
                var known = string.Join(", ", World.Scenes.Names.Concat(World.Scenes.Aliases.Keys).Order(StringComparer.Ordinal));
                error.WriteLine($"petal-salon: there is no scene named \"{scene}\"; scenes: {known}");
                World.Dispose();
                return CommandLine.BadOptionsExitCode;
            }
            // Before the scene loads: it may start its music.
            backends?.AttachTo(World);
            World.Scenes.LoadImmediately(scene);
            return 0;
        }
        catch (SceneFileException e)
        {
            // A scene the game cannot start with: the file and line, then the usual last line.
            World.Log.Error(e.Message);
            Finish(Console.Out);
            return CommandLine.BadOptionsExitCode;
        }
    }

    private static void LoadDefaultFont(World world, GameSettings settings)
    {
        try { world.Ui.DefaultFont = world.Assets.Load<FontAsset>(settings.DefaultFont); }
        catch (Exception e) when (e is AssetNotFoundException or AssetPathException or AssetFormatException)
        {
            world.Log.Error($"the default font {settings.DefaultFont} cannot be used: {e.Message}");
        }
    }

    /// <summary>Tells the game the size in pixels of the picture it is drawn into (the letterboxed
    /// 9:16 area of the window); cameras, the UI canvas and the pointer all measure against it.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width > 0 && height > 0) World.Rendering.SetScreenSize(width, height);
    }

    /// <summary>The frame time to step with: the fixed one if given, else the measured one.</summary>
    public float FrameTime(float measured) => _options.FixedDt ?? measured;

    /// <summary>Runs one frame of the game; a replay reports its pointer first (without one, the
    /// window reports the system's pointer to <see cref="World.Input"/> itself).</summary>
    public void Step(float frameDelta)
    {
        if (_replay != null)
        {
            _replay.BeforeFrame(World, frameDelta, Pointer);
            World.Input.SetPointer(Pointer.ScreenPosition, Pointer.Down);
        }
        World.Step(frameDelta);
        FramesRun++;
    }

    /// <summary>Writes the dump if asked, flushes the store, prints the summary line last and
    /// returns the exit code: 1 when a component threw, else 0.</summary>
    public int Finish(TextWriter output)
    {
        if (_finished) return World.ComponentFaults > 0 ? 1 : 0;
        _finished = true;
        if (_options.DumpPath != null)
        {
            try { SceneDump.Write(World, _options.DumpPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                World.Log.Error($"cannot write the scene dump {_options.DumpPath}: {e.Message}");
            }
        }
        var scene = World.Scenes.ActiveName;
        int faults = World.ComponentFaults;
        World.Dispose();
        int errors = World.Log.ErrorCount;
        long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        Console.Error.Flush();
        output.WriteLine($"scene={scene} frames={FramesRun} errors={errors} peak_mb={peakMb}");
        output.Flush();
        return faults > 0 ? 1 : 0;
    }

    public void Dispose() { if (!_finished) World.Dispose(); }
}
