namespace PetalSalon.Desktop.Art;

/// <summary>
/// Picks the pixel size a picture is rasterised at from the largest size it is drawn at on
/// screen: the longest side rounded up to a half-octave step (16, 23, 32, 45, 64, 91, 128, ...),
/// so a sprite that grows a little keeps its texture and one that grows a lot gets a sharper one.
/// </summary>
public static class RasterSize
{
    public const int Min = 16;
    public const int Max = 2048;

    /// <summary>The step at or above <paramref name="drawnPixels"/> (longest side on screen).</summary>
    public static int StepFor(float drawnPixels)
    {
        if (!(drawnPixels > Min)) return Min;
        if (drawnPixels >= Max) return Max;
        // Steps are Min * sqrt(2)^k; a small slack keeps exact steps from rounding one up.
        int k = (int)MathF.Ceiling(MathF.Log2(drawnPixels / Min) * 2f - 1e-4f);
        return Math.Min(Max, (int)MathF.Ceiling(Min * MathF.Pow(2f, k / 2f)));
    }

    /// <summary>Raster width and height for a picture of design size w x h whose longest side
    /// becomes <paramref name="longSide"/>.</summary>
    public static (int W, int H) Fit(int designW, int designH, int longSide)
    {
        designW = Math.Max(1, designW);
        designH = Math.Max(1, designH);
        if (designW >= designH)
            return (longSide, Math.Max(1, (int)MathF.Ceiling(longSide * (float)designH / designW)));
        return (Math.Max(1, (int)MathF.Ceiling(longSide * (float)designW / designH)), longSide);
    }

    /// <summary>True when a texture rasterised with long side <paramref name="current"/> is too
    /// coarse for <paramref name="drawnPixels"/>: the drawn size passed the next step.</summary>
    public static bool NeedsSharper(int current, float drawnPixels) => StepFor(drawnPixels) > current && current < Max;
}
