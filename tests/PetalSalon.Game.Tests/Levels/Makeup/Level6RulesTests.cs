/*
 * Checks when a makeup counts as finished, how its colour layers change over, and which touches
 * must have no effect, each test on a fresh MakeupHost scene. Tests that need an exact number of
 * spots go through PaintSpot, which calls the manager's counting method directly, because one dab
 * of a real brush may cover several spots. The others use the brushes and buttons by touch. Either
 * way the page is opened and a colour chosen before anything is painted.
 */
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The makeup level's rules, on the real scene.</summary>
public sealed class Level6RulesTests
{
    /// <summary>
    /// The last column names a Level6Manager method that PaintSpot looks up by reflection. Renaming
    /// that method still compiles, but the rows then fail when run.
    /// </summary>
    public static readonly TheoryData<string, string, string, string, string> Makeups = new()
    {
        // page       brush                   masks                 lower layer           counter
        { "lipstick", "/Brushes/PaintBrush",  "/Girl/Mask",         "/Girl/LowerLayer",   "LipmaskCounter" },
        { "blush",    "/Brushes/BushOnTool",  "/Girl/BlushOnMask",  "/Girl/BlushOnLower", "BlushOnmaskCounter" },
        { "lashes",   "/Brushes/lashesTool",  "/Girl/lashesMask",   "/Girl/lashesLower",  "lashesCounter" },
        { "shades",   "/Brushes/shadeTool",   "/Girl/shadesMask",   "/Girl/shadesLower",  "shadesCounter" },
    };

    /// <summary>What a brush tip does for one newly painted spot: close it, mask it, count it.</summary>
    private static void PaintSpot(MakeupHost level, string masks, int spot, string counter)
    {
        var s = level.Find(masks).GetChild(spot);
        // A closed trigger keeps the spot from being counted again.
        s.GetComponent<CircleTrigger>()!.Enabled = false;
        s.GetComponent<SpriteMask>()!.Enabled = true;
        // The count comes last because the call that completes the makeup turns the group's masks
        // off; a mask switched on after it would stay on.
        typeof(PetalSalon.Game.Levels.Makeup.Level6Manager).GetMethod(counter)!.Invoke(level.Manager, null);
    }

    [Theory]
    [MemberData(nameof(Makeups))]
    public void A_makeup_is_done_at_three_spots_short_of_its_group_with_a_burst_for_every_spot(
        string page, string brush, string masks, string lower, string counter)
    {
        using var level = new MakeupHost();
        level.OpenPage(page);
        level.Choose(page, 2);
        int n = level.Find(masks).ChildCount;
        // Stops one spot before completion: with 20 spots, indexes 0 to 15 are painted, which
        // makes 16, and the masks must still be on.
        for (int i = 0; i < n - 4; i++) PaintSpot(level, masks, i, counter);
        Assert.Equal(n - 4, level.MasksOn(masks));
        Assert.Equal(MaskInteraction.VisibleInsideMask, level.Layer(lower).MaskInteraction);

        // Index n - 4 is spot number n - 3, the one that completes the makeup.
        PaintSpot(level, masks, n - 4, counter);
        Assert.Equal(0, level.MasksOn(masks));
        Assert.Equal(MaskInteraction.VisibleOutsideMask, level.Layer(lower).MaskInteraction);
        Assert.False(level.BoxOn(brush + "/" + level.Find(brush).GetChild(0).Name));
        level.Host.Step();
        // One random burst per spot: with this many draws, more than one kind plays at once.
        var playing = level.Manager.explosion.Count(e => e.IsPlaying);
        Assert.True(playing >= 2, $"{playing} kinds of burst playing");
    }

    [Fact]
    public void Twenty_lipstick_spots_complete_on_the_seventeenth()
    {
        using var level = new MakeupHost();
        // Pins the size of the group that the 16 and 17 below rest on, so a scene with more or
        // fewer spots fails here first.
        Assert.Equal(20, level.Find("/Girl/Mask").ChildCount);
        level.OpenPage("lipstick");
        level.Choose("lipstick", 1);
        for (int i = 0; i < 16; i++) PaintSpot(level, "/Girl/Mask", i, "LipmaskCounter");
        Assert.Equal(16, level.Manager.Counter);
        PaintSpot(level, "/Girl/Mask", 16, "LipmaskCounter");
        // Zero rather than 17, because completion resets the counter.
        Assert.Equal(0, level.Manager.Counter);
        Assert.Equal(0, level.MasksOn("/Girl/Mask"));
    }

    [Fact]
    public void A_new_lipstick_over_a_finished_one_shows_the_old_colour_until_painted_over()
    {
        using var level = new MakeupHost();
        level.OpenPage("lipstick");
        level.Choose("lipstick", 3);
        // The first colour has to be finished, so that lips-3 shows whole before the second is
        // chosen.
        level.Paint("/Brushes/PaintBrush", "/Girl/Mask");
        Assert.Equal("lips-3", level.SpriteName("/Girl/LowerLayer"));

        level.OpenPage("lipstick");
        level.Choose("lipstick", 5);
        // The old colour is now the upper layer, drawn outside the masks (everywhere, as none is on).
        Assert.Equal("lips-3", level.SpriteName("/Girl/UpperLayer"));
        Assert.Equal(MaskInteraction.VisibleOutsideMask, level.Layer("/Girl/UpperLayer").MaskInteraction);
        // The second choice moves lips-3 from the lower layer to the upper and puts lips-5 in its
        // place, hidden until a mask opens over it.
        Assert.Equal("lips-5", level.SpriteName("/Girl/LowerLayer"));
        Assert.Equal(MaskInteraction.VisibleInsideMask, level.Layer("/Girl/LowerLayer").MaskInteraction);
        Assert.Equal(0, level.MasksOn("/Girl/Mask"));
        Assert.Equal("lipstick-5", level.SpriteName("/Brushes/PaintBrush"));
    }

    [Fact]
    public void Changing_page_in_the_middle_of_painting_sends_the_brush_back_and_keeps_what_was_painted()
    {
        using var level = new MakeupHost();
        level.OpenPage("lipstick");
        level.Choose("lipstick", 0);
        level.Work("/Brushes/PaintBrush", level.Spots("/Girl/Mask").Take(1), frames: 1);
        // Kept as a variable because a single dab may count more than one spot.
        int painted = level.Manager.Counter;
        Assert.True(painted > 0);

        level.OpenPage("blush");
        // OpenPage lets 0.6 s pass, which is enough for the brush to be exactly back at its
        // resting place.
        Assert.Equal(PetalSalon.Game.Levels.Makeup.Level6Manager.BrushRestPlace, level.Find("/Brushes/PaintBrush").Transform.LocalPosition);
        Assert.False(level.Shown("/Girl/Mask"));
        Assert.True(level.Shown("/Girl/BlushOnMask"));
        Assert.False(level.Shown("/Canvas/StatusSlider"));
        // Blush is page 2 and lipstick page 0: the open page's grid stands at GridPos and the one
        // before it has left.
        Assert.Equal(level.Find("/Canvas/GridPos").Transform.Position, level.Find("/Canvas/Grids/Grid2").Transform.Position);
        Assert.NotEqual(level.Find("/Canvas/GridPos").Transform.Position, level.Find("/Canvas/Grids/Grid0").Transform.Position);

        level.OpenPage("lipstick");
        // Masks and counter must come back equal. If only one were kept, painting would resume
        // from a count that does not match the spots showing.
        Assert.Equal(painted, level.MasksOn("/Girl/Mask"));
        Assert.Equal(painted, level.Manager.Counter);
    }

    [Fact]
    public void List_buttons_below_the_lists_edge_stop_catching_touches_until_they_are_back_above()
    {
        using var level = new MakeupHost();
        // Four heights around the edge: -16.29 still catches touches, while -16.3 itself already
        // counts as below.
        var buttons = new[] { -10f, -16.29f, -16.3f, -20f }.Select(y =>
        {
            var b = level.World.CreateObject("ListButton");
            b.AddComponent<BoxTrigger>();
            b.Transform.Position = new Vector3(0, y, 0);
            return b;
        }).ToArray();
        // The manager is given these objects as its list, and the frame that follows lets it
        // switch their triggers by height.
        level.Manager.LastButtons = buttons;
        level.Host.Step();
        Assert.Equal(new[] { true, true, false, false }, buttons.Select(b => b.GetComponent<BoxTrigger>()!.Enabled));
        // Only the button is moved, its trigger is left alone, so the manager has to switch it on
        // again by itself.
        buttons[3].Transform.Position = new Vector3(0, -3, 0);
        level.Host.Step();
        Assert.True(buttons[3].GetComponent<BoxTrigger>()!.Enabled);
    }

    [Fact]
    public void A_button_whose_name_is_not_a_number_changes_nothing()
    {
        using var level = new MakeupHost();
        level.OpenPage("lenses");
        var before = level.SpriteName("/Girl/Lenses");
        // Renamed before the tap, since the tap finds the button by its path. Grid1 belongs to the
        // lenses page.
        level.Find("/Canvas/Grids/Grid1/Viewport/Content/0").Name = "pink";
        level.Host.TapUi("/Canvas/Grids/Grid1/Viewport/Content/pink");
        level.Run(0.2f);
        Assert.Equal(before, level.SpriteName("/Girl/Lenses"));
        Assert.Empty(level.Errors);
    }

    /// <summary>
    /// The makeups again without a counting method, because these rows are painted by real brush
    /// touches.
    /// </summary>
    public static readonly TheoryData<string, string, string, string> Brushes = new()
    {
        { "lipstick", "/Brushes/PaintBrush", "/Girl/Mask", "/Girl/LowerLayer" },
        { "blush", "/Brushes/BushOnTool", "/Girl/BlushOnMask", "/Girl/BlushOnLower" },
        { "lashes", "/Brushes/lashesTool", "/Girl/lashesMask", "/Girl/lashesLower" },
        { "shades", "/Brushes/shadeTool", "/Girl/shadesMask", "/Girl/shadesLower" },
    };

    [Theory]
    [MemberData(nameof(Brushes))]
    public void No_brush_paints_out_of_turn(string page, string brush, string masks, string lower)
    {
        using var level = new MakeupHost();
        // Every other brush, brought in with its own colour, over this makeup's spots: nothing.
        foreach (var (otherPage, otherBrush) in new[] { ("lipstick", "/Brushes/PaintBrush"), ("blush", "/Brushes/BushOnTool"),
                                                         ("lashes", "/Brushes/lashesTool"), ("shades", "/Brushes/shadeTool") })
        {
            if (otherBrush == brush) continue;
            level.OpenPage(otherPage);
            level.Choose(otherPage, 0);
            level.OpenPage(page);
            // Changing page has just sent the other brush back to rest, so it is put in its
            // working place by hand; the test is about a brush that is within reach and still must
            // not paint.
            level.Find(otherBrush).Transform.LocalPosition = PetalSalon.Game.Levels.Makeup.PaintedMakeup.BrushInPlace;
            level.Work(otherBrush, level.Spots(masks), frames: 2);
            Assert.Equal(0, level.MasksOn(masks));
        }
        // Its own brush once the makeup is done: the spots stay closed.
        level.OpenPage(page);
        level.Choose(page, 1);
        level.Paint(brush, masks);
        // Noted after completion, so the second pass can be seen to change neither the masks nor
        // the finished colour.
        var sprite = level.SpriteName(lower);
        level.Work(brush, level.Spots(masks), frames: 2);
        Assert.Equal(0, level.MasksOn(masks));
        Assert.Equal(sprite, level.SpriteName(lower));
        Assert.Empty(level.Errors);
    }
}
