namespace PetalSalon.Engine;

/// <summary>
/// Loads the assets that scene files name by their path under the content folder: sprites, sound
/// clips, fonts, animation clips. The rendering and audio code each provide one; a scene file's
/// field type decides which asset type is asked for.
/// </summary>
public interface IAssetResolver
{
    /// <summary>True when this resolver loads assets of <paramref name="assetType"/>.</summary>
    bool CanLoad(Type assetType);

    /// <summary>Loads (or returns the cached) asset at <paramref name="path"/>, a path under the
    /// content folder with forward slashes ("art/tools/shampoo.svg"). A missing file throws
    /// <see cref="FileNotFoundException"/>; the scene loader turns that into an error naming the
    /// scene file, its line and the path.</summary>
    object Load(Type assetType, string path);
}

/// <summary>Several resolvers behind one: the first that can load a type loads it.</summary>
public sealed class AssetResolvers : IAssetResolver
{
    private readonly List<IAssetResolver> _resolvers = new();

    public AssetResolvers(params IAssetResolver[] resolvers) => _resolvers.AddRange(resolvers);

    public AssetResolvers Add(IAssetResolver resolver)
    {
        _resolvers.Add(resolver);
        return this;
    }

    public bool CanLoad(Type assetType) => For(assetType) != null;

    public object Load(Type assetType, string path) =>
        (For(assetType) ?? throw new NotSupportedException($"no asset loader handles {assetType.Name}")).Load(assetType, path);

    private IAssetResolver? For(Type assetType)
    {
        foreach (var r in _resolvers)
            if (r.CanLoad(assetType)) return r;
        return null;
    }
}
