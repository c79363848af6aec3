namespace PetalSalon.Engine;

/// <summary>Where the game keeps what it writes: a folder the host names, or else the user's data
/// folder by the XDG rules ($XDG_DATA_HOME when it is an absolute path, otherwise
/// ~/.local/share), in a "PetalSalon" subfolder.</summary>
public static class DataFolder
{
    public const string AppName = "PetalSalon";

    public static string Resolve(string? dataDir) =>
        Resolve(dataDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? dataDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(dataDir)) return Path.GetFullPath(dataDir);
        var xdg = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppName);
    }
}
