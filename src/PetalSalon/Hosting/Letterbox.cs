using Microsoft.Xna.Framework;

namespace PetalSalon.Desktop.Hosting;

/// <summary>The largest 9:16 portrait display that fits a window, centred; bars fill the rest.
/// The game lays its picture out on it (below the banner's strip while a banner shows).</summary>
public static class Letterbox
{
    public const int AspectW = 9, AspectH = 16;

    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return Rectangle.Empty;
        int w = windowWidth, h = (int)Math.Round(windowWidth * (double)AspectH / AspectW);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)Math.Round(windowHeight * (double)AspectW / AspectH);
        }
        return new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window position as pixels of the letterboxed area (origin its top-left), clamped
    /// to it: a drag that leaves the window stays on its edge.</summary>
    public static System.Numerics.Vector2 ToPicture(Rectangle picture, int windowX, int windowY) => new(
        Math.Clamp(windowX - picture.X, 0, Math.Max(0, picture.Width - 1)),
        Math.Clamp(windowY - picture.Y, 0, Math.Max(0, picture.Height - 1)));
}
