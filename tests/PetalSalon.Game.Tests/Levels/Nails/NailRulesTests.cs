/*
 * Checks single rules of the nail painting, each in a freshly opened scene, by reading the
 * manager's counters and the sprites after a short run of presses and strokes. The tests lean on
 * one sequence: a nail is picked, a category chosen, then a design, and a polish must be brushed
 * over every spot before it becomes the nail's sprite. Decorations skip the brushing. The close-up
 * is reused for each nail, while the whole view keeps a result per nail, so several tests compare
 * the two.
 */
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.Nails;

/// <summary>The nail painting's rules: the enlarged button, a second polish, which decorations are
/// copied, a new nail's bare close-up and the brushing's end.</summary>
public class NailRulesTests
{
    /// <summary>
    /// The single number fills all three axes, so a button grows by a tenth in each.
    /// </summary>
    private static readonly Vector3 Enlarged = new(1.1f);

    [Fact]
    public void The_first_press_of_any_button_enlarges_it_and_a_second_press_changes_no_size()
    {
        using var level = new NailHost().Opened();
        // Nothing has been pressed yet, so no button size has been remembered.
        Assert.Equal(Vector3.Zero, level.Manager.tempSize);
        level.PickNail(0);
        level.Category(2);
        AssertScale(Enlarged, level.Scale("/Canvas/GridBtn2/2"));
        // The sizes of the whole bar are kept, so the second press is checked on the pressed
        // button and on its neighbours alike.
        var bar = Enumerable.Range(0, 6).Select(i => level.Scale($"/Canvas/GridBtn2/{i}")).ToArray();
        level.Category(2);
        Assert.Equal(bar, Enumerable.Range(0, 6).Select(i => level.Scale($"/Canvas/GridBtn2/{i}")).ToArray());

        level.Category(4);
        AssertScale(Enlarged, level.Scale("/Canvas/GridBtn2/4"));
        // Only the latest button of the bar stays large: pressing 4 puts 2 back to its normal
        // size.
        AssertScale(Vector3.One, level.Scale("/Canvas/GridBtn2/2"));

        // A design button is enlarged on its first press too, though a category button was the last.
        level.Design(4, 1);
        AssertScale(Enlarged, level.Scale("/Canvas/Grids/Grid4/1"));
        level.Design(4, 1);
        AssertScale(Enlarged, level.Scale("/Canvas/Grids/Grid4/1"));
        AssertScale(Vector3.One, level.Scale("/Canvas/Grids/Grid4/0"));
    }

    [Fact]
    public void A_second_polish_on_the_same_nail_replaces_the_first_on_both_views()
    {
        using var level = new NailHost().Opened();
        level.PickNail(3);
        level.Category(0);
        level.Design(0, 1);
        level.BrushAll();
        level.Run(0.6f);
        level.Category(1);
        level.Design(1, 4);
        // Choosing a polish starts the count again. Left at the full count of the first polish,
        // the second could not be brushed from the beginning.
        Assert.Equal(0, level.Manager.MaskCounter);
        Assert.False(level.Find(NailHost.CloseUpNail + "/Spots").Children.Any(s => s.GetComponent<SpriteMask>()!.Enabled),
            "the new polish starts unbrushed");
        level.BrushAll();
        level.Run(0.6f);
        var second = level.Picture(1, 4);
        // Guards the checks around it: if both designs had the same picture, a polish that was
        // never replaced would pass unnoticed.
        Assert.NotEqual(level.Picture(0, 1), second);
        Assert.Equal(second, level.Renderer(NailHost.CloseUpNail).Sprite);
        level.Done();
        Assert.Equal(second, level.HandNail(3).Polish);
    }

    /// <summary>
    /// Each row gives the chosen category, the grid whose button is pressed and the expected child
    /// of the hand nail, with -1 for none. For categories 3 to 5 the child is the category less 3,
    /// so 4 gives child 1. For 0 to 2 the picture stays on the close-up.
    /// </summary>
    [Theory]
    [InlineData(0, 3, -1)]
    [InlineData(1, 4, -1)]
    [InlineData(2, 5, -1)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 4, 1)]
    [InlineData(5, 5, 2)]
    public void A_decoration_of_categories_3_to_5_goes_to_child_0_to_2_of_the_hand_nail_and_0_to_2_stay_on_the_close_up(
        int current, int grid, int child)
    {
        using var level = new NailHost().Opened();
        level.PickNail(1);
        level.Category(current);
        // A decoration button pressed while category `current` is the chosen one (for 0 to 2 the
        // button of a grid that has slid away, as a late press would).
        level.Get<Button>($"/Canvas/Grids/Grid{grid}/2").Press();
        level.Run(0.2f);
        var picture = level.Picture(grid, 2);
        // The layer follows the chosen category and not the grid of the button: in the row 1, 4
        // the picture of grid 4 lands on layer 1.
        var layer = level.Manager.deco[current].GetComponent<SpriteRenderer>()!;
        Assert.True(layer.Enabled);
        Assert.Equal(picture, layer.Sprite);
        var (_, decorations) = level.HandNail(1);
        if (child < 0)
        {
            Assert.All(decorations, Assert.Null);
            // A decoration that reached only the close-up gives the child nothing to finish, so
            // done stays hidden.
            Assert.False(level.Shown("/Canvas/DoneBtn"));
        }
        else
        {
            Assert.Equal(picture, decorations[child]);
            Assert.Equal(2, decorations.Count(d => d == null));
            Assert.True(level.Shown("/Canvas/DoneBtn"));
        }
    }

    [Fact]
    public void A_new_nail_clears_the_close_up_decorations_and_restores_the_bare_nail()
    {
        using var level = new NailHost().Opened();
        level.PickNail(0);
        level.Category(0);
        level.Design(0, 2);
        level.BrushAll();
        level.Run(0.6f);
        foreach (int category in new[] { 3, 4, 5 })
        {
            level.Category(category);
            level.Design(category, 0);
        }
        // The next polish half brushed on, then done.
        level.Category(1);
        level.Design(1, 0);
        // Four spots leave the brushing incomplete, so the polish layer is still out when done is
        // pressed and the next nail has something to clear.
        level.Work(NailHost.Brush, level.Spots(NailHost.CloseUpNail + "/Spots").Take(4));
        level.Done();

        level.PickNail(4);
        Assert.Equal("art/nails/bare-nail.svg", level.Renderer(NailHost.CloseUpNail).Sprite?.Path);
        foreach (var layer in new[] { "Sticker", "Gem", "Charm" })
            Assert.False(level.Renderer(NailHost.CloseUpNail + "/" + layer).Enabled, layer);
        Assert.False(level.Shown(NailHost.CloseUpNail + "/Polish"), "no half-brushed polish on the bare nail");
        Assert.False(level.BoxOn(NailHost.Brush));
        Assert.False(level.Shown("/Canvas/StatusSlider"));
        // The first nail keeps everything on the whole view.
        var (polish, decorations) = level.HandNail(0);
        Assert.Equal(level.Picture(0, 2), polish);
        // All three slots are filled because one design of each decoration category was chosen,
        // and a second category did not displace the first.
        Assert.All(decorations, Assert.NotNull);
    }

    [Fact]
    public void Brushing_ends_exactly_at_the_last_distinct_spot()
    {
        using var level = new NailHost().Opened();
        level.PickNail(2);
        level.Category(0);
        level.Design(0, 0);
        var spots = level.Spots(NailHost.CloseUpNail + "/Spots");
        int n = spots.Length;
        // Too few spots would make the walk back and forth below prove little about repeats.
        Assert.True(n > 3);
        // Back and forth over the first n - 1 spots: each counts once, the brushing goes on.
        level.Work(NailHost.Brush, spots.Take(n - 1).Concat(spots.Take(n - 1).Reverse()), release: false, frames: 1);
        Assert.Equal(n - 1, level.Manager.MaskCounter);
        // The slider shows the share of spots brushed; with eight spots, seven brushed would read
        // 0.875. The narrow range only allows for rounding.
        Assert.InRange(level.Manager.statusSlider.Value, (n - 1f) / n - 0.001f, (n - 1f) / n + 0.001f);
        Assert.False(level.Shown("/Canvas/DoneBtn"));
        Assert.True(level.Get<SoundSource>("/Sounds/rub").IsPlaying);

        // The finger is still down from the stroke above. With a single frame the move goes
        // straight to its target, so the start given here does not affect where the tip lands, and
        // no spot on the way is touched.
        level.TipTo(level.Find(NailHost.Brush), LevelHost.Flat(level.Find(NailHost.Brush).Transform.Position) , spots[^1], frames: 1);
        Assert.Equal(n, level.Manager.MaskCounter);
        Assert.True(level.Shown("/Canvas/DoneBtn"));
        Assert.False(level.Get<SoundSource>("/Sounds/rub").IsPlaying);
        Assert.Equal(level.Picture(0, 0), level.Renderer(NailHost.CloseUpNail).Sprite);
    }

    /// <summary>
    /// Compares by distance because scales are floats; a difference below 0.0001 counts as equal.
    /// </summary>
    private static void AssertScale(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
