namespace PetalSalon.Engine;

/// <summary>Loads the sound clips that scene files name ("audio/drop.wav", under the content
/// folder), each file once.</summary>
public sealed class SoundClipLoader : IAssetResolver
{
    private readonly string _contentRoot;
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);

    public SoundClipLoader(string contentRoot) => _contentRoot = Path.GetFullPath(contentRoot);

    public bool CanLoad(Type assetType) => assetType == typeof(SoundClip);

    public object Load(Type assetType, string path)
    {
        if (_clips.TryGetValue(path, out var clip)) return clip;
        clip = SoundClip.Load(Path.Combine(_contentRoot, path));
        _clips[path] = clip;
        return clip;
    }
}
