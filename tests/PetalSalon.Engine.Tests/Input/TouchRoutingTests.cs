using System.Numerics;
using PetalSalon.Engine.Tests.Ui;

namespace PetalSalon.Engine.Tests.Input;

public class TouchRoutingTests
{
    // The default view: 1080 x 1920 screen, 5 world units from the middle to the top edge, so the
    // canvas centre (540, 960) is the world origin and 192 pixels make one unit.
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void Ui_over_a_world_object_takes_the_touch_and_the_rest_goes_to_the_world()
    {
        using var f = new UiFixture();
        var girl = f.WorldBox("Girl", Vector2.Zero, new Vector2(4, 4));
        var (_, _, presses) = f.ButtonAt("Home", Vector2.Zero, new Vector2(192, 192)); // one unit square at the origin

        f.Touch.Tap(Vector2.Zero);
        Assert.Single(presses);
        Assert.Empty(girl.Calls);

        f.Touch.Tap(new Vector2(1, 1)); // off the button, still on the girl
        Assert.Single(presses);
        Assert.Equal(["down", "up"], girl.Calls);
        Assert.Equal(girl.Object, girl.Events[0].PressedObject);
        UiDrawPassTests.AssertNear(new Vector2(1, 1), girl.Events[0].WorldPosition);
    }

    // flags: outer group (interactable, catches), inner group on the button (catches, ignores parents)
    // -> whether the button clicks and whether the world object behind it gets the touch.
    [Theory]
    [InlineData(true, true, true, false, true, false)]
    [InlineData(true, false, true, false, false, true)]   // outer lets touches through
    [InlineData(true, false, true, true, true, false)]    // ... but the inner group ignores it and catches
    [InlineData(false, true, true, false, false, false)]  // not interactable: caught, nobody reacts
    [InlineData(false, true, true, true, true, false)]    // an ignoring group is interactable again
    [InlineData(true, true, false, false, false, true)]   // the inner group itself lets touches through
    public void Group_flags_decide_who_gets_the_touch(bool outerInteractable, bool outerCatches, bool innerCatches, bool innerIgnores,
        bool buttonClicks, bool worldGetsIt)
    {
        using var f = new UiFixture();
        var behind = f.WorldBox("Behind", Vector2.Zero, new Vector2(2, 2));
        var panel = f.Element("Panel", size: new(600, 600), image: false);
        var outer = panel.AddComponent<UiGroup>();
        outer.Interactable = outerInteractable;
        outer.CatchesTouches = outerCatches;
        var (obj, _, presses) = f.ButtonAt("Button", Vector2.Zero, new Vector2(200, 200), panel);
        var inner = obj.AddComponent<UiGroup>();
        inner.CatchesTouches = innerCatches;
        inner.IgnoreParentGroups = innerIgnores;

        f.Touch.TapUi(Centre);
        Assert.Equal(buttonClicks, presses.Count == 1);
        Assert.Equal(worldGetsIt, behind.Calls.Count > 0);
    }

    [Fact]
    public void Only_enabled_triggers_on_active_objects_catch_touches()
    {
        using var f = new UiFixture();
        var back = f.WorldBox("Back", Vector2.Zero, new Vector2(2, 2));
        var front = f.WorldBox("Front", Vector2.Zero, new Vector2(2, 2)); // later in the hierarchy: in front
        f.Touch.Tap(Vector2.Zero);
        Assert.Equal((0, 2), (back.Calls.Count, front.Calls.Count));

        front.Object.GetComponent<BoxTrigger>()!.Enabled = false;
        f.Touch.Tap(Vector2.Zero);
        Assert.Equal((2, 2), (back.Calls.Count, front.Calls.Count));

        front.Object.GetComponent<BoxTrigger>()!.Enabled = true;
        front.Object.SetActive(false);
        f.Touch.Tap(Vector2.Zero);
        Assert.Equal((4, 2), (back.Calls.Count, front.Calls.Count));

        back.Enabled = false; // a disabled component of the touched object hears nothing
        f.Touch.Tap(Vector2.Zero);
        Assert.Equal(4, back.Calls.Count);
        Assert.Null(f.World.Input.TouchedObject); // the touch ended with the up
    }

    [Fact]
    public void A_dragged_object_keeps_the_touch_after_the_finger_leaves_it()
    {
        using var f = new UiFixture();
        var tool = f.WorldBox("Tool", Vector2.Zero, new Vector2(1, 1));
        var other = f.WorldBox("Other", new Vector2(2, 0), new Vector2(1, 1));
        f.Touch.Drag(Vector2.Zero, new Vector2(2, 0), 0.1f); // ends over the other object

        Assert.Empty(other.Calls);
        Assert.Equal("down", tool.Calls[0]);
        Assert.Equal("up", tool.Calls[^1]);
        Assert.Equal(6, tool.Calls.Count(c => c == "drag"));
        UiDrawPassTests.AssertNear(new Vector2(2, 0), tool.Events[^1].WorldPosition);
        Assert.All(tool.Events, e => Assert.Equal(tool.Object, e.PressedObject));
        // Drag reports carry the movement of the frame.
        UiDrawPassTests.AssertNear(new Vector2(2 / 6f, 0), tool.Events[1].WorldDelta);
        Assert.Null(f.World.Input.TouchedObject);
    }

    [Fact]
    public void Front_most_world_object_is_the_one_drawn_in_front_and_undrawn_ones_come_last()
    {
        using var f = new UiFixture();
        var order = new TestDrawOrder();
        f.World.Input.DrawOrder = order;
        var plain = f.WorldBox("NoRenderer", Vector2.Zero, new Vector2(2, 2)); // last in the hierarchy, draws nothing
        var a = f.WorldBox("A", Vector2.Zero, new Vector2(2, 2));
        var b = f.WorldBox("B", Vector2.Zero, new Vector2(2, 2));
        plain.Object.SetSiblingIndex(99);

        order.Ranks[a.Object] = 5;
        order.Ranks[b.Object] = 2; // later in the hierarchy, but drawn behind A
        f.Touch.Tap(Vector2.Zero);
        Assert.Equal((2, 0), (a.Calls.Count, b.Calls.Count));

        order.Ranks[b.Object] = 6;
        f.Touch.Tap(Vector2.Zero);
        Assert.Equal((2, 2), (a.Calls.Count, b.Calls.Count));
        Assert.Empty(plain.Calls);

        order.Ranks.Clear(); // nothing draws: hierarchy order decides
        f.Touch.Tap(Vector2.Zero);
        Assert.Single(plain.Calls, c => c == "down");
    }

    [Fact]
    public void Child_in_front_of_its_parent_and_later_roots_in_front_of_earlier_ones()
    {
        using var f = new UiFixture();
        var parent = f.WorldBox("Parent", Vector2.Zero, new Vector2(2, 2));
        var child = f.WorldBox("Child", Vector2.Zero, new Vector2(2, 2), parent.Object);
        var earlier = f.WorldBox("Earlier", Vector2.Zero, new Vector2(2, 2));
        earlier.Object.SetSiblingIndex(0);
        f.Touch.Tap(Vector2.Zero);
        Assert.Equal((0, 2, 0), (parent.Calls.Count, child.Calls.Count, earlier.Calls.Count));
    }

    /// <summary>What arrives between two frames (a click shorter than a frame, or several during a
    /// slow frame) is played out one change a frame, each at its own position and in order.</summary>
    [Fact]
    public void Presses_and_releases_reported_between_two_frames_each_reach_the_game_in_order()
    {
        using var f = new UiFixture();
        var (_, _, presses) = f.ButtonAt("Home", Vector2.Zero, new Vector2(192, 192));
        var girl = f.WorldBox("Girl", new Vector2(2, 0), new Vector2(1, 1));
        var input = f.World.Input;
        var onButton = Centre;
        var onGirl = Centre + new Vector2(2 * 192, 0);

        // Two clicks on the button, a move, a tap on the girl, then the back key twice: all at once.
        input.SetPointer(onButton, true);
        input.SetPointer(onButton, false);
        input.SetPointer(onButton, true);
        input.SetPointer(onButton, false);
        input.SetPointer(onGirl - new Vector2(50, 0), false);
        input.SetPointer(onGirl, true);
        input.SetPointer(onGirl, false);
        input.PressBack();
        input.PressBack();

        var seen = new List<(bool Down, bool Up, bool Back)>();
        for (int i = 0; i < 7; i++)
        {
            f.Frame();
            seen.Add((input.PointerDown, input.PointerUp, input.BackPressed));
        }
        Assert.Equal(2, presses.Count);
        Assert.Equal(["down", "up"], girl.Calls);
        Assert.Equal([(true, false, true), (false, true, true), (true, false, false), (false, true, false),
            (true, false, false), (false, true, false), (false, false, false)], seen);
        Assert.Equal(onGirl, input.ScreenPosition);
    }

    [Fact]
    public void Pointer_state_and_back_key_last_one_frame()
    {
        using var f = new UiFixture();
        var input = f.World.Input;
        input.SetPointer(new Vector2(540 + 192, 960 - 192), true);
        input.PressBack();
        f.Frame();
        Assert.Equal((true, true, false, true), (input.PointerDown, input.PointerHeld, input.PointerUp, input.BackPressed));
        UiDrawPassTests.AssertNear(new Vector2(1, 1), input.WorldPosition);
        UiDrawPassTests.AssertNear(new Vector2(540 + 192, 960 + 192), input.CanvasPosition);

        f.Frame(); // nothing new reported: the pointer stays down
        Assert.Equal((false, true, false, false), (input.PointerDown, input.PointerHeld, input.PointerUp, input.BackPressed));

        input.SetPointer(new Vector2(540, 960), false);
        f.Frame();
        Assert.Equal((false, false, true), (input.PointerDown, input.PointerHeld, input.PointerUp));
        Assert.Equal(new Vector2(-192, 192), input.ScreenDelta);
        f.Frame();
        Assert.False(input.PointerUp);
    }

    [Fact]
    public void A_throwing_touch_handler_is_reported_and_the_touch_goes_on()
    {
        using var f = new UiFixture();
        var log = f.WorldBox("Box", Vector2.Zero, Vector2.One);
        log.Object.AddComponent<ThrowsOnTouch>();
        f.Touch.Tap(Vector2.Zero);
        Assert.Equal(["down", "up"], log.Calls);
        Assert.Equal(2, f.World.ComponentFaults);
    }

    private sealed class ThrowsOnTouch : Component
    {
        protected internal override void OnTouchDown(PointerEvent touch) => throw new InvalidOperationException("boom");
        protected internal override void OnTouchUp(PointerEvent touch) => throw new InvalidOperationException("boom");
    }
}
