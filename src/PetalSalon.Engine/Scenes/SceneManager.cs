namespace PetalSalon.Engine;

/// <summary>Builds a scene's objects into the world (a scene made in code).</summary>
public delegate void SceneBuilder(World world);

/// <summary>Reads a scene (a scene file) without changing the world and returns the step that adds
/// its objects. Reading throws <see cref="SceneFileException"/> when the scene cannot be built.</summary>
public delegate Action ScenePreparer(World world);

/// <summary>
/// The registry of scene names and the loading of scenes by name. A load asked for during a frame
/// takes effect at the start of the next frame: every object not marked to survive is removed,
/// then the new scene's objects are created. Several names may lead to one scene.
/// A scene file is read in full before anything is removed: when it cannot be built, the error
/// (file and line) is logged and the game stays in the scene it is in, its frame going on as
/// usual (so the store saves what changed). Only
/// the very first load, which has no scene to stay in, throws.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, ScenePreparer> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _aliases = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(World world) => _world = world;

    /// <summary>The scene that is showing (its own name, not an alias); empty before the first load.</summary>
    public string ActiveName { get; private set; } = "";

    /// <summary>Raised after a scene's objects were created, with the scene's name.</summary>
    public event Action<string>? Loaded;

    /// <summary>Raised when a load of the named scene (its own name) is announced ahead of time, so
    /// a host can prepare the scene's art while the game waits.</summary>
    public event Action<string>? Preparing;

    public IReadOnlyCollection<string> Names => _scenes.Keys;
    public IReadOnlyDictionary<string, string> Aliases => _aliases;

    public void Register(string name, SceneBuilder builder) => _scenes[name] = world => () => builder(world);

    /// <summary>Registers a scene that is read before the current one is removed (a scene file).</summary>
    public void RegisterPrepared(string name, ScenePreparer prepare) => _scenes[name] = prepare;

    /// <summary>Makes <paramref name="alias"/> another name of the scene <paramref name="scene"/>.</summary>
    public void Alias(string alias, string scene) => _aliases[alias] = scene;

    /// <summary>The scene a name leads to, or null.</summary>
    public string? Resolve(string name)
    {
        if (_scenes.ContainsKey(name)) return name;
        return _aliases.TryGetValue(name, out var target) && _scenes.ContainsKey(target) ? target : null;
    }

    public bool Exists(string name) => Resolve(name) != null;

    /// <summary>Asks for a scene by name; it replaces the current one at the start of the next frame.
    /// An unknown name is logged once as an error and the current scene stays.</summary>
    public bool Load(string name)
    {
        if (Resolve(name) == null)
        {
            _world.Log.Error($"there is no scene named \"{name}\"; staying in \"{ActiveName}\"");
            return false;
        }
        _pending = name;
        return true;
    }

    /// <summary>Says that the scene will be loaded soon (a scene change waits before it loads);
    /// the load itself still goes through <see cref="Load"/>. Unknown names are ignored here: the
    /// load reports them.</summary>
    public void Prepare(string name)
    {
        var scene = Resolve(name);
        if (scene != null) Preparing?.Invoke(scene);
    }

    /// <summary>True while a requested load has not happened yet.</summary>
    public bool LoadPending => _pending != null;

    /// <summary>Loads a scene right now (for hosts at start-up and for tests). Throws
    /// <see cref="SceneFileException"/> when it is the first scene and its file cannot be built.</summary>
    public void LoadImmediately(string name)
    {
        if (!Load(name)) throw new ArgumentException($"there is no scene named \"{name}\"");
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        var name = Resolve(_pending)!;
        _pending = null;
        Action addObjects;
        try { addObjects = _scenes[name](_world); }
        catch (SceneFileException e) when (ActiveName != "")
        {
            _world.Log.Error($"{e.Message}; staying in \"{ActiveName}\"");
            return;
        }
        _world.RemoveSceneObjects();
        ActiveName = name;
        addObjects();
        Loaded?.Invoke(name);
    }
}
