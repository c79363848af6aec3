/*
 * Plays an accessory scene from start to finish through AccessoryHost's touches and asserts what
 * is on screen after every step. PlayToDecorated holds the whole sequence and stops with a flower,
 * a band and a ribbon in place; the theory then taps the next button and checks the scene it leads
 * to. The steps depend on each other, since each tool is usable only once the step before it is
 * over, so they can't be reordered or run alone. AccessoryOutOfTurnTests reuses the same sequence
 * through the beforeStep callback, trying the other tools between the steps.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>Both accessory scenes played with one finger, from the colour button to the next button.</summary>
public class AccessoryPlaythroughTests
{
    /// <summary>
    /// The rows use girls 0, 2, 1 and 3, so each girl's art folder is checked once, in one of the
    /// two scenes.
    /// </summary>
    [Theory]
    [InlineData("Level3", 0, "Level4")]
    [InlineData("Level3", 2, "Level4")]
    [InlineData("Level5", 1, "Level6")]
    [InlineData("Level5", 3, "Level6")]
    public void Style_paint_tick_spray_then_decorate_and_the_next_button_leads_on(string scene, int girl, string next)
    {
        using var level = new AccessoryHost(scene, girl);
        PlayToDecorated(level);

        // PlayToDecorated has already dropped three decorations, which is what brings the pulsing
        // next button into play.
        level.Host.TapUi("/Canvas/Next");
        level.Host.Step(2);
        Assert.Equal(next, level.World.Scenes.ActiveName);
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>Plays every step, checking what the child sees after each. <paramref name="beforeStep"/>
    /// runs before each step with its name and the tools in turn.</summary>
    internal static void PlayToDecorated(AccessoryHost level, Action<string, string[]>? beforeStep = null)
    {
        // With no callback this does nothing. It must come before the step's own touch: the
        // callback may try the other tools there, and the assertions after the step then also show
        // that those tries changed nothing.
        void Before(string step, params string[] inTurn) => beforeStep?.Invoke(step, inTurn);
        var m = level.Manager;
        // Folder of this girl's hair drawings in this scene: 0.svg is her own hair and n.svg is
        // style n. For "Level5" and girl 1 it gives art/accessory/level5/girl1/.
        string own = $"art/accessory/{(level.Scene == "Level3" ? "level3" : "level5")}/girl{level.Girl}/";

        // The chosen girl is on screen with her own hair; the hand points at the colour button.
        Assert.Equal(own + "0.svg", level.Lower.Sprite!.Path);
        Assert.Equal($"art/accessory/girl{level.Girl}-body.svg", level.Get<SpriteRenderer>("/Girl/Body").Sprite!.Path);
        // A style button counts as shown before the grid is open, so Shown says nothing about
        // being in view. That is why the grid's place is compared with GridPos and GridposBack
        // below.
        Assert.True(level.Shown(level.StyleButton(1)));
        Assert.True(level.Shown("/HandHint"));
        Assert.False(level.Shown(AccessoryHost.Brush));
        Assert.False(level.SliderShown);

        // 1 the colour button opens the grid.
        Before("open grid", AccessoryHost.ColorButton);
        level.OpenGrid();
        Assert.False(level.Shown("/HandHint"));
        Assert.Equal(level.At("/GridPos"), level.At("/StyleGrid"));
        Assert.False(level.BoxOn(AccessoryHost.ColorButton));

        // 2 a style: the brush comes, the old style shows everywhere (no spot painted yet).
        Before("pick a style", level.StyleButton(3));
        level.PickStyle(3);
        Assert.Equal(3, m.ButtonNumber);
        Assert.True(level.Shown(AccessoryHost.Brush));
        Assert.True(level.Shown("/Mask"));
        Assert.Equal(0, level.MasksOn);
        // The old hair moves to the upper layer, drawn outside the masks, and the new style to the
        // lower one, drawn inside them. With no mask on yet, only the old hair can be seen.
        Assert.Equal(own + "0.svg", level.Upper.Sprite!.Path);
        Assert.Equal(own + "3.svg", level.Lower.Sprite!.Path);
        Assert.Equal(MaskInteraction.VisibleOutsideMask, level.Upper.MaskInteraction);
        Assert.Equal(MaskInteraction.VisibleInsideMask, level.Lower.MaskInteraction);
        Assert.Equal(level.At("/GridposBack"), level.At("/StyleGrid"));

        // 3 painting: the new style shows through each painted spot; done, it shows whole.
        Before("paint", AccessoryHost.Brush);
        var brush = level.Find(AccessoryHost.Brush);
        var finger = level.At(AccessoryHost.Brush);
        level.Host.TouchDown(finger);
        // The brush is held still for a moment so that it is picked up before its tip is steered.
        level.Hold(finger, 0.2f);
        Assert.True(level.Shown(AccessoryHost.Brush + "/Paint"));
        var spots = level.Spots("/Mask");
        // TipTo steers by the tip, not the finger, and its result is the finger's new place. It
        // has to be carried into the next move and the final release, or the touch would jump.
        finger = level.TipTo(brush, finger, spots[0], frames: 3);
        Assert.True(level.MasksOn > 0);
        Assert.True(level.SliderShown);
        Assert.True(level.Get<SoundSource>("/SoundManager/rub").IsPlaying);
        // The painting completes before the last spot, so the rest of this sweep also shows that a
        // finger still moving afterwards does no harm.
        foreach (var spot in spots.Skip(1)) finger = level.TipTo(brush, finger, spot, frames: 3);
        level.Host.TouchUp(finger);
        level.Run(0.7f);
        Assert.False(level.Shown("/Mask"));
        Assert.False(level.Shown(AccessoryHost.Brush));
        Assert.False(level.SliderShown);
        Assert.True(level.Shown(AccessoryHost.Tick));
        // The mask settings are now swapped. With the masks gone, "outside" covers everything and
        // "inside" nothing, so the new style on the lower layer shows whole and the old one not at
        // all.
        Assert.Equal(MaskInteraction.VisibleInsideMask, level.Upper.MaskInteraction);
        Assert.Equal(MaskInteraction.VisibleOutsideMask, level.Lower.MaskInteraction);
        Assert.Equal(own + "3.svg", level.Lower.Sprite!.Path);
        // The grid returns by itself, so another style can be picked instead of the tick.
        Assert.Equal(level.At("/GridPos"), level.At("/StyleGrid"));
        Assert.Equal(1f, m.sb.Value);

        // 4 the tick: the spray can be used, brush and grid go.
        Before("tick", AccessoryHost.Tick);
        level.Tap(AccessoryHost.Tick);
        level.Run(0.7f);
        Assert.False(level.Shown(AccessoryHost.Tick));
        Assert.True(level.BoxOn(AccessoryHost.Spray));
        Assert.Equal(level.At("/GridposBack"), level.At("/StyleGrid"));

        // 5 the spray held on the hair: mist and shine, then the next-grid button and its hand.
        Before("spray", AccessoryHost.Spray);
        var spray = level.Find(AccessoryHost.Spray);
        finger = level.At(AccessoryHost.Spray);
        level.Host.TouchDown(finger);
        // Six even moves carry the spray over, the last one landing exactly on the hair (i = 6
        // gives 6/6).
        for (int i = 1; i <= 6; i++) level.Host.TouchMove(Vector2.Lerp(finger, AccessoryHost.Hair, i / 6f));
        level.Hold(AccessoryHost.Hair, 1f);
        Assert.True(level.Get<ParticleEffect>(AccessoryHost.Spray + "/Mist").IsPlaying);
        Assert.True(level.Get<ParticleEffect>("/Shine").IsPlaying);
        Assert.True(level.Get<SoundSource>("/SoundManager/spray").IsPlaying);
        Assert.True(level.SliderShown);
        // With the second above this makes 11 seconds on the hair, enough for the 500 physics
        // steps the spray needs.
        level.Hold(AccessoryHost.Hair, 10f);
        level.Host.TouchUp(AccessoryHost.Hair);
        level.Run(1f);
        Assert.False(level.Shown(AccessoryHost.Spray + "/Mist"));
        Assert.False(level.Shown("/Shine"));
        Assert.False(level.SliderShown);
        Assert.False(level.BoxOn(AccessoryHost.Spray));
        Assert.False(level.Get<SoundSource>("/SoundManager/spray").IsPlaying);
        Assert.True(level.BoxOn(AccessoryHost.NextGrid));
        Assert.True(level.Shown("/HandHint2"));
        // The spray must hang straight again after its release, to three decimals.
        Assert.Equal(0f, spray.Transform.LocalEulerAngles.Z, 3);

        // 6 the next-grid button: the styling tools go, the decoration pages come.
        Before("next grid", AccessoryHost.NextGrid);
        level.Tap(AccessoryHost.NextGrid);
        level.Run(0.7f);
        Assert.False(level.Shown("/HandHint2"));
        foreach (var gone in new[] { AccessoryHost.Spray, "/StyleGrid", "/Tools", "/Mask" }) Assert.False(level.Shown(gone), gone);
        foreach (var come in new[] { "/Girl/Decor", "/Canvas/Pages", "/Canvas/Next" }) Assert.True(level.Shown(come), come);

        // 7 one flower, one band, one ribbon, each from its own page.
        var kinds = new[] { ("0", "/Flowers", "Flower", "/Girl/Decor/flower"), ("1", "/Bands", "Band", "/Girl/Decor/HairBands"), ("2", "/Ribbons", "Ribbon", "/Girl/Decor/ribbon") };
        // The scenes use different items: Flower1, Band1 and Ribbon1 in "Level3", Flower4, Band4
        // and Ribbon4 in "Level5".
        int first = level.Scene == "Level3" ? 0 : 3;
        foreach (var (page, list, kind, target) in kinds)
        {
            // Only the item is named as in turn, and its page is still closed here; the page
            // button is tapped afterwards.
            Before("decorate " + kind, $"{list}/Content/{kind}{first + 1}");
            level.Host.TapUi("/Canvas/Pages/" + page);
            level.Run(0.7f);
            Assert.Equal(level.At("/GridPos"), level.At(list));
            string item = $"{list}/Content/{kind}{first + 1}";
            // Read only after the page has slid in, as the item's place moves with its list.
            var home = level.At(item);
            level.DragTo(item, level.At(target));
            // In "Level5" a band's picture sits on a child named Band, so the sprite to compare
            // with the girl's is taken from there.
            var picture = kind == "Band" && level.Scene == "Level5" ? item + "/Band" : item;
            Assert.Equal(level.Get<SpriteRenderer>(picture).Sprite, level.Get<SpriteRenderer>(target).Sprite);
            Assert.Equal(level.At(target), level.At("/DecorSparkle"));
            Assert.True(level.Get<ScaleHelper2>("/Canvas/Next").Enabled, "the next button pulses");
            Assert.True(level.Get<SoundSource>("/Done").IsPlaying);
            // Finding the item by its list path also proves that it is a child of the list again,
            // not just at the right place.
            Assert.True(Vector2.Distance(home, level.At(item)) < 1e-3f, kind + " back in its list");
        }
    }
}
