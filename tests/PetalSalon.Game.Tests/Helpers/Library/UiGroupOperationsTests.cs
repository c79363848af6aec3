/*
 * Exercises the operations that read and write a UiGroup: its alpha, its two touch flags and its
 * ignore-parent-groups flag. Every test lays out elements in its own LibraryScene, calls the form
 * for one object or for an array, and checks the groups or the returned alpha. EnableDrag and
 * VisibleObj add a group where none exists, while getAlpha and setAlpha throw instead, so those
 * two need a group beforehand.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers.Library;

/// <summary>Visibility and interactivity through the UI group, single and array forms.</summary>
public class UiGroupOperationsTests
{
    [Fact]
    public void EnableDrag_adds_the_group_and_switches_only_the_two_touch_flags()
    {
        using var scene = new LibraryScene();
        var bare = scene.Element("Bare");
        bare.EnableDrag(false);
        var group = bare.GetComponent<UiGroup>()!;
        // Alpha 1 and a false ignore flag are what a newly added group holds, so this also shows
        // that EnableDrag left them alone.
        Assert.Equal((false, false, 1f, false), (group.Interactable, group.CatchesTouches, group.Alpha, group.IgnoreParentGroups));

        // An alpha other than the default of 1 would reveal the array form overwriting it.
        var other = scene.Element("Other");
        other.AddComponent<UiGroup>().Alpha = 0.3f;
        new[] { bare, other }.EnableDrag(true);
        Assert.Single(bare.Components.OfType<UiGroup>()); // no second group
        foreach (var g in new[] { group, other.GetComponent<UiGroup>()! })
            Assert.Equal((true, true), (g.Interactable, g.CatchesTouches));
        Assert.Equal(0.3f, other.GetComponent<UiGroup>()!.Alpha);
    }

    [Theory]
    // single, mode, ignore flag before -> alpha, touch flags, ignore flag after
    [InlineData(true, false, true, 0f, false, false)]
    [InlineData(true, true, false, 1f, true, true)]
    [InlineData(false, false, true, 0f, false, true)]   // the array form leaves the ignore flag
    [InlineData(false, true, false, 1f, true, false)]
    public void VisibleObj_shows_or_hides_and_only_the_single_form_sets_the_ignore_parent_groups_flag(
        bool single, bool mode, bool ignoreBefore, float alpha, bool touches, bool ignoreAfter)
    {
        using var scene = new LibraryScene();
        var objs = new[] { scene.Element("A"), scene.Element("B") };
        foreach (var o in objs)
        {
            // Alpha and the touch flags start at the opposite of what is expected, so a call that
            // did nothing would fail: a row expecting alpha 0 starts from 1.
            var g = o.AddComponent<UiGroup>();
            (g.Alpha, g.Interactable, g.CatchesTouches, g.IgnoreParentGroups) = (1 - alpha, !touches, !touches, ignoreBefore);
        }
        if (single) objs[0].VisibleObj(mode);
        else objs.VisibleObj(mode);

        foreach (var o in single ? objs[..1] : objs)
        {
            var g = o.GetComponent<UiGroup>()!;
            Assert.Equal((alpha, touches, touches, ignoreAfter), (g.Alpha, g.Interactable, g.CatchesTouches, g.IgnoreParentGroups));
        }
        // B was not part of the single call, so it must still hold its starting alpha.
        if (single) Assert.Equal(1 - alpha, objs[1].GetComponent<UiGroup>()!.Alpha);
    }

    [Fact]
    public void VisibleObj_adds_the_group_when_there_is_none()
    {
        using var scene = new LibraryScene();
        var obj = scene.Element("Panel");
        obj.VisibleObj(false);
        Assert.Equal(0f, obj.GetComponent<UiGroup>()!.Alpha);
        var more = new[] { scene.Element("A") };
        more.VisibleObj(true);
        Assert.Equal(1f, more[0].GetComponent<UiGroup>()!.Alpha);
    }

    [Fact]
    public void The_alpha_getAlpha_over_an_array_is_the_sum_so_three_visible_objects_give_three()
    {
        using var scene = new LibraryScene();
        var objs = new[] { scene.Element("A"), scene.Element("B"), scene.Element("C") };
        objs.VisibleObj(true);
        Assert.Equal(3f, objs.getAlpha());

        objs.setAlpha(0.25f);
        Assert.Equal(0.75f, objs.getAlpha());
        // The sum becomes 0.25 + 1 + 0.25 = 1.5. Quarters are exact in binary, so these sums can
        // be compared without a tolerance.
        objs[1].setAlpha(1f);
        Assert.Equal(1f, objs[1].getAlpha());
        Assert.Equal(1.5f, objs.getAlpha());
    }

    [Fact]
    public void Reading_or_setting_the_alpha_of_an_object_without_a_group_is_a_caller_error_that_names_what_is_missing()
    {
        using var scene = new LibraryScene();
        var obj = scene.Element("NoGroup");
        var e = Assert.Throws<InvalidOperationException>(() => obj.getAlpha());
        Assert.Contains("UiGroup", e.Message);
        // The message must also carry the object's path in the scene, which tells the caller which
        // object lacks the group.
        Assert.Contains("/Canvas/NoGroup", e.Message);
        Assert.Throws<InvalidOperationException>(() => obj.setAlpha(1));
        Assert.Null(obj.GetComponent<UiGroup>()); // these two never add one
    }
}
