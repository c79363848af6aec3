/*
 * Checks how the display is divided between the game picture and a banner's strip. Each row gives
 * a display size and an optional banner position, then the expected picture area; the strip is
 * checked against what is left over.
 */
using PetalSalon.Engine.Ads;

namespace PetalSalon.Engine.Tests.Rendering;

public class ScreenLayoutTests
{
    /// <summary>
    /// With an 81-pixel strip, 960 - 81 leaves 879 rows; 879 * 540 / 960 is about 494 columns,
    /// centred at (540 - 494) / 2 = 23.
    /// </summary>
    [Theory]
    [InlineData(540, 960, null, 0, 0, 540, 960)]              // no banner: the whole display
    [InlineData(540, 960, AdPosition.Top, 23, 81, 494, 879)]  // an 81-pixel strip on top, the picture keeps 9:16 below
    [InlineData(540, 960, AdPosition.Bottom, 23, 0, 494, 879)]
    [InlineData(1080, 2160, AdPosition.Top, 40, 162, 999, 1998)] // a tall phone keeps its own shape
    public void The_picture_keeps_the_display_s_shape_beside_the_banner_s_strip(int w, int h, AdPosition? position, int x, int y, int pw, int ph)
    {
        using var t = new TestWorld();
        var banner = position is { } p ? new BannerView(t.World.Ads, "unit", AdSize.AnchoredAdaptive(AdSize.FullWidth), p) : null;
        var picture = ScreenLayout.Picture(w, h, banner);
        Assert.Equal(new ScreenArea(x, y, pw, ph), picture);
        // Without a banner there is no strip to compare.
        if (banner == null) return;
        var strip = ScreenLayout.Strip(w, h, banner);
        Assert.Equal(w, strip.Width);
        Assert.Equal(h - ph, strip.Height);
        // Whichever edge the banner is on, the strip must end before the picture starts or start
        // after it ends.
        Assert.True(strip.Y + strip.Height <= picture.Y || picture.Y + picture.Height <= strip.Y, $"{strip} overlaps {picture}");
    }
}
