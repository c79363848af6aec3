/*
 * Checks buttons, sliders, toggles and event triggers by sending them touches and reading back
 * what they report. Apart from the slider range test, which needs no world, each test builds its
 * own UiFixture, adds elements to its canvas and drives them through f.Touch, either at canvas
 * points or by hierarchy path. Handlers attached before the first touch collect clicks and values
 * in lists, so a test can assert order and count as well as the final state. UiEventLog does the
 * same for triggers, which call its methods by name.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Ui;

public class UiControlTests
{
    /// <summary>
    /// Middle of the 1080 x 1920 canvas that the default fixture gives, so a centre-anchored
    /// element at position p has its middle at Centre + p.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void Click_needs_the_up_over_the_pressed_button_and_names_it()
    {
        using var f = new UiFixture();
        var (left, leftButton, leftPresses) = f.ButtonAt("0", new Vector2(-200, 0), new Vector2(200, 200));
        var (right, _, rightPresses) = f.ButtonAt("1", new Vector2(200, 0), new Vector2(200, 200));
        var label = f.Element("Label", left, anchor: "stretch", size: Vector2.Zero, image: false).AddComponent<UiText>();
        label.Text = "Go"; // a label on the button catches the touch for it

        f.Touch.TouchDownUi(Centre + new Vector2(-200, 0));
        f.Touch.TouchUpUi(Centre + new Vector2(200, 0)); // lifted over the other button
        Assert.Empty(leftPresses);
        Assert.Empty(rightPresses);

        f.Touch.TouchDownUi(Centre + new Vector2(-200, 0));
        f.Touch.TouchMoveUi(Centre + new Vector2(-200, 300)); // off and back again
        f.Touch.TouchUpUi(Centre + new Vector2(-190, 5));
        Assert.Equal([left], leftPresses);
        // PressedButton still names the button after the finger is up, so code that runs later
        // than the click can read it.
        Assert.Equal(left, f.World.Ui.PressedButton);

        f.Touch.TapUi("/Canvas/1");
        Assert.Equal([right], rightPresses);
        Assert.Equal(right, f.World.Ui.PressedButton);

        // The press list must stay at the one entry from before, so the disabled button neither
        // clicks nor shows the squeeze.
        leftButton.Interactable = false;
        f.Touch.TapUi("/Canvas/0");
        Assert.Single(leftPresses);
        Assert.False(leftButton.ShowsPressed);
    }

    [Fact]
    public void Slider_follows_presses_and_drags_along_its_track()
    {
        using var f = new UiFixture();
        var s = BuildSlider(f);
        var values = new List<float>();
        s.ValueChanged += values.Add;

        f.Touch.TapUi(new Vector2(40 + 250, 660)); // a quarter along the 1000 px track
        Assert.Equal(0.25f, s.Value, 3);
        // The drag ends 750 px along the track, which gives 0.75. Its y of 700 is outside the
        // 640..680 bar, so only the x counts once the slider holds the touch.
        f.Touch.DragUi(new Vector2(290, 660), new Vector2(790, 700), 0.2f); // drifting up does not matter
        Assert.Equal(0.75f, s.Value, 3);
        f.Touch.DragUi(new Vector2(790, 660), new Vector2(1500, 660), 0.1f); // past the end: clamped
        Assert.Equal(1f, s.Value);
        Assert.Equal(1f, values[^1]);

        // The fill rectangle is read after a frame has run, both here and after the value is set
        // from code.
        f.Frame();
        var fill = s.FillRect!.CanvasRect;
        Assert.Equal((40f, 1040f), (fill.X, fill.Max.X));
        s.Value = 0.5f; // from code: the fill and the handle follow
        f.Frame();
        Assert.Equal(540f, s.FillRect.CanvasRect.Max.X, 2);
        Assert.Equal(540f, s.HandleRect!.CanvasCenter.X, 2);

        s.MaxValue = 10; s.WholeNumbers = true;
        // 330 of 1000 px on a range of 0 to 10 is 3.3, which whole numbers round to 3.
        f.Touch.TapUi(new Vector2(40 + 330, 660));
        Assert.Equal(3f, s.Value);

        s.Interactable = false;
        f.Touch.TapUi(new Vector2(1000, 660));
        Assert.Equal(3f, s.Value);
    }

    [Fact]
    public void Slider_value_set_before_its_range_is_kept()
    {
        // The setter has to keep the raw 7 and clamp only on reading. If it stored the clamped 1,
        // a slider whose value is loaded before its maximum would lose its setting.
        var s = new Slider { Value = 7 };
        Assert.Equal(1f, s.Value); // read against the default range
        s.MaxValue = 10;
        Assert.Equal(7f, s.Value);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_tick_only_when_on()
    {
        using var f = new UiFixture();
        var obj = f.Element("Music", size: new(100, 100));
        var toggle = obj.AddComponent<Toggle>();
        var tick = f.Element("Tick", obj).GetComponent<UiImage>()!;
        toggle.Graphic = tick;
        var states = new List<bool>();
        toggle.ValueChanged += states.Add;

        // A new toggle is on without being set, so the first tap reports false and hides the tick.
        f.Touch.TapUi(Centre);
        Assert.Equal([false], states);
        Assert.False(tick.Enabled);
        Assert.Equal(obj, f.World.Ui.PressedButton);
        f.Touch.TapUi(Centre);
        Assert.Equal([false, true], states);
        Assert.True(tick.Enabled);
    }

    [Fact]
    public void Event_trigger_passes_the_dragged_object_and_drags_start_after_the_threshold()
    {
        using var f = new UiFixture();
        var manager = f.World.CreateObject("Manager").AddComponent<UiEventLog>();
        var item = f.Element("DragObjects-0-0", size: new(100, 100));
        var trigger = item.AddComponent<UiEventTrigger>();
        // Handlers are bound by method name. Down, Up, Click and Begin take the touched object,
        // while Drag and End take nothing and log null.
        trigger.OnPointerDown.Add(manager, "Down"); trigger.OnPointerUp.Add(manager, "Up"); trigger.OnClick.Add(manager, "Click");
        trigger.OnBeginDrag.Add(manager, "Begin"); trigger.OnDrag.Add(manager, "Drag"); trigger.OnEndDrag.Add(manager, "End");

        f.Touch.TouchDownUi(Centre);
        f.Touch.TouchMoveUi(Centre + new Vector2(6, 0)); // a wobble, not a drag
        f.Touch.TouchUpUi(Centre + new Vector2(6, 0));
        Assert.Equal(["down", "up", "click"], manager.Calls.Select(c => c.Call));

        manager.Calls.Clear();
        f.Touch.TouchDownUi(Centre);
        f.Touch.TouchMoveUi(Centre + new Vector2(12, 0));
        f.Touch.TouchMoveUi(Centre + new Vector2(300, 0)); // far off the item: the drag stays with it
        f.Touch.TouchMoveUi(Centre + new Vector2(300, 0)); // no movement: no drag report
        f.Touch.TouchUpUi(Centre + new Vector2(300, 0));
        // The 12 px move begins the drag, the move to 300 reports it once and the repeated point
        // adds nothing. On lifting, end comes before up, and no click follows a drag.
        Assert.Equal(["down", "begin", "drag", "end", "up"], manager.Calls.Select(c => c.Call));
        Assert.All(manager.Calls.Where(c => c.Call is "down" or "begin" or "up"), c => Assert.Same(item, c.Arg));
    }

    [Fact]
    public void Drag_only_trigger_inside_a_button_leaves_the_click_to_the_button()
    {
        using var f = new UiFixture();
        var (obj, _, presses) = f.ButtonAt("Prop", Vector2.Zero, new Vector2(200, 200));
        var icon = f.Element("Icon", obj, size: new(150, 150));
        var trigger = icon.AddComponent<UiEventTrigger>();
        var manager = f.World.CreateObject("Manager").AddComponent<UiEventLog>();
        // Only a drag handler is bound, so the trigger has no use for a tap and the button
        // underneath must get it, although the icon covers the touched point.
        trigger.OnBeginDrag.Add(manager, "Begin");

        f.Touch.TapUi(Centre);
        Assert.Single(presses);
        f.Touch.DragUi(Centre, Centre + new Vector2(0, 400), 0.2f);
        Assert.Equal([("begin", (object?)icon)], manager.Calls);
        Assert.Single(presses); // the drag took the touch from the button
    }

    /// <summary>A 1000 x 40 slider from canvas x 40 to 1040 at y 640..680, fill and handle inside.</summary>
    private static Slider BuildSlider(UiFixture f)
    {
        var root = f.Element("Volume", position: new(0, -300), size: new(1000, 40));
        var slider = root.AddComponent<Slider>();
        var fillArea = f.Element("Fill Area", root, anchor: "stretch", size: Vector2.Zero, image: false);
        slider.FillRect = f.Element("Fill", fillArea, anchor: "stretch", size: Vector2.Zero).GetComponent<UiRect>()!;
        var handleArea = f.Element("Handle Area", root, anchor: "stretch", size: Vector2.Zero, image: false);
        var handle = f.Element("Handle", handleArea, size: new(40, 0)).GetComponent<UiRect>()!;
        // Anchors from 0 to 1 in height with a size delta of 0 make the handle as tall as the
        // track, while its width stays 40 px.
        handle.AnchorMin = new(0, 0); handle.AnchorMax = new(0, 1);
        slider.HandleRect = handle;
        f.Frame();
        return slider;
    }
}
