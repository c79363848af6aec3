namespace PetalSalon.Engine;

/// <summary>
/// The persisted key-value store of integers, floats and strings (settings, progress, the chosen
/// girl). It lives in memory and is saved to "prefs.json" in the data folder at the end of every
/// frame in which something changed, and at exit.
/// Reading a key that is missing, or that holds another kind of value, gives the default.
/// A file that cannot be read, or is not the store's JSON at all, is moved aside as
/// "prefs.json.corrupt-&lt;time&gt;" with one warning (the game recovers: it starts from the
/// defaults, so this is not an error), and the game goes on. One entry of the wrong shape in an
/// otherwise sound file is left out with one warning naming it; the other entries load.
/// A key or text longer than <see cref="MaxTextLength"/> is refused with an error and the old
/// value stays, so every value the store holds can be saved.
/// A failed save is an error, logged once until a save succeeds again; the values stay in memory
/// and the next change (or exit) tries again.
/// One game process writes one data folder; its temporary file has a fixed name.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";

    /// <summary>The longest key or text the store keeps, in characters.</summary>
    public const int MaxTextLength = PrefsFile.MaxTextLength;

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private bool _dirty;
    private bool _saveFailed;

    private KeyValueStore(string path, Logger log)
    {
        FilePath = path;
        _log = log;
    }

    /// <summary>Opens the store in <paramref name="dataDir"/> (null: the user's data folder, see
    /// <see cref="DataFolder"/>). Never throws for a bad or unreadable file.</summary>
    public static KeyValueStore Open(string? dataDir, Logger log)
    {
        var store = new KeyValueStore(Path.Combine(DataFolder.Resolve(dataDir), FileName), log);
        store.Load();
        return store;
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));
    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length > MaxTextLength || value.String?.Length > MaxTextLength)
        {
            _log.Error($"refused to store \"{PrefsFile.Shorten(key)}\": keys and texts are kept up to {MaxTextLength} characters");
            return;
        }
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>Saves now if anything changed since the last save (the frame loop calls this at
    /// the end of every frame).</summary>
    internal void FlushIfDirty()
    {
        if (_dirty) Save();
    }

    /// <summary>Saves if anything is unsaved, including values a failed save left behind.</summary>
    public void Flush()
    {
        if (_dirty || _saveFailed) Save();
    }

    private void Save()
    {
        _dirty = false;
        try
        {
            PrefsFile.WriteAtomically(FilePath, PrefsFile.Serialize(_values));
            _saveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailed) _log.Error($"Could not save settings to '{FilePath}': {e.Message}");
            _saveFailed = true;
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"it could not be read: {e.Message}");
            return;
        }
        var leftOut = new List<string>();
        try
        {
            PrefsFile.Parse(bytes, _values, leftOut.Add);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException)
        {
            _values.Clear();
            SetAside($"it is not a valid settings file: {e.Message}");
            return;
        }
        foreach (var problem in leftOut)
            _log.Warn($"Saved settings '{FilePath}': {problem}; that entry was left out, the others loaded.");
    }

    private void SetAside(string why)
    {
        var aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        string outcome;
        try
        {
            File.Move(FilePath, aside);
            outcome = $"moved it to '{aside}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"could not move it aside ({e.Message}), it will be replaced at the next save";
        }
        _log.Warn($"Saved settings '{FilePath}' were not loaded because {why}; {outcome}; starting from defaults.");
    }
}
