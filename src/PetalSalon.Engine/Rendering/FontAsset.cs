namespace PetalSalon.Engine;

/// <summary>A font file under content/ (TTF). The host keeps its rasteriser in <see cref="BackendFont"/>.</summary>
public sealed class FontAsset(string path)
{
    public string Path { get; } = path;
    public object? BackendFont { get; set; }
    public override string ToString() => Path;
}
