/*
 * Runs the real game in its own process and judges it by its saved last frame, its error output
 * and its cache folder. The tests cover the bars around the picture, art reused between two
 * starts, and the window size after full screen. Each test has a fresh data folder, so nothing
 * cached by another one affects it.
 */
namespace PetalSalon.Window.Tests;

public sealed class WindowBehaviourTests
{
    private static readonly (byte, byte, byte) Bar = (0xF3, 0xE5, 0xF5);
    private static readonly (byte, byte, byte) Background = (0xFC, 0xE4, 0xEC);

    [Theory]
    [InlineData(800, 900)]   // wider than 9:16: bars left and right
    [InlineData(400, 1000)]  // taller than 9:16: bars above and below
    public void The_picture_keeps_nine_by_sixteen_with_bars_around_it(int w, int h)
    {
        var dir = GameProcess.TempDir();
        var png = Path.Combine(dir, "frame.png");
        var run = GameProcess.Run("--scene", "RenderCheck", "--frames", "1", "--screenshot", png, "--data-dir", dir, "--window", $"{w}x{h}");
        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = new Screenshot(png);
        Assert.Equal((w, h), (shot.Width, shot.Height));
        // The picture is the largest 9:16 area that fits. For 800 x 900, pw is 506 and ph stays
        // 900, so left is 147 and top 0. For 400 x 1000, pw stays 400 and ph is 711, so top is
        // 144.
        int pw = Math.Min(w, (int)Math.Round(h * 9 / 16.0)), ph = Math.Min(h, (int)Math.Round(w * 16 / 9.0));
        int left = (w - pw) / 2, top = (h - ph) / 2;
        // A bar of two pixels or less could be mere rounding, so only wider ones are sampled, at
        // their middle.
        if (left > 2)
        {
            Assert.True(Screenshot.Near(shot.At(left / 2, h / 2), Bar, 3), $"left bar is {shot.At(left / 2, h / 2)}");
            Assert.True(Screenshot.Near(shot.At(w - 1 - left / 2, h / 2), Bar, 3));
        }
        if (top > 2)
        {
            Assert.True(Screenshot.Near(shot.At(w / 2, top / 2), Bar, 3), $"top bar is {shot.At(w / 2, top / 2)}");
            Assert.True(Screenshot.Near(shot.At(w / 2, h - 1 - top / 2), Bar, 3));
        }
        // Just inside the picture's top-left corner is the scene's background.
        Assert.True(Screenshot.Near(shot.At(left + 3, top + 3), Background, 3), $"picture corner is {shot.At(left + 3, top + 3)}");
    }

    [Fact]
    public void A_second_start_takes_its_art_from_the_disk_cache()
    {
        // Both runs share this folder; the second can find the first one's pictures only because
        // of that.
        var dir = GameProcess.TempDir();
        var first = GameProcess.Run("--scene", "RenderCheck", "--frames", "1", "--data-dir", dir);
        var second = GameProcess.Run("--scene", "RenderCheck", "--frames", "1", "--data-dir", dir);
        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first + "\n" + second);
        Assert.Matches(@"first frame drawn \d+ ms after start \([1-9]\d* pictures rasterised", first.Stderr);
        // Zero rasterised and at least one cached: the art was really loaded, not just skipped.
        Assert.Matches(@"first frame drawn \d+ ms after start \(0 pictures rasterised, [1-9]\d* from the cache\)", second.Stderr);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(dir, "cache", "art"), "*.rgba"));
    }

    [NeedsXvfbFact]
    public void Leaving_full_screen_gives_the_window_back_its_size_from_before()
    {
        var dir = GameProcess.TempDir();
        var png = Path.Combine(dir, "frame.png");
        // Disposal runs in reverse order, so the input connection and the game end before the
        // server they use.
        using var server = new PrivateXServer();
        using var game = GameProcess.StartOn(server.Display, "--scene", "RenderCheck", "--window", "540x960", "--data-dir", dir, "--screenshot", png);
        using var x = XTestInput.Open(server.Display);
        // A key sent before the window is up would be lost, and the two taps would no longer pair.
        ShortTapTests.WaitForWindow(x, game);

        foreach (var _ in new[] { "into full screen", "out again" })
        {
            x.TapKey(0xFFC8); // F11
            x.Sync();
            // Gives each switch time to finish before the next tap or the stop.
            Thread.Sleep(1500);
        }
        var run = ShortTapTests.Stop(game);

        var shot = new Screenshot(png);
        Assert.True((shot.Width, shot.Height) == (540, 960), $"the last frame is {shot.Width} x {shot.Height}\n{run}");
    }
}
