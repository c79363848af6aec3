namespace PetalSalon.Desktop.Platform;

/// <summary>Finds the game's content folder: the one given on the command line, else the first
/// <c>content/</c> (holding scenes, art or fonts) found walking up from the executable, then
/// from the working directory. A build run from the repository finds the repository's folder.</summary>
public static class ContentLocator
{
    public static string? Find(string? explicitPath = null)
    {
        if (explicitPath != null) return Directory.Exists(explicitPath) ? Path.GetFullPath(explicitPath) : null;
        return WalkUp(AppContext.BaseDirectory) ?? WalkUp(Directory.GetCurrentDirectory());
    }

    private static string? WalkUp(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (LooksLikeContent(candidate)) return candidate;
        }
        return null;
    }

    private static bool LooksLikeContent(string dir) =>
        Directory.Exists(Path.Combine(dir, "art")) || Directory.Exists(Path.Combine(dir, "scenes"))
        || Directory.Exists(Path.Combine(dir, "fonts"));
}
