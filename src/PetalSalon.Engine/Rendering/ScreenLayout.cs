using PetalSalon.Engine.Ads;

namespace PetalSalon.Engine;

/// <summary>A rectangle of whole pixels, origin top-left, y down.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);

/// <summary>
/// Where the game's picture goes on the display the host draws into. Without a banner it is the
/// whole display. While a banner shows, the banner gets its own strip across the display's edge
/// (its height scales with the display's width, as a phone's adaptive banner does) and the
/// picture, keeping the display's shape, is laid out in the rest, centred: no part of the game
/// is ever under the ad. Canvases that cover the whole display (the test ads) reach the strip.
/// </summary>
public static class ScreenLayout
{
    /// <summary>The game's picture on a display of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static ScreenArea Picture(int width, int height, BannerView? banner)
    {
        int strip = banner == null ? 0 : StripHeight(width, height, banner);
        if (strip == 0) return new ScreenArea(0, 0, width, height);
        int h = height - strip;
        int w = Math.Max(1, (int)Math.Round(width * (double)h / height));
        int y = banner!.Position == AdPosition.Top ? strip : 0;
        return new ScreenArea((width - w) / 2, y, w, h);
    }

    /// <summary>The banner's strip: the display's width, the banner's height at that width.</summary>
    public static ScreenArea Strip(int width, int height, BannerView banner)
    {
        int strip = StripHeight(width, height, banner);
        return new ScreenArea(0, banner.Position == AdPosition.Top ? 0 : height - strip, width, strip);
    }

    private static int StripHeight(int width, int height, BannerView banner) =>
        Math.Clamp((int)Math.Round(banner.Size.Height * (double)width / AdSize.FullWidth), 0, height / 2);
}
