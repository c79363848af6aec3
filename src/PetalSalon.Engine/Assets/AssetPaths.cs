namespace PetalSalon.Engine;

/// <summary>
/// Asset paths as scene files and code write them: relative to the content root, with forward
/// slashes. A path may not be rooted and may not climb out of the content root with "..",
/// so nothing a scene file names can reach outside the game's content.
/// </summary>
public static class AssetPaths
{
    /// <summary>The canonical form ("art/ui/../ui/home.svg" -> "art/ui/home.svg").</summary>
    /// <exception cref="AssetPathException">The path is empty, rooted or escapes the content root.</exception>
    public static string Normalize(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new AssetPathException(path ?? "", "it is empty");
        var slashed = path.Replace('\\', '/');
        if (slashed.StartsWith('/') || System.IO.Path.IsPathRooted(path) || slashed.Contains(':'))
            throw new AssetPathException(path, "it must be relative to the content folder");
        if (slashed.Contains('\0')) throw new AssetPathException(path, "it contains a NUL character");

        var parts = new List<string>();
        foreach (var part in slashed.Split('/'))
        {
            if (part.Length == 0 || part == ".") continue;
            if (part == "..")
            {
                if (parts.Count == 0) throw new AssetPathException(path, "it leaves the content folder");
                parts.RemoveAt(parts.Count - 1);
                continue;
            }
            parts.Add(part);
        }
        if (parts.Count == 0) throw new AssetPathException(path, "it names the content folder itself");
        return string.Join('/', parts);
    }
}
