using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>Visibility and interactivity through the object's UI group.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Adds the group when missing; touches reach the subtree (and it responds) only when <paramref name="mode"/>.</summary>
    public static void EnableDrag(this SceneObject obj, bool mode)
    {
        var group = AddedGroup(obj);
        group.Interactable = mode;
        group.CatchesTouches = mode;
    }

    public static void EnableDrag(this SceneObject[] obj, bool mode)
    {
        foreach (var o in obj) o.EnableDrag(mode);
    }

    /// <summary>Adds the group when missing; shows (alpha 1, touchable) or hides (alpha 0, untouchable)
    /// the subtree, and lets it ignore its parents' groups only while shown.</summary>
    public static void VisibleObj(this SceneObject obj, bool mode) => Show(AddedGroup(obj), mode).IgnoreParentGroups = mode;

    /// <summary>As the single form for each element, but the ignore-parent-groups flag stays as it was.</summary>
    public static void VisibleObj(this SceneObject[] obj, bool mode)
    {
        foreach (var o in obj) Show(AddedGroup(o), mode);
    }

    public static float getAlpha(this SceneObject obj) => Require<UiGroup>(obj).Alpha;

    /// <summary>The SUM of the elements' alphas: three fully visible objects give 3.</summary>
    public static float getAlpha(this SceneObject[] obj)
    {
        float sum = 0;
        foreach (var o in obj) sum += o.getAlpha();
        return sum;
    }

    public static void setAlpha(this SceneObject obj, float alpha) => Require<UiGroup>(obj).Alpha = alpha;

    public static void setAlpha(this SceneObject[] obj, float alpha)
    {
        foreach (var o in obj) o.setAlpha(alpha);
    }

    private static UiGroup AddedGroup(SceneObject obj) => obj.GetComponent<UiGroup>() ?? obj.AddComponent<UiGroup>();

    private static UiGroup Show(UiGroup group, bool mode)
    {
        group.Alpha = mode ? 1f : 0f;
        group.Interactable = mode;
        group.CatchesTouches = mode;
        return group;
    }
}
