namespace PetalSalon.Engine;

/// <summary>
/// A decoded picture that did not come from content/ (a download, a cached copy): straight RGBA
/// pixels, top row first. <see cref="ToSprite"/> wraps it as a sprite the renderer uploads itself.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture has a size");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>A sprite over the whole picture with its pivot at the centre.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit = 100f) =>
        new(Sprite.RuntimePrefix + name, Width, Height, pixelsPerUnit) { Pixels = this };
}
