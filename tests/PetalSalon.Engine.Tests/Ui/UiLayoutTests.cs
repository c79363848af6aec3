/*
 * Checks how the canvas size follows from the screen and how UiRect turns anchors, pivot, position
 * and size into a canvas rectangle. Tests set up elements through UiFixture, call Layout directly
 * instead of running a frame, and then compare CanvasRect. Canvas coordinates start at the
 * bottom-left with y upwards, and a Rect holds the lower-left corner plus width and height.
 * Expected values are written relative to the canvas size wherever a test runs on several screens.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Ui;

public class UiLayoutTests
{
    // Screens: the reference itself, a taller phone (canvas grows in height), a wider tablet
    // (canvas grows in width) and a larger phone of the reference shape (canvas stays 1080 x 1920).
    [Theory]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(1080, 2400, 1080, 2400)]
    [InlineData(1536, 2048, 1440, 1920)]
    [InlineData(1440, 2560, 1080, 1920)]
    public void Canvas_is_the_screen_with_the_reference_fitted_inside(float sw, float sh, float cw, float ch)
    {
        using var f = new UiFixture(sw, sh);
        Assert.True(Vector2.Distance(new Vector2(cw, ch), f.World.Ui.CanvasSize) < 0.01f, $"canvas {f.World.Ui.CanvasSize}");
        // The smaller ratio wins so that the whole reference fits. For 1536 x 2048 the ratios are
        // 1.422 and 1.067, and dividing the screen by 1.067 gives 1440 x 1920.
        Assert.Equal(MathF.Min(sw / 1080, sh / 1920), f.World.Ui.Scale, 4);
        // The screen's top-left corner is the canvas's top-left; its bottom-right the canvas's bottom-right.
        Assert.True(Vector2.Distance(new Vector2(0, ch), f.World.Ui.ScreenToCanvas(Vector2.Zero)) < 0.01f);
        // Screen y counts down from the top and canvas y up from the bottom, so the screen's far
        // corner has canvas y 0.
        Assert.True(Vector2.Distance(new Vector2(cw, 0), f.World.Ui.ScreenToCanvas(new Vector2(sw, sh))) < 0.01f);
    }

    // anchor, pivot, position, size -> expected canvas rect as fractions of the canvas plus pixels:
    // x = W * fx + px, y = H * fy + py.
    public static IEnumerable<object[]> Anchors =>
    [
        ["top-left", 0f, 1f, 90f, -90f, 140f, 140f, /*x*/ 0f, 90f, /*y*/ 1f, -230f],
        ["top-left", 0.5f, 0.5f, 90f, -90f, 140f, 140f, 0f, 20f, 1f, -160f],
        ["center", 0.5f, 0.5f, 0f, 0f, 200f, 100f, 0.5f, -100f, 0.5f, -50f],
        ["bottom-right", 1f, 0f, -10f, 10f, 100f, 50f, 1f, -110f, 0f, 10f],
        ["top", 0.5f, 1f, 0f, -20f, 300f, 80f, 0.5f, -150f, 1f, -100f],
        ["right", 1f, 0.5f, 0f, 0f, 60f, 60f, 1f, -60f, 0.5f, -30f],
    ];

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Anchored_elements_follow_their_anchor_on_every_screen(string anchor, float pvx, float pvy, float x, float y,
        float w, float h, float fx, float px, float fy, float py)
    {
        foreach (var (sw, sh) in new[] { (1080f, 1920f), (1536f, 2048f), (1080f, 2400f) })
        {
            using var f = new UiFixture(sw, sh);
            var e = f.Element("E", anchor: anchor, pivot: new(pvx, pvy), position: new(x, y), size: new(w, h));
            f.World.Ui.Layout();
            var size = f.World.Ui.CanvasSize;
            // The lower-left corner is anchor + position - pivot * size. In the first row x is 0 +
            // 90 - 0 = 90, and y is the canvas height - 90 - 140, hence the -230.
            var expected = new Rect(size.X * fx + px, size.Y * fy + py, w, h);
            AssertRect(expected, e.GetComponent<UiRect>()!.CanvasRect);
        }
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1536, 2048)]
    public void Stretched_elements_follow_the_parent_and_children_lay_out_inside_it(float sw, float sh)
    {
        using var f = new UiFixture(sw, sh);
        var size = f.World.Ui.CanvasSize;
        var panel = f.Element("Panel", anchor: "stretch", size: new(-40, -100)); // 20 px margin left/right, 50 top/bottom
        var bar = f.Element("Bar", panel, anchor: "top", pivot: new(0.5f, 1), size: new(0, 120));
        // Once the anchors span the parent, the width of 0 given above is a difference from the
        // parent's width and no longer a width.
        bar.GetComponent<UiRect>()!.AnchorMin = new(0, 1); // stretches across the panel's width
        bar.GetComponent<UiRect>()!.AnchorMax = new(1, 1);
        var corner = f.Element("Corner", panel, anchor: "bottom-left", pivot: Vector2.Zero, position: new(10, 10), size: new(50, 50));
        f.World.Ui.Layout();

        AssertRect(new Rect(20, 50, size.X - 40, size.Y - 100), panel.GetComponent<UiRect>()!.CanvasRect);
        // The bar hangs from the panel's top edge, which is 50 px below the canvas top, and
        // reaches 120 px down from there.
        AssertRect(new Rect(20, size.Y - 50 - 120, size.X - 40, 120), bar.GetComponent<UiRect>()!.CanvasRect);
        // The offset of 10 counts from the panel's corner at (20, 50), not from the canvas corner.
        AssertRect(new Rect(30, 60, 50, 50), corner.GetComponent<UiRect>()!.CanvasRect);
        // Size is the resolved size, whereas the bar's size delta is still (0, 120).
        Assert.Equal(new Vector2(size.X - 40, 120), bar.GetComponent<UiRect>()!.Size);
    }

    [Fact]
    public void Position_scale_and_size_read_and_write_through_the_transform()
    {
        using var f = new UiFixture();
        var e = f.Element("E", anchor: "bottom-left", position: new(200, 300), size: new(100, 40));
        var rect = e.GetComponent<UiRect>()!;
        f.World.Ui.Layout();
        // The world matrix reads in canvas pixels, so the world position is the pivot's canvas point.
        Assert.Equal(new Vector3(200, 300, 0), e.Transform.Position);

        // No Layout call follows these writes: the rectangle has to show a tween's changes at
        // once.
        e.Transform.LocalPosition = new Vector3(250, 300, 0); // what a move tween does
        e.Transform.LocalScale = new Vector3(2, 1, 1);         // what a scale tween does
        Assert.Equal(new Vector2(250, 300), rect.AnchoredPosition);
        // The pivot is the middle, so the doubled width of 200 spreads 100 px to each side of x
        // 250, and the height of 40 spreads 20 px around y 300.
        AssertRect(new Rect(150, 280, 200, 40), rect.CanvasRect);

        var stretched = f.Element("S", anchor: "stretch", size: Vector2.Zero).GetComponent<UiRect>()!;
        f.World.Ui.Layout();
        stretched.Size = new Vector2(500, 600); // keeps the anchors, changes the size delta
        f.World.Ui.Layout();
        // The delta is the wanted size minus the span between the anchors, here the full 1080 x
        // 1920 canvas: -580 and -1320.
        Assert.Equal(new Vector2(500 - 1080, 600 - 1920), stretched.SizeDelta);
        Assert.Equal(new Vector2(500, 600), stretched.Size);
    }

    [Fact]
    public void Plain_objects_pass_the_parent_rectangle_to_their_children()
    {
        using var f = new UiFixture();
        // The holder has no UiRect, so its child must be anchored to the canvas rectangle: 1080 -
        // 100 = 980 and 1920 - 100 = 1820.
        var holder = f.World.CreateObject("Holder", f.Canvas);
        var child = f.Element("Child", holder, anchor: "top-right", pivot: new(1, 1), size: new(100, 100));
        f.World.Ui.Layout();
        AssertRect(new Rect(980, 1820, 100, 100), child.GetComponent<UiRect>()!.CanvasRect);
    }

    [Fact]
    public void Unknown_anchor_preset_is_an_error_that_names_the_presets()
    {
        // The rectangle belongs to no object, so the preset name is checked without a world.
        var rect = new UiRect();
        var e = Assert.Throws<ArgumentException>(() => rect.SetAnchorPreset("middle"));
        Assert.Contains("top-left", e.Message);
    }

    /// <summary>
    /// Compares each side within 0.01 px, because canvas sizes come from a division by the scale,
    /// and reports both rectangles on failure.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
