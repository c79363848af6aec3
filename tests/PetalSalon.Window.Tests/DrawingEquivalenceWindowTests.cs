namespace PetalSalon.Window.Tests;

/// <summary>
/// The drawing shortcuts (texture pages, trimmed pictures drawn as the parts of them that can
/// show, a clear for the background, nothing drawn that cannot show) change no picture: each case is drawn once as it is and once with
/// --plain-drawing (every command drawn, each picture from a whole texture of its own), and the
/// two frames are compared pixel by pixel. Sampling a picture from a page instead of its own
/// texture rounds the filter weights a little differently, so a channel may differ by up to two
/// levels; anything drawn or left out wrongly differs by far more.
/// </summary>
public sealed class DrawingEquivalenceWindowTests
{
    public static TheoryData<string, string, int> Cases => new()
    {
        { "RenderCheck", "540x960", 4 },
        { "MaskRangeCheck", "540x960", 4 },
        // The wash level with its masked layers hidden, and the start screen; a window whose
        // picture has bars beside it draws the background as a quad.
        { "Level1", "540x960", 4 },
        { "MainMenu", "600x960", 4 },
        { "girlSelection", "540x960", 4 },
        { "Selection1", "540x960", 4 },
        // Layered girls whose pictures are mostly drawn in parts (hair, body, a dress cut at its
        // raster's edge), at both sizes, and the face spa's masks.
        { "Level7", "540x960", 4 },
        { "Level7", "1080x1920", 4 },
        { "Level8", "540x960", 4 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_drawn_with_the_shortcuts_matches_the_plain_drawing(string scene, string window, int frames)
    {
        var fast = Shot(scene, window, frames, plain: false);
        var plain = Shot(scene, window, frames, plain: true);
        Assert.Equal((plain.Width, plain.Height), (fast.Width, fast.Height));
        int differing = 0, worst = 0;
        for (int y = 0; y < plain.Height; y++)
        for (int x = 0; x < plain.Width; x++)
        {
            var (a, b) = (fast.At(x, y), plain.At(x, y));
            int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
            if (d > 0) differing++;

            worst = Math.Max(worst, d);
        }
        Assert.True(worst <= 2, $"{scene}: {differing} pixels differ, by up to {worst} levels");
    }

    private static Screenshot Shot(string scene, string window, int frames, bool plain)
    {
        var dir = GameProcess.TempDir();
        var png = Path.Combine(dir, "frame.png");
        var args = new List<string> { "--scene", scene, "--frames", frames.ToString(), "--dt", "0.02", "--screenshot", png, "--data-dir", dir, "--window", window };
        if (plain) args.Add("--plain-drawing");
        var run = GameProcess.Run(args.ToArray());
        Assert.True(run.ExitCode == 0, run.ToString());
        return new Screenshot(png);
    }
}
