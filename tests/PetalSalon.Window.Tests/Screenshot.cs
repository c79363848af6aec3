/*
 * Decodes a saved picture once and answers pixel questions about it, with colours compared
 * loosely, so tests need not match exact values.
 */
using SkiaSharp;

namespace PetalSalon.Window.Tests;

/// <summary>A saved frame, read back for pixel checks.</summary>
public sealed class Screenshot
{
    private readonly SKBitmap _bitmap;

    public Screenshot(string path)
    {
        // Decode gives null for data it cannot read, which would otherwise surface only at the
        // first pixel read.
        _bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a PNG");
    }

    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var c = _bitmap.GetPixel(x, y);
        return (c.Red, c.Green, c.Blue);
    }

    /// <summary>
    /// Each channel is judged alone and the limit is inclusive: by default a difference of 24
    /// passes and 25 fails.
    /// </summary>
    public static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance = 24) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>Pixels of a rectangle matching a test.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        int n = 0;
        // The right and bottom edges are excluded, so an empty or reversed rectangle counts 0.
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
            if (test(At(x, y))) n++;
        return n;
    }
}
