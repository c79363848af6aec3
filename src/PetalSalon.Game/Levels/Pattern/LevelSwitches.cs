using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Levels;

/// <summary>
/// The small on/off switches the level steps flip on scene objects: triggers, masks, sprites,
/// hint bobbing, drop pulses, animations and animators. Each does nothing where the object has
/// no such component, so a step can switch a group whose children differ.
/// </summary>
public static class LevelSwitches
{
    /// <summary>A tool's working tip: its first child, if it has one.</summary>
    public static SceneObject? Tip(SceneObject tool) => tool.ChildCount > 0 ? tool.GetChild(0) : null;

    public static void SetBox(SceneObject? obj, bool on) => Set<BoxTrigger>(obj, on);

    public static void SetCircle(SceneObject? obj, bool on) => Set<CircleTrigger>(obj, on);

    /// <summary>Every trigger of the object, whatever its shape.</summary>
    public static void SetTriggers(SceneObject? obj, bool on)
    {
        if (obj == null) return;
        foreach (var c in obj.Components)
            if (c is Trigger trigger) trigger.Enabled = on;
    }

    /// <summary>Every trigger of the object and of everything under it, whatever its shape.</summary>
    public static void SetAllTriggers(SceneObject obj, bool on)
    {
        SetTriggers(obj, on);
        foreach (var child in obj.Children) SetAllTriggers(child, on);
    }

    public static void SetMask(SceneObject? obj, bool on) => Set<SpriteMask>(obj, on);

    public static void SetSprite(SceneObject? obj, bool on) => Set<SpriteRenderer>(obj, on);

    /// <summary>The hint bobbing that draws the eye to a tool whose turn it is.</summary>
    public static void SetHint(SceneObject? obj, bool on) => Set<MoveHelperGen>(obj, on);

    /// <summary>The pulse of a drop on the hair.</summary>
    public static void SetPulse(SceneObject? obj, bool on) => Set<ScaleHelper2>(obj, on);

    public static void SetAnimation(SceneObject? obj, bool on) => Set<ClipPlayer>(obj, on);

    public static void SetAnimator(SceneObject? obj, bool on) => Set<Animator>(obj, on);

    /// <summary>For every child of <paramref name="group"/>: its circle trigger if it has one,
    /// otherwise its box trigger.</summary>
    public static void ColliderOn(SceneObject group)
    {
        foreach (var child in group.Children)
        {
            var circle = child.GetComponent<CircleTrigger>();
            if (circle != null) circle.Enabled = true;
            else SetBox(child, true);
        }
    }

    public static void SetBoxes(SceneObject group, bool on)
    {
        foreach (var child in group.Children) SetBox(child, on);
    }

    public static void SetCircles(SceneObject group, bool on)
    {
        foreach (var child in group.Children) SetCircle(child, on);
    }

    private static void Set<T>(SceneObject? obj, bool on) where T : Component
    {
        var component = obj?.GetComponent<T>();
        if (component != null) component.Enabled = on;
    }
}
