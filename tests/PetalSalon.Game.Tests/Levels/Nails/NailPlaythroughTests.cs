/*
 * Drives whole nail painting scenes through a NailHost and compares what the close-up and the
 * whole view show after each stage. For each nail the order is fixed: pick the nail, open a
 * category, choose a design, brush it on, then press done, which brings the whole view back with
 * the result. One host lives through all five nails, so whatever one nail leaves behind is carried
 * into the next. The button test needs no painting: it presses one bar button in a fresh scene and
 * reads the active scene's name.
 */
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.Nails;

/// <summary>Every nail painted by touch, on the hand and on the foot, and the buttons that leave.</summary>
public class NailPlaythroughTests
{
    /// <summary>
    /// The second value is the chosen girl, which the host needs before the scene starts.
    /// </summary>
    [Theory]
    [InlineData("handNailPaint", 0)]
    [InlineData("footNailPaint", 2)]
    public void Five_nails_each_brushed_with_a_polish_and_decorated_show_on_both_views(string scene, int girl)
    {
        using var level = new NailHost(scene, girl).Opened();
        var circles = Enumerable.Range(0, 5).Select(i => $"/View/Circles/{i}").ToArray();
        Assert.All(circles, c => Assert.True(level.Shown(c)));
        Assert.True(level.Shown("/View") && !level.Shown("/CloseUp"));

        for (int nail = 0; nail < 5; nail++)
        {
            // Polishes come from categories 0 to 2 and decorations from 3 to 5, so the remainder
            // by 3 cycles through both: nail 4 gets polish category 1 and decoration category 4.
            int polishCategory = nail % 3, decoCategory = 3 + nail % 3;
            level.PickNail(nail);
            Assert.True(level.Shown("/CloseUp") && !level.Shown("/View"), $"nail {nail}: the close-up opens");
            // From the second nail on this also proves a reset, since the same close-up showed the
            // previous nail's polish a moment ago.
            Assert.Equal("art/nails/bare-nail.svg", level.Renderer(NailHost.CloseUpNail).Sprite?.Path);
            Assert.True(level.Shown("/Canvas/GridBtn2"));

            level.Category(polishCategory);
            Assert.True(level.Shown($"/Canvas/Grids/Grid{polishCategory}"));
            level.Design(polishCategory, nail);
            var polish = level.Picture(polishCategory, nail);
            Assert.True(level.Shown(NailHost.CloseUpNail + "/Polish"), "the polish layer is out to be brushed");
            Assert.Equal(polish, level.Renderer(NailHost.CloseUpNail + "/Polish").Sprite);
            Assert.True(level.BoxOn(NailHost.Brush), "the brush can be picked up");

            level.BrushAll();
            // Brushing needs time to settle before the polish moves from the separate layer to the
            // nail's own sprite.
            level.Run(0.6f);
            Assert.Equal(polish, level.Renderer(NailHost.CloseUpNail).Sprite);
            Assert.False(level.Shown(NailHost.CloseUpNail + "/Polish"));
            Assert.False(level.Get<SoundSource>("/Sounds/rub").IsPlaying);
            Assert.False(level.Shown("/Canvas/StatusSlider"));
            Assert.False(level.BoxOn(NailHost.Brush), "the brush is done");
            Assert.True(level.Shown("/Canvas/DoneBtn"));

            level.Category(decoCategory);
            level.Design(decoCategory, nail);
            var decoration = level.Picture(decoCategory, nail);
            // The layer names stand in the order of categories 3 to 5, so the same remainder picks
            // both this layer and the slot read from the hand nail below.
            var onCloseUp = level.Renderer(NailHost.CloseUpNail + "/" + new[] { "Sticker", "Gem", "Charm" }[nail % 3]);
            Assert.True(onCloseUp.Enabled);
            Assert.Equal(decoration, onCloseUp.Sprite);

            level.Done();
            Assert.True(level.Shown("/View") && !level.Shown("/CloseUp"));
            Assert.False(level.Shown(circles[nail]), "a painted nail's circle is gone");
            var (onHand, decorations) = level.HandNail(nail);
            Assert.Equal(polish, onHand);
            Assert.Equal(decoration, decorations[nail % 3]);
            // With the chosen slot filled, two empty ones out of three mean that no other
            // decoration leaked onto this nail.
            Assert.Equal(2, decorations.Count(d => d == null));
        }
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    [Theory]
    [InlineData("handNailPaint", "/Canvas/GridBtn1/Next", "nailColor")]
    [InlineData("handNailPaint", "/Canvas/GridBtn1/Back", "level9")]
    [InlineData("handNailPaint", "/Canvas/GridBtn1/Home", "Selection1")]
    [InlineData("footNailPaint", "/Canvas/GridBtn1/Next", "nailColor")]
    [InlineData("nailColor", "/Canvas/GridBtn1/NailPaint", "handNailPaint")]
    [InlineData("nailColor", "/Canvas/GridBtn1/Back", "level9")]
    public void The_bar_buttons_load_their_scene(string scene, string button, string loads)
    {
        using var level = new NailHost(scene).Opened();
        level.Host.TapUi(button);
        // The load is only asked for by the press, so frames must pass before the active scene
        // changes.
        level.Host.Step(2);
        Assert.Equal(loads, level.World.Scenes.ActiveName);
    }

    [Fact]
    public void The_nail_colour_scene_brushes_a_shade_of_every_family()
    {
        using var level = new NailHost("nailColor").Opened();
        for (int nail = 0; nail < 5; nail++)
        {
            level.PickNail(nail);
            level.Category(nail);
            // Designs run against the families, from 5 for family 0 down to 1 for family 4, so
            // mixing up the two indexes would pick another picture.
            level.Design(nail, 5 - nail);
            var layer = level.Renderer(NailHost.CloseUpNail + "/Polish");
            // An active object can still have its renderer switched off, so both are checked.
            Assert.True(level.Shown(NailHost.CloseUpNail + "/Polish") && layer.Enabled, $"family {nail}: the polish shows where it is brushed");
            Assert.Equal(level.Picture(nail, 5 - nail), layer.Sprite);
            level.BrushAll();
            level.Run(0.6f);
            level.Done();
            Assert.Equal(level.Picture(nail, 5 - nail), level.HandNail(nail).Polish);
        }
        Assert.Empty(level.Errors);
    }
}
