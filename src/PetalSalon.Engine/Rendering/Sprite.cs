using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// A picture asset: an SVG or PNG file under content/, its size in design pixels, how many design
/// pixels make one world unit, and its pivot (0..1 from the bottom-left). The desktop host keeps
/// its texture in <see cref="BackendTexture"/>. A runtime sprite (a downloaded or cached picture,
/// path starting with <see cref="RuntimePrefix"/>) carries its own <see cref="Pixels"/> for the
/// host to upload; the engine never looks at them.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, int pixelWidth, int pixelHeight, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>Path under content/, with forward slashes ("art/tools/shampoo.svg").</summary>
    public string Path { get; }
    /// <summary>File name without extension; what scene dumps and tests call the sprite.</summary>
    public string Name { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>Path prefix of sprites made at run time rather than read from content/.</summary>
    public const string RuntimePrefix = "runtime:";

    /// <summary>The decoded picture of a runtime sprite; null for content art.</summary>
    public Picture? Pixels { get; init; }

    /// <summary>Slot for the renderer's texture; owned by the host.</summary>
    public object? BackendTexture { get; set; }

    public override string ToString() => Path;
}
