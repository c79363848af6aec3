namespace PetalSalon.Engine;

/// <summary>
/// A scene file parsed ahead of its load: when a scene is announced, its file is read and parsed
/// on a worker while the game waits, and the load takes that parse if the file has not been
/// written since (else it reads the file afresh). Errors surface at the load, as they would have.
/// </summary>
internal sealed class SceneFilesAhead
{
    private readonly object _gate = new();
    private (string File, DateTime Written, Task<YamlSource> Parse)? _ahead;

    public void Start(string file, string displayName)
    {
        var written = File.GetLastWriteTimeUtc(file);
        lock (_gate)
        {
            if (_ahead is { } a && a.File == file && a.Written == written) return;
            _ahead = (file, written, Task.Run(() => YamlSource.Load(file, displayName)));
        }
    }

    public YamlSource Take(string file, string displayName)
    {
        (string File, DateTime Written, Task<YamlSource> Parse)? ahead;
        lock (_gate)
        {
            ahead = _ahead;
            _ahead = null;
        }
        if (ahead is { } a && a.File == file && a.Written == File.GetLastWriteTimeUtc(file))
            return a.Parse.GetAwaiter().GetResult();
        return YamlSource.Load(file, displayName);
    }
}
