/*
 * Plays a makeup scene from start to finish by touch, once as Level6 and once as Level7 with
 * another girl. One MakeupHost carries its state through the whole run: four makeups are painted
 * to completion, the remaining pages are applied at a press, then the camera flashes and Next
 * leads to Level10. The Counter helper picks the manager's counter that belongs to a painted page,
 * so the number of masks showing can be compared with it.
 */
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The makeup scenes played by touch, checking what the child sees after each choice.</summary>
public sealed class Level6PlaythroughTests
{
    [Theory]
    [InlineData("Level6", 0)]
    [InlineData("Level7", 2)]
    public void Every_makeup_and_accessory_by_touch_then_the_flash_and_next(string scene, int girl)
    {
        using var level = new MakeupHost(scene, girl);
        Assert.Empty(level.Errors);

        // Painted makeups: a colour brings its brush, painting shows it in spots, then whole.
        foreach (var (page, brush, mask, upper, lower, picture) in new[]
                 {
                     ("lipstick", "/Brushes/PaintBrush", "/Girl/Mask", "/Girl/UpperLayer", "/Girl/LowerLayer", "lips-3"),
                     ("blush", "/Brushes/BushOnTool", "/Girl/BlushOnMask", "/Girl/BlushOnUpper", "/Girl/BlushOnLower", "blush-3"),
                     ("lashes", "/Brushes/lashesTool", "/Girl/lashesMask", "/Girl/lashesUpper", "/Girl/lashesLower", "lashes-3"),
                     ("shades", "/Brushes/shadeTool", "/Girl/shadesMask", "/Girl/shadesUpper", "/Girl/shadesLower", "shade-3"),
                 })
        {
            // The page comes first, since Choose presses a button inside that page's grid.
            level.OpenPage(page);
            Assert.True(level.Shown(mask), page + ": its spots show with its page");
            level.Choose(page, 3);
            Assert.Equal(picture, level.SpriteName(lower));
            // The new colour lies in the lower layer and shows only inside masks, while the upper
            // layer shows only outside them, so each painted spot swaps one for the other.
            Assert.Equal(MaskInteraction.VisibleInsideMask, level.Layer(lower).MaskInteraction);
            Assert.Equal(MaskInteraction.VisibleOutsideMask, level.Layer(upper).MaskInteraction);
            Assert.True(level.Find(brush).Transform.Position.X > -4.1f, page + ": the brush came into view");

            // One dab: the new colour shows in the painted spots only, each counted once.
            level.Work(brush, level.Spots(mask).Take(1), frames: 1);
            // One dab can touch several neighbouring spots, so the count is a range. It stops at n
            // - 4 because n - 3 would already finish the makeup: with 20 spots, 1 to 16.
            int painted = level.MasksOn(mask);
            Assert.InRange(painted, 1, level.Find(mask).ChildCount - 4);
            Assert.Equal(painted, Counter(level, page));
            Assert.True(level.Shown("/Canvas/StatusSlider"));
            // Goes over the whole group again, including the spots already dabbed, which do not
            // count a second time.
            level.Paint(brush, mask);
            // Done at n - 3: the masks go off and the new colour shows whole.
            Assert.Equal(0, level.MasksOn(mask));
            // The layers trade mask modes on completion. With no mask left on, the one drawn
            // outside masks is seen whole and the other not at all.
            Assert.Equal(MaskInteraction.VisibleOutsideMask, level.Layer(lower).MaskInteraction);
            Assert.Equal(MaskInteraction.VisibleInsideMask, level.Layer(upper).MaskInteraction);
            Assert.False(level.Shown("/Canvas/StatusSlider"));
            // The tip is the brush's first child; with its box off it can touch no more spots.
            Assert.False(level.BoxOn(brush + "/" + level.Find(brush).GetChild(0).Name), page + ": the tip is off when done");
        }

        // Finishing a makeup puts its counter back to zero, so nothing may remain after all four.
        Assert.Equal(0, level.Manager.Counter + level.Manager.Counter3 + level.Manager.Counter4 + level.Manager.Counter5);

        // Choices applied at once.
        level.OpenPage("lenses");
        level.Choose("lenses", 1);
        Assert.NotNull(level.SpriteName("/Girl/Lenses"));
        level.OpenPage("liner");
        level.Choose("liner", 2);
        // The liner has a second renderer for the other side, which must receive the same picture.
        Assert.Equal(level.SpriteName("/Girl/Liner"), level.SpriteName("/Girl/Liner/OtherSide"));
        foreach (var (page, target) in new[] { ("glasses", "/Girl/Glasses"), ("dress", "/Girl/NewDress"), ("ribbon", "/Girl/Ribbon"),
                                               ("crown", "/Girl/Crown"), ("necklace", "/Girl/Necklace") })
        {
            level.OpenPage(page);
            level.Choose(page, 4);
            // A grid is numbered by its page's place in PageNames: glasses is at index 6, so its
            // fourth choice sits in Grid6.
            var button = level.Find($"/Canvas/Grids/Grid{Array.IndexOf(MakeupHost.PageNames, page)}/Viewport/Content/4/Picture");
            Assert.Same(button.GetComponent<UiImage>()!.Sprite, level.Layer(target).Sprite);
            Assert.True(level.Layer(target).Enabled, page);
        }
        // The new dress hid the girl's own.
        for (int i = 0; i < 4; i++) Assert.False(level.Shown($"/Girl/Dress{i}"));

        // The camera: the buttons hide and the white flash shows, then all is back 0.1 s later.
        level.Host.TapUi("/Canvas/TopBar/Camera");
        // Looks once inside the 0.1 s flash, at 0.05 s, and once after it, at 0.15 s.
        level.Run(0.05f);
        Assert.False(level.Shown("/Canvas/Pages"));
        level.Run(0.1f);
        Assert.True(level.Shown("/Canvas/Pages"));
        Assert.False(level.Get<UiImage>("/Canvas/Blink").Enabled);

        level.Host.TapUi("/Canvas/TopBar/Next");
        level.Run(0.1f);
        // Both names go through Resolve, so they are compared in the same form.
        Assert.Equal(level.World.Scenes.Resolve("Level10"), level.World.Scenes.Resolve(level.World.Scenes.ActiveName));
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>
    /// The last arm takes every page not named above it, so pass only the four painted pages; any
    /// other would silently read the shades counter.
    /// </summary>
    private static int Counter(MakeupHost level, string page) => page switch
    {
        "lipstick" => level.Manager.Counter,
        "blush" => level.Manager.Counter3,
        "lashes" => level.Manager.Counter4,
        _ => level.Manager.Counter5,
    };
}
