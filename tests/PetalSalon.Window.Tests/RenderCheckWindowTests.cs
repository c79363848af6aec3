namespace PetalSalon.Window.Tests;

/// <summary>One real window run of a check scene (camera at the origin, size 7.3), shared by the
/// pixel checks of a test class.</summary>
public abstract class SceneShotRun
{
    public const int Width = 540, Height = 960;
    public GameRun Run { get; }
    public Screenshot Shot { get; }
    public string DataDir { get; }

    protected SceneShotRun(string scene)
    {
        DataDir = GameProcess.TempDir();
        var png = Path.Combine(DataDir, "frame.png");
        Run = GameProcess.Run("--scene", scene, "--frames", "3", "--dt", "0.016", "--screenshot", png,
            "--data-dir", DataDir, "--window", $"{Width}x{Height}");
        Assert.True(Run.ExitCode == 0, Run.ToString());
        Shot = new Screenshot(png);
    }

    /// <summary>Screen pixel of a world point.</summary>
    public static (int X, int Y) World(float x, float y)
    {
        float ppu = Height / 14.6f;
        return ((int)MathF.Round(Width / 2f + x * ppu), (int)MathF.Round(Height / 2f - y * ppu));
    }

    /// <summary>The colour at a world point.</summary>
    public (byte R, byte G, byte B) At(float x, float y)
    {
        var (px, py) = World(x, y);
        return Shot.At(px, py);
    }

    /// <summary>Screen pixel of a canvas point (1080 x 1920 reference, origin bottom-left).</summary>
    public static (int X, int Y) Canvas(float x, float y) =>
        ((int)MathF.Round(x * Width / 1080f), (int)MathF.Round(Height - y * Height / 1920f));
}

/// <summary>One real window run of the RenderCheck scene.</summary>
public sealed class RenderCheckRun() : SceneShotRun("RenderCheck");

public sealed class RenderCheckWindowTests(RenderCheckRun check) : IClassFixture<RenderCheckRun>
{
    private static readonly (byte, byte, byte) Background = (0xFC, 0xE4, 0xEC);
    private static readonly (byte, byte, byte) Cherry = (217, 26, 64);
    private static readonly (byte, byte, byte) Mint = (89, 217, 166);
    private static readonly (byte, byte, byte) Lilac = (153, 115, 217);

    private (byte R, byte G, byte B) World(float x, float y) => check.At(x, y);

    [Fact]
    public void The_screenshot_has_the_window_size_and_the_run_reports_its_summary_last()
    {
        Assert.Equal((RenderCheckRun.Width, RenderCheckRun.Height), (check.Shot.Width, check.Shot.Height));
        Assert.Matches(@"^scene=RenderCheck frames=3 errors=0 peak_mb=\d+$", check.Run.LastLine);
    }

    [Fact]
    public void Content_visible_inside_a_mask_shows_only_inside_it()
    {
        // The cherry block covers the whole star and more; only the star shows it.
        Assert.True(Screenshot.Near(World(-2f, 3.5f), Cherry), $"star centre is {World(-2f, 3.5f)}");
        foreach (var (x, y) in new[] { (-3.9f, 5.4f), (-0.1f, 5.4f), (-3.9f, 1.6f), (-0.1f, 1.6f) })
            Assert.True(Screenshot.Near(World(x, y), Background), $"block corner ({x},{y}) outside the star is {World(x, y)}");
        var (x0, y0) = RenderCheckRun.World(-4.2f, 5.7f);
        var (x1, y1) = RenderCheckRun.World(0.2f, 1.3f);
        int cherry = check.Shot.Count(x0, y0, x1, y1, c => Screenshot.Near(c, Cherry));
        int area = (x1 - x0) * (y1 - y0);
        Assert.InRange(cherry, area / 5, area * 3 / 5); // a star, not the whole block and not nothing
    }

    [Fact]
    public void Content_visible_outside_a_mask_has_a_hole_where_the_mask_is()
    {
        Assert.True(Screenshot.Near(World(2f, -1f), Background), $"disc centre is {World(2f, -1f)}");
        Assert.True(Screenshot.Near(World(2.5f, -0.5f), Background), $"inside the disc is {World(2.5f, -0.5f)}");
        foreach (var (x, y) in new[] { (0.3f, 0.7f), (3.7f, 0.7f), (0.3f, -2.7f), (3.7f, -2.7f) })
            Assert.True(Screenshot.Near(World(x, y), Mint), $"block corner ({x},{y}) outside the disc is {World(x, y)}");
    }

    [Fact]
    public void Ui_is_drawn_above_the_world()
    {
        // The lilac world block shows beside the panel but not under it.
        Assert.True(Screenshot.Near(World(-3.45f, -3.5f), Lilac), $"uncovered block is {World(-3.45f, -3.5f)}");
        var under = World(-2f, -4f);
        Assert.False(Screenshot.Near(under, Lilac), $"under the panel is {under}");
    }

    [Fact]
    public void Text_is_drawn_inside_its_box()
    {
        var (x0, y1) = RenderCheckRun.Canvas(130, 260);
        var (x1, y0) = RenderCheckRun.Canvas(650, 520);
        bool IsInk((byte R, byte G, byte B) c) => c.R < 150 && c.G < 90 && c.B < 150;
        int ink = check.Shot.Count(x0, y0, x1, y1, IsInk);
        Assert.True(ink > 400, $"only {ink} text pixels in the text box");
        // Centred and wrapped: ink on the left and right halves, none outside the panel.
        int mid = (x0 + x1) / 2;
        Assert.True(check.Shot.Count(x0, y0, mid, y1, IsInk) > 100);
        Assert.True(check.Shot.Count(mid, y0, x1, y1, IsInk) > 100);
        var (px0, py0) = RenderCheckRun.Canvas(0, 1000);
        var (px1, py1) = RenderCheckRun.Canvas(1080, 900);
        Assert.Equal(0, check.Shot.Count(px0, py0, px1, py1, IsInk));
    }

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_the_bottom_and_leaves_the_rest_empty()
    {
        // 70 % clockwise from the bottom: left, top and most of the right; the lower right stays empty.
        const float cx = 860, cy = 380;
        foreach (var (dx, dy) in new[] { (-40f, 40f), (-40f, -40f), (40f, 40f) })
        {
            var (x, y) = RenderCheckRun.Canvas(cx + dx, cy + dy);
            Assert.False(Screenshot.Near(check.Shot.At(x, y), Background), $"filled part ({dx},{dy}) is {check.Shot.At(x, y)}");
        }
        var (ex, ey) = RenderCheckRun.Canvas(cx + 45, cy - 45);
        Assert.True(Screenshot.Near(check.Shot.At(ex, ey), Background), $"empty part is {check.Shot.At(ex, ey)}");
    }

    [Fact]
    public void A_horizontal_fill_shows_the_filled_part_only()
    {
        var (_, y) = RenderCheckRun.Canvas(0, 1730);
        var (filled, _) = RenderCheckRun.Canvas(90 + 900 * 0.5f, 0);
        var (empty, _) = RenderCheckRun.Canvas(90 + 900 * 0.7f, 0);
        Assert.True(Screenshot.Near(check.Shot.At(filled, y), Cherry), $"filled part is {check.Shot.At(filled, y)}");
        Assert.True(Screenshot.Near(check.Shot.At(empty, y), Background), $"empty part is {check.Shot.At(empty, y)}");
    }
}
