namespace PetalSalon.Engine;

/// <summary>
/// Loads the files under the content root as assets, once each: a second load of the same path
/// (in any spelling that normalises to it) returns the same object. Each asset type has a loader:
/// sprites (SVG, PNG), fonts (TTF, OTF), sound clips (WAV) and animation clips (YAML, whose sprite
/// keys load through this store) are known, and other areas plug theirs in with
/// <see cref="RegisterLoader{T}"/>. Paths follow <see cref="AssetPaths"/>: relative, forward
/// slashes, never leaving the content root. It is the world's asset resolver for scene files.
/// </summary>
public sealed class AssetStore : IAssetResolver
{
    private readonly Dictionary<Type, Func<string, string, object>> _loaders = new();
    private readonly Dictionary<(Type, string), object> _cache = new();

    public AssetStore(string contentRoot)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        RegisterLoader(SpriteMeta.LoadSprite);
        RegisterLoader(LoadFont);
        RegisterLoader((full, _) => SoundClip.Load(full));
        RegisterLoader((full, rel) => AnimationClip.Parse(File.ReadAllText(full), rel, Load<Sprite>));
        RegisterLoader((full, rel) => AnimatorController.Parse(File.ReadAllText(full), rel, Load<AnimationClip>));
    }

    /// <summary>Full path of the content folder.</summary>
    public string ContentRoot { get; }

    /// <summary>Sets how assets of type <typeparamref name="T"/> are read. The loader gets the full
    /// file path (which exists) and the normalised content path, which the asset should keep as its name.</summary>
    public void RegisterLoader<T>(Func<string, string, T> loader) where T : class =>
        _loaders[typeof(T)] = (full, rel) => loader(full, rel);

    public bool CanLoad(Type assetType) => _loaders.ContainsKey(assetType);

    public T Load<T>(string path) where T : class => (T)Load(typeof(T), path);

    /// <exception cref="AssetPathException">The path is not allowed.</exception>
    /// <exception cref="AssetNotFoundException">No such file under the content root.</exception>
    /// <exception cref="AssetFormatException">The file cannot be read as this type.</exception>
    public object Load(Type assetType, string path)
    {
        var rel = AssetPaths.Normalize(path);
        if (_cache.TryGetValue((assetType, rel), out var cached)) return cached;
        if (!_loaders.TryGetValue(assetType, out var loader))
            throw new InvalidOperationException($"No asset loader for {assetType.Name} (asked for \"{rel}\").");
        var full = FullPath(rel);
        if (!File.Exists(full)) throw new AssetNotFoundException(rel, full);
        var asset = loader(full, rel);
        _cache[(assetType, rel)] = asset;
        return asset;
    }

    /// <summary>Whether a file exists at this content path (false for paths that are not allowed).</summary>
    public bool Exists(string path)
    {
        try { return File.Exists(FullPath(AssetPaths.Normalize(path))); }
        catch (AssetPathException) { return false; }
    }

    /// <summary>The file a normalised content path stands for.</summary>
    public string FullPath(string normalizedPath) => Path.Combine(ContentRoot, normalizedPath.Replace('/', Path.DirectorySeparatorChar));

    private static FontAsset LoadFont(string fullPath, string relPath)
    {
        var ext = Path.GetExtension(relPath).ToLowerInvariant();
        if (ext != ".ttf" && ext != ".otf") throw new AssetFormatException(relPath, $"a font must be a .ttf or .otf file, not \"{ext}\"");
        return new FontAsset(relPath);
    }
}
