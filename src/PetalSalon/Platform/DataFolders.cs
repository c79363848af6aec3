namespace PetalSalon.Desktop.Platform;

/// <summary>Where the game keeps the player's data and its rebuildable caches (XDG folders).</summary>
public static class DataFolders
{
    /// <summary>The player's data folder (key-value store, logs), or the one given.</summary>
    public static string Data(string? overridePath) =>
        overridePath != null ? Path.GetFullPath(overridePath) : Path.Combine(XdgOr("XDG_DATA_HOME", ".local/share"), "PetalSalon");

    /// <summary>Rasterised art: inside the data folder when one was given (tests stay self-contained),
    /// else the user's cache folder.</summary>
    public static string ArtCache(string? overrideDataDir) =>
        overrideDataDir != null ? Path.Combine(Path.GetFullPath(overrideDataDir), "cache", "art")
            : Path.Combine(XdgOr("XDG_CACHE_HOME", ".cache"), "PetalSalon", "art");

    private static string XdgOr(string variable, string homeRelative)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), homeRelative);
    }
}
