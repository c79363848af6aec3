/*
 * Checks the accessory level's exact numbers and edge cases, which a plain playthrough would pass
 * over. The painting tests hold the brush still with HoldBrushAside and bring spots to it with
 * PaintOne, so that contacts can be counted one at a time. The spray test counts changes of
 * SprayProgress instead of seconds. The list tests start from Decorating, which switches the
 * decoration objects on without playing the earlier steps, and the last theory builds its own
 * brush tip and spot to see which scenes react to their contact.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;
using PetalSalon.Game.Levels;
using PetalSalon.Game.Levels.Hair.Accessory;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The accessory level's own rules: the painting threshold, the spray's fixed steps, the
/// layers' heights, the lists and their buttons, a second style, and the brush's contact row.</summary>
public class AccessoryStepRulesTests
{
    /// <summary>Picks a style and holds the brush still off the head; returns where its tip is.</summary>
    private static Vector2 HoldBrushAside(AccessoryHost level, int style)
    {
        level.OpenGrid();
        level.PickStyle(style);
        var finger = level.At(AccessoryHost.Brush);
        level.Host.TouchDown(finger);
        // The brush must be in hand before TipTo steers its tip to a place clear of the head,
        // where no spot is painted by accident.
        level.Hold(finger, 0.2f);
        var brush = level.Find(AccessoryHost.Brush);
        return level.TipTo(brush, finger, new Vector2(1.4f, -2.6f));
    }

    /// <summary>Brings one paint spot under the still brush tip: exactly one spot touches it.</summary>
    private static void PaintOne(AccessoryHost level, SceneObject spot)
    {
        // The spot goes to the tip, not the tip to the spot, because a moving brush could brush
        // against several spots and spoil the count.
        var tip = LevelHost.Flat(level.Find(AccessoryHost.Brush + "/BrushCollider").Transform.Position);
        spot.Transform.Position = new Vector3(tip, 0);
        level.Run(0.06f);
        // Parked far away so it can't touch again. The short run after it lets this contact end
        // before the next spot arrives.
        spot.Transform.Position = new Vector3(-30, -30, 0);
        level.Run(0.04f);
    }

    [Theory]
    [InlineData("Level3")]
    [InlineData("Level5")]
    public void The_painting_completes_at_the_30th_of_40_spots(string scene)
    {
        using var level = new AccessoryHost(scene);
        HoldBrushAside(level, 2);
        var spots = level.Find("/Mask").Children.ToArray();
        Assert.Equal(40, spots.Length);
        // One short of the threshold: the slider shows 29/40 = 0.725 and the tick stays away. The
        // next spot makes 30/40 = 0.75 and completes the painting.
        for (int i = 0; i < 29; i++) PaintOne(level, spots[i]);
        Assert.Equal(29, level.MasksOn);
        Assert.Equal(29f / 40f, level.Slider, 4);
        Assert.False(level.Shown(AccessoryHost.Tick));

        PaintOne(level, spots[29]);
        Assert.True(level.Shown(AccessoryHost.Tick));
        Assert.False(level.Shown("/Mask"));
        Assert.False(level.SliderShown);
        // Completion also clears the counters: the slider drops from 0.725 to 0 and the masks go
        // from 29 on to none, ready for another style.
        Assert.Equal(0f, level.Slider);
        Assert.True(level.Get<SoundSource>("/SoundManager/completion").IsPlaying);
        Assert.Equal(0, level.MasksOn);
        // Spots and brush stop touching altogether, including the ten spots that were never
        // painted, so nothing more can be counted.
        Assert.All(spots, s => Assert.False(s.GetComponent<CircleTrigger>()!.Enabled));
        Assert.False(level.BoxOn(AccessoryHost.Brush + "/BrushCollider"));
    }

    [Fact]
    public void A_second_style_is_painted_over_the_first()
    {
        using var level = new AccessoryHost("Level3", girl: 1);
        HoldBrushAside(level, 2);
        var spots = level.Find("/Mask").Children.ToArray();
        // Thirty spots are just enough to complete the first style.
        for (int i = 0; i < 30; i++) PaintOne(level, spots[i]);
        level.Host.TouchUp(Vector2.Zero);
        level.Run(0.7f);
        Assert.EndsWith("/girl1/2.svg", level.Lower.Sprite!.Path);

        // The grid is open again: the new style's turn. The first style is now the old one.
        level.PickStyle(5);
        Assert.EndsWith("/girl1/2.svg", level.Upper.Sprite!.Path);
        Assert.EndsWith("/girl1/5.svg", level.Lower.Sprite!.Path);
        Assert.True(level.Shown("/Mask"));
        Assert.Equal(0, level.MasksOn);
        // Picking a style must arm the spots again, since completing the first one switched their
        // triggers off; otherwise the second could not be painted.
        Assert.All(spots, s => Assert.True(s.GetComponent<CircleTrigger>()!.Enabled));
        Assert.Equal(MaskInteraction.VisibleOutsideMask, level.Upper.MaskInteraction);
        level.PaintAll();
        level.Run(0.7f);
        Assert.True(level.Shown(AccessoryHost.Tick));
        Assert.Equal(MaskInteraction.VisibleOutsideMask, level.Lower.MaskInteraction);
        Assert.EndsWith("/girl1/5.svg", level.Lower.Sprite!.Path);
    }

    [Fact]
    public void The_spray_takes_500_physics_steps_of_fixed_size()
    {
        using var level = new AccessoryHost("Level5");
        level.OpenGrid();
        level.PickStyle(1);
        level.PaintAll();
        level.Run(0.7f);
        level.Tap(AccessoryHost.Tick);
        level.Run(0.7f);

        var m = level.Manager;
        var finger = level.At(AccessoryHost.Spray);
        level.Host.TouchDown(finger);
        for (int i = 1; i <= 6; i++) level.Host.TouchMove(Vector2.Lerp(finger, AccessoryHost.Hair, i / 6f));
        // Stops at the first sign of progress, so the value checked next is that of exactly one
        // physics step.
        level.Host.RunUntil(() => m.SprayProgress > 0, 2f, "the spray on the hair");
        // Each physics step moves the value 0.007 of the remaining way, whatever the frame time.
        Assert.Equal(0.007f, m.SprayProgress, 6);
        // Starts at one because the step that ended the wait above has already counted.
        int steps = 1;
        float seen = m.SprayProgress;
        // The spray's box going off marks the end. The limit of 1000 keeps a spray that never
        // finishes from looping forever, and the count of 500 then fails.
        while (level.BoxOn(AccessoryHost.Spray) && steps < 1000)
        {
            level.Host.TouchMove(AccessoryHost.Hair);
            // Frames and physics steps need not match, so only a changed value counts as a step.
            if (m.SprayProgress != seen) { steps++; seen = m.SprayProgress; }
        }
        Assert.Equal(500, steps);
        Assert.True(m.SprayProgress >= Level3Manager.Sprayed);
        // The value after n steps is 1 - 0.993^n: about 0.96996 after 499 and 0.97017 after 500.
        // The threshold must lie between them, so a small change to it or to the step size alters
        // the count.
        Assert.True(1 - MathF.Pow(1 - Level3Manager.SprayStep, 499) < Level3Manager.Sprayed);
        // Held on, the retired spray counts no more.
        level.Hold(AccessoryHost.Hair, 1f);
        Assert.Equal(seen, m.SprayProgress);
        Assert.True(level.BoxOn(AccessoryHost.NextGrid));
    }

    /// <summary>
    /// The upper layer holds the girl's own hair, number 0, so it keeps the even height even when
    /// the picked style is odd.
    /// </summary>
    [Theory]
    [InlineData("Level3", 3, -1.0f, -1.6f)]
    [InlineData("Level3", 4, -1.6f, -1.6f)]
    [InlineData("Level5", 3, 0.3f, 0.3f)]
    [InlineData("Level5", 4, 0.3f, 0.3f)]
    public void Odd_styles_sit_higher_than_even_ones_in_the_first_scene_only(string scene, int style, float lowerY, float upperY)
    {
        using var level = new AccessoryHost(scene);
        level.OpenGrid();
        level.PickStyle(style);
        Assert.Equal(lowerY, level.Lower.Transform.LocalPosition.Y, 4);
        Assert.Equal(upperY, level.Upper.Transform.LocalPosition.Y, 4);
        if (scene == "Level3") Assert.Equal(0.043f, level.Lower.Transform.LocalPosition.X, 4);
        // Either way the faces line up: the new style's face lands on the old one's.
        Assert.Equal(FaceOf(level.Upper), FaceOf(level.Lower), 3);
    }

    /// <summary>The world height of the face in a style drawing (30 px from the canvas centre, down
    /// in odd and up in even canvases of the first scene; down in all of the second's).</summary>
    private static float FaceOf(SpriteRenderer layer)
    {
        // The canvas height tells the two kinds apart: 870 pixels marks the even drawings of the
        // first scene, with the face above the centre. 30 pixels are 0.3 world units.
        float fromCentre = layer.Sprite!.PixelHeight == 870 ? 0.3f : -0.3f;
        return layer.Transform.Position.Y + fromCentre;
    }

    private static AccessoryHost Decorating(string scene)
    {
        var level = new AccessoryHost(scene);
        // Painting and spraying are skipped by switching on what the next-grid button would bring.
        // The wait below lets the flower list finish sliding in.
        level.Find("/Girl/Decor").SetActive(true);
        level.Find("/Canvas/Pages").SetActive(true);
        level.Host.TapUi("/Canvas/Pages/0");
        level.Run(1.2f);
        return level;
    }

    [Fact]
    public void An_item_dropped_nowhere_flies_back_into_its_list_and_the_list_scrolls_again()
    {
        using var level = Decorating("Level3");
        var list = level.Get<ScrollList>("/Flowers");
        const string item = "/Flowers/Content/Flower2";
        var home = level.At(item);
        level.Host.TouchDown(home);
        // One frame after the touch the item is already out of its list, under DummyParent, so
        // until it is back it has to be looked up by that path.
        level.Host.Step();
        Assert.False(list.Enabled, "a list holds still while an item is out of it");
        Assert.Equal("DummyParent", level.Find("/DummyParent/Flower2").Parent!.Name);
        var nowhere = new Vector2(0.2f, -2.5f);
        for (int i = 1; i <= 6; i++) level.Host.TouchMove(Vector2.Lerp(home, nowhere, i / 6f));
        Assert.True(Vector2.Distance(nowhere, level.At("/DummyParent/Flower2")) < 1e-3f);
        level.Host.TouchUp(nowhere);
        // 520 units a second: the item is back within two frames.
        level.Host.Step(2);
        Assert.True(Vector2.Distance(home, level.At(item)) < 1e-3f);
        Assert.True(list.Enabled);
        Assert.Equal(Level3Drag.ItemReturnSpeed, level.Drag(item).ReturnSpeed);
        // The slot picture is still there, so the drop counted as a miss and decorated nothing.
        Assert.Equal("art/accessory/slot.svg", level.Get<SpriteRenderer>("/Girl/Decor/flower").Sprite!.Path);

        // The list scrolls again: a drag on the column (between items) moves its content.
        var content = level.Find("/Flowers/Content");
        float before = content.Transform.LocalPosition.Y;
        // The drag has to start between two items, or it would pick one up instead of scrolling
        // the list.
        var between = new Vector2(2.2f, -3.0f);
        level.Host.Drag(between, between + new Vector2(0, 1.5f), 0.3f);
        Assert.True(content.Transform.LocalPosition.Y > before + 1f);
        Assert.True(list.Value < 1f);
    }

    [Fact]
    public void A_list_button_below_the_line_stops_catching_touches_and_catches_them_again_above()
    {
        using var level = Decorating("Level3");
        const string item = "/Flowers/Content/Flower0";
        var list = level.Find("/Flowers");
        Assert.True(level.BoxOn(item));
        // Parked below the screen, the other lists' buttons are off.
        Assert.False(level.BoxOn("/Bands/Content/Band0"));

        float y = level.At(item).Y;
        // Moves the whole list so that this button lands 0.01 below LowestY. The later move of
        // 0.02 puts it 0.01 above, so both sides of the line are tried closely.
        list.Transform.Position += new Vector3(0, ListButtons.LowestY - y - 0.01f, 0);
        level.Host.Step();
        Assert.False(level.BoxOn(item));
        level.Host.TouchDown(level.At(item));
        level.Host.Step();
        // A caught touch would have moved the item to DummyParent within this frame; its parent
        // still being Content shows that the touch was ignored.
        Assert.Equal("Content", level.Find(item).Parent!.Name);
        level.Host.TouchUp(level.At(item));

        list.Transform.Position += new Vector3(0, 0.02f, 0);
        level.Host.Step();
        Assert.True(level.BoxOn(item));
    }

    /// <summary>A brush tip and a paint spot made in the running scene, the tip on the spot.</summary>
    private static (SceneObject tip, SceneObject spot) BrushOnSpot(GameHost game)
    {
        var spot = game.World.CreateObject("PaintSpot");
        spot.Tag = "CombMask";
        spot.Transform.Position = new Vector3(0, -12, 0);
        spot.AddComponent<CircleTrigger>().Radius = 0.4f;
        // Starts off, so finding it on later proves that the contact was counted.
        spot.AddComponent<SpriteMask>().Enabled = false;
        var tip = game.World.CreateObject("BrushCollider");
        tip.Transform.Position = new Vector3(5, -12, 0);
        tip.AddComponent<BoxTrigger>().Size = new Vector2(0.5f);
        tip.AddComponent<ToolCollider>();
        // The tip begins five units away and the scene runs two frames first, so the overlap
        // starts as a fresh contact when the tip is moved onto the spot.
        game.Step(2);
        tip.Transform.Position = spot.Transform.Position;
        game.RunFor(0.1f);
        return (tip, spot);
    }

    [Theory]
    [InlineData("Level3", true)]
    [InlineData("Level5", true)]
    [InlineData("Level1", false)]
    [InlineData("Selection1", false)]
    public void The_brush_row_reaches_the_accessory_manager_and_does_nothing_elsewhere(string scene, bool counts)
    {
        using var game = new GameHost();
        game.Load(scene);
        game.Step(2);
        var (_, spot) = BrushOnSpot(game);
        Assert.Equal(counts, spot.GetComponent<SpriteMask>()!.Enabled);
        // A counted spot loses its trigger so it can't count twice; in the other scenes both
        // components must stay as they were made.
        Assert.Equal(!counts, spot.GetComponent<CircleTrigger>()!.Enabled);
        if (counts)
        {
            var m = game.Get<Level3Manager>("/Manager");
            // The made spot is not a child of /Mask, yet it counts as one of the 40: 1/40 = 0.025.
            Assert.Equal(1f / 40f, m.StatusSlider.Value, 4);
            Assert.True(game.Find("/Canvas/StatusSlider").ActiveInHierarchy);
        }
        Assert.Empty(game.Errors);
        Assert.Equal(0, game.World.ComponentFaults);
    }
}
