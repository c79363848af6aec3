/*
 * Presses a second button while the first one's slide is still running, waits until everything has
 * come to rest, then looks at what overlaps the canvas. Grids and bars may stay active after
 * sliding away, so being shown is not enough and their rectangles are compared with the canvas.
 * The theories vary the time between the two presses to hit different points of the slide; the
 * last test does the same with the brush, whose position is read in the world.
 */
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.Nails;

/// <summary>Presses during a slide never leave two grids or both bars in view.</summary>
public class NailSlideTests
{
    /// <summary>The UI elements under <paramref name="paths"/> whose rectangles overlap the canvas.</summary>
    private static string[] InView(NailHost level, IEnumerable<string> paths)
    {
        var canvas = level.World.Ui.CanvasSize;
        // Rectangles are read only for elements that are shown.
        return paths.Where(p => level.Shown(p)).Where(p =>
        {
            var r = level.Get<UiRect>(p).CanvasRect;
            // The comparisons are strict, so an element resting exactly against the outside of an
            // edge counts as out of view: a right edge at X = 0 does not overlap.
            return r.Max.X > 0 && r.Min.X < canvas.X && r.Max.Y > 0 && r.Min.Y < canvas.Y;
        }).ToArray();
    }

    private static readonly string[] Grids = [.. Enumerable.Range(0, 6).Select(k => $"/Canvas/Grids/Grid{k}")];
    private static readonly string[] Bars = ["/Canvas/GridBtn1", "/Canvas/GridBtn2"];

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    [InlineData(0.4f)]
    public void A_second_category_pressed_while_the_first_grid_slides_leaves_only_its_grid_in_view(float between)
    {
        using var level = new NailHost().Opened();
        level.PickNail(0);
        level.Host.TapUi("/Canvas/GridBtn2/1");
        level.Run(between);
        level.Host.TapUi("/Canvas/GridBtn2/4");
        // Long enough for both slides to end, so the checks see the resting state and not a grid
        // on its way out.
        level.Run(1.5f);
        Assert.Equal(["/Canvas/Grids/Grid4"], InView(level, Grids));
        Assert.Equal(["/Canvas/GridBtn2"], InView(level, Bars));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void Done_pressed_while_a_grid_slides_up_leaves_the_hand_bar_alone_in_view(float between)
    {
        using var level = new NailHost().Opened();
        level.PickNail(2);
        level.Category(4);
        // Applying a decoration brings up the done button that is pressed below.
        level.Design(4, 0);
        level.Host.TapUi("/Canvas/GridBtn2/3");
        level.Run(between);
        level.Host.TapUi(level.Host.Touch.CenterOf("/Canvas/DoneBtn"));
        level.Run(1.5f);
        Assert.Empty(InView(level, Grids));
        Assert.Equal(["/Canvas/GridBtn1"], InView(level, Bars));
        Assert.True(level.Shown("/View"));
    }

    [Fact]
    public void A_polish_chosen_while_the_brush_leaves_brings_it_back_into_view()
    {
        using var level = new NailHost().Opened();
        level.PickNail(1);
        level.Category(0);
        level.Design(0, 0);
        // All spots are visited and the finger lifted, which completes the first polish and sends
        // the brush away.
        level.Work(NailHost.Brush, level.Spots(NailHost.CloseUpNail + "/Spots"), settle: 0.3f);
        // The brush leaves for 0.4 s; the next polish calls it back in 0.2 s.
        level.Host.TapUi("/Canvas/Grids/Grid0/5");
        level.Run(1f);
        Assert.InRange(level.Find(NailHost.Brush).Transform.Position.X, -4.1f, 4.1f);
        // Being in view is not enough: the brush must also be ready to be picked up again.
        Assert.True(level.BoxOn(NailHost.Brush));
    }
}
