namespace PetalSalon.Engine;

/// <summary>An asset path names no file under the content root.</summary>
public sealed class AssetNotFoundException(string path, string fullPath)
    : FileNotFoundException($"Asset \"{path}\" not found (looked for {fullPath}).", fullPath)
{
    public string AssetPath { get; } = path;
}

/// <summary>An asset path that is not allowed: rooted, empty, or leaving the content root.</summary>
public sealed class AssetPathException(string path, string reason)
    : Exception($"Asset path \"{path}\" is not allowed: {reason}.")
{
    public string AssetPath { get; } = path;
}

/// <summary>An asset file exists but cannot be read as the asked type.</summary>
public sealed class AssetFormatException(string path, string reason)
    : Exception($"Asset \"{path}\" cannot be read: {reason}.")
{
    public string AssetPath { get; } = path;
}
