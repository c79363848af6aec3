using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The rules of the cut and style steps against the real scenes: the comb's threshold,
/// the scissors' fixed eighth per lock and their count, the page that comes by itself after the
/// cut, and the style overlays that fade themselves in one scene only.</summary>
public class CutStepRulesTests
{
    [Fact]
    public void The_comb_with_twelve_spots_completes_on_the_eleventh()
    {
        using var level = new CutHost("Level2");
        level.Run(0.6f);
        Assert.Equal(12, level.Find("/CombMask").ChildCount);
        for (int i = 1; i <= 10; i++)
        {
            level.Manager.CombCollider();
            Assert.True(level.SliderShown, $"the comb completed after {i} spots");
            Assert.Equal(i / 12f, level.Slider, 4);
        }
        Assert.False(level.BoxOn(CutHost.Scissors));
        level.Manager.CombCollider();
        Assert.False(level.SliderShown);
        Assert.True(level.BoxOn(CutHost.Scissors));
        Assert.False(level.BoxOn(CutHost.Comb));
    }

    [Fact]
    public void Spots_reached_in_the_step_that_completes_the_comb_count_no_more()
    {
        using var level = new CutHost("Level2");
        var play = new CutPlaythrough(level);
        play.Start();
        // All twelve spots on one place: the comb reaches them in one physics step, and the
        // eleventh completes the step before the twelfth is reported.
        var place = level.Find("/CombMask").GetChild(0).Transform.Position;
        foreach (var spot in level.Find("/CombMask").Children) spot.Transform.Position = place;
        play.Sweep(CutHost.Comb, [LevelHost.Flat(place)]);
        Assert.False(level.SliderShown, "a spot reached with the last one counted on after the comb was done");
        Assert.True(level.BoxOn(CutHost.Scissors));

        // So the scissors step starts from nothing: seven locks do not complete it.
        var scissors = level.Find(CutHost.Scissors);
        for (int i = 0; i < 7; i++) level.Manager.ScessorCollider(scissors);
        Assert.Equal(0.875f, level.Slider, 4);
        Assert.False(level.BoxOn(CutHost.GrowOil));
    }

    /// <summary>The locks given to the scissors (indexes into the scene's eight; -1 an empty
    /// entry), how many are gone (removed) before the first cut, and the cuts that complete.</summary>
    public static TheoryData<int[], int, int> LockLists => new()
    {
        { [0, 1, 2, 3, 4, 5, 6, 7], 0, 8 },
        { [0, -1, 1, 2], 0, 3 },
        { [0, 1, 2, 3, 4, -1], 2, 5 },
    };

    [Theory]
    [MemberData(nameof(LockLists))]
    public void Each_lock_moves_the_slider_an_eighth_and_the_cut_completes_at_the_locks_given(int[] entries, int goneFirst, int cuts)
    {
        using var level = new CutHost("Level2");
        level.Run(0.6f);
        var all = level.Manager.ScessorHairs.ToArray();
        level.Manager.ScessorHairs = entries.Select(i => i < 0 ? null : all[i]).ToArray();
        for (int i = 0; i < goneFirst; i++) all[entries[i]]!.Remove();
        level.Host.Step();
        var scissors = level.Find(CutHost.Scissors);

        for (int i = 1; i < cuts; i++)
        {
            level.Manager.ScessorCollider(scissors);
            Assert.True(level.SliderShown, $"the cut completed after {i} of {cuts} locks");
            Assert.Equal(0.125f * i, level.Slider, 4);
        }
        Assert.False(level.BoxOn(CutHost.GrowOil));
        level.Manager.ScessorCollider(scissors);
        Assert.False(level.SliderShown);
        Assert.True(level.BoxOn(CutHost.GrowOil));
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    [Fact]
    public void The_next_page_comes_by_itself_one_point_four_seconds_after_the_last_lock()
    {
        using var level = new CutHost("Level4");
        level.Run(0.6f);
        var scissors = level.Find(CutHost.Scissors);
        for (int i = 0; i < 8; i++) level.Manager.ScessorCollider(scissors);
        level.Run(1.35f);
        Assert.Equal(0, level.Manager.CurrentPage);
        level.Run(0.1f);
        Assert.Equal(1, level.Manager.CurrentPage);
    }

    /// <summary>The first and third style overlays fade in their own sprite too in "Level4" only;
    /// their pieces fade in both scenes. The second overlay fades itself in both.</summary>
    [Theory]
    [InlineData("Level2", false)]
    [InlineData("Level4", true)]
    public void Only_Level4_fades_the_first_and_third_style_overlays_themselves(string scene, bool ownFade)
    {
        using var level = new CutHost(scene);
        level.Run(0.6f);
        level.Manager.CurllerComplete();
        level.Run(1f);
        var styles = new[] { level.Manager.Style1, level.Manager.Style2, level.Manager.Style3 };
        for (int k = 0; k < 3; k++)
        {
            // A sprite on every overlay, half shown, to see whether the step fades it.
            var own = styles[k].GetComponent<SpriteRenderer>() ?? styles[k].AddComponent<SpriteRenderer>();
            own.Color = own.Color.WithAlpha(0.5f);
            Assert.True(styles[k].ActiveInHierarchy);
            Stroke(level, k, 20);
            float value = level.Manager.sliderValue;
            Assert.InRange(value, 0.05f, 0.5f);
            Assert.Equal(k == 1 || ownFade ? value : 0.5f, own.Color.A, 4);
            foreach (var piece in styles[k].Children)
                Assert.Equal(k == 1 ? 1 : value, piece.GetComponent<SpriteRenderer>()!.Color.A, 4);
            Stroke(level, k, 1000);
        }
        Assert.Empty(level.Errors);
    }

    /// <summary>Up to <paramref name="steps"/> physics steps of the brush on arrow k + 1, as the
    /// contact calls them, until the style completes.</summary>
    private static void Stroke(CutHost level, int k, int steps)
    {
        var stroke = new Action[] { level.Manager.Style1Collider, level.Manager.Style2Collider, level.Manager.Style3Collider }[k];
        var arrow = level.Find($"/arrow{k + 1}");
        for (int i = 0; i < steps && arrow.ActiveInHierarchy; i++)
        {
            stroke();
            if (i % 10 == 0) level.Host.Step();
        }
    }
}
