using PetalSalon.Desktop.Art;
using PetalSalon.Desktop.Cli;
using PetalSalon.Desktop.Platform;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// Puts the art's work where it does not hold up a frame. At start-up the start scene's pictures
/// are prepared while the window is being made. When a scene is announced (the scene changer and
/// the level buttons wait before they load), its pictures are prepared on a worker from what it
/// drew last time, and uploaded a page per frame while the old scene still shows; pictures the
/// showing scene already has at the same size are kept for it rather than made twice. The first
/// frame of the new scene then only hands them over. After that frame every picture the new scene
/// neither drew nor had prepared or kept is let go, and the memory goes back to the system.
/// </summary>
public sealed class SceneArt
{
    private readonly World _world;
    private readonly SceneArtPlans _plans;
    private ArtLibrary? _art;
    private Coming? _next;
    private string _showing;
    private bool _sceneStarting = true;
    private bool _releaseAfterFrame;
    private int _pictureHeight;
    private string? _announcedDuringChange;

    /// <summary>Threads that read an announced scene's pictures. The wait before the load is long
    /// enough for a few; each holds a whole raster and its cut at a time while the old scene's
    /// pictures are still in memory, so every core at once would raise the peak for no gain.</summary>
    private const int AnnouncedWorkers = 2;

    private SceneArt(World world, ArtPreparer preparer, SceneArtPlans plans)
    {
        _world = world;
        Preparer = preparer;
        _plans = plans;
        _showing = world.Scenes.ActiveName;
        world.Scenes.Preparing += OnPreparing;
        world.Scenes.Loaded += OnLoaded;
    }

    public ArtPreparer Preparer { get; }

    /// <summary>Starts preparing the showing scene's art for a window of the options' size: what it
    /// drew last time if known, else what its first frame would show.</summary>
    public static SceneArt Start(World world, HostOptions options)
    {
        var cache = new RasterCache(DataFolders.ArtCache(options.DataDir));
        var art = new SceneArt(world, new ArtPreparer(world.Options.ContentRoot, cache, world.Log, atlas: !options.PlainDrawing),
            new SceneArtPlans(cache.Directory));
        var list = new DrawList();
        FrameSource.Build(world, list, Letterbox.Fit(options.WindowWidth, options.WindowHeight));
        art._pictureHeight = list.Picture.Height;
        var wanted = art.Planned(world.Scenes.ActiveName);
        if (wanted.Count == 0)
            foreach (var (sprite, pixels) in FrameSource.SpritesOf(list)) wanted.Add((sprite, RasterSize.StepFor(pixels)));
        if (wanted.Count > 0) art._next = new Coming(world.Scenes.ActiveName, art.Preparer.PrepareInBackground(wanted), []);
        return art;
    }

    /// <summary>The window's art library, once the graphics device exists.</summary>
    public void Attach(ArtLibrary art) => _art = art;

    /// <summary>Before a frame is drawn from <paramref name="list"/>.</summary>
    public void BeforeDraw(DrawList list)
    {
        if (_art == null) return;
        _pictureHeight = list.Picture.Height;
        if (_sceneStarting)
        {
            _sceneStarting = false;
            _art.BeginScene();
            if (_next is { } next && next.Scene == _showing)
            {
                _next = null;
                _art.Hold(next.Kept);
                if (Finished(next.Work) is { } prepared) _art.Adopt(prepared);
            }
            _art.Preload(FrameSource.SpritesOf(list));
            _releaseAfterFrame = true;
            return;
        }
        if (_next is { Work.IsCompletedSuccessfully: true } pending) _art.UploadNext(pending.Work.Result);
    }

    /// <summary>After a frame was drawn.</summary>
    public void AfterDraw()
    {
        if (!_releaseAfterFrame || _art == null) return;
        _releaseAfterFrame = false;
        _art.ReleaseUnwanted();
        NativeMemory.GiveBack(); // a few milliseconds, once per scene change
        if (_announcedDuringChange is { } scene)
        {
            _announcedDuringChange = null;
            OnPreparing(scene);
        }
    }

    private void OnPreparing(string scene)
    {
        if (_pictureHeight == 0 || _next?.Scene == scene) return;
        // A scene announced before the window's art exists, or while a change is under way (the
        // new scene announcing the next as it starts), is prepared once the new scene's first
        // frame has taken its own prepared pictures and the old scene's are gone.
        if (_art == null || _sceneStarting || _releaseAfterFrame)
        {
            _announcedDuringChange = scene;
            return;
        }
        var planned = Planned(scene);
        if (planned.Count == 0) return;
        Drop();
        var (toPrepare, kept) = _art.Split(planned);
        _next = new Coming(scene, Preparer.PrepareInBackground(toPrepare, AnnouncedWorkers), kept);
    }

    private void OnLoaded(string scene)
    {
        if (_art != null && _pictureHeight > 0) _plans.Record(_showing, _pictureHeight, _art.DrawnThisScene());
        _showing = scene;
        _sceneStarting = true;
        if (_announcedDuringChange == scene) _announcedDuringChange = null;
        if (_next is { } next && next.Scene != scene) Drop();
    }

    /// <summary>The sprites a scene's plan names, at their planned sizes (entries from other
    /// content are left out).</summary>
    private List<(Sprite, int)> Planned(string scene)
    {
        var wanted = new List<(Sprite, int)>();
        foreach (var (path, side) in _plans.For(scene, _pictureHeight))
        {
            try { wanted.Add((_world.Assets.Load<Sprite>(path), side)); }
            catch (Exception e) when (e is AssetNotFoundException or AssetPathException or AssetFormatException) { }
        }
        return wanted;
    }

    /// <summary>Forgets preparation for a scene that is not coming after all, with its uploads.</summary>
    private void Drop()
    {
        if (_next is not { } next) return;
        _next = null;
        // Uploads start only once the work is done, so unfinished work has nothing to free.
        if (next.Work.IsCompletedSuccessfully) _art?.Discard(next.Work.Result);
    }

    /// <summary>A scene announced to come: its pictures being prepared, and those already here that it keeps.</summary>
    private sealed record Coming(string Scene, Task<PreparedArt> Work, List<Sprite> Kept);

    /// <summary>The prepared art (waiting for it if needed), or null when preparing failed.</summary>
    private PreparedArt? Finished(Task<PreparedArt> work)
    {
        try { return work.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            _world.Log.Error($"art: preparing a scene's pictures failed: {e.Message}");
            return null;
        }
    }
}
