using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>Switches one component of an object on or off, where the object has it.</summary>
internal static class Switch
{
    public static void Box(SceneObject? obj, bool on)
    {
        var box = obj?.GetComponent<BoxTrigger>();
        if (box != null) box.Enabled = on;
    }

    public static void Circle(SceneObject obj, bool on)
    {
        var circle = obj.GetComponent<CircleTrigger>();
        if (circle != null) circle.Enabled = on;
    }

    public static void Mask(SceneObject obj, bool on)
    {
        var mask = obj.GetComponent<SpriteMask>();
        if (mask != null) mask.Enabled = on;
    }

    public static void Sprite(SceneObject obj, bool on)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = on;
    }

    /// <summary>The hint pulse of a tool.</summary>
    public static void Pulse(SceneObject obj, bool on)
    {
        var pulse = obj.GetComponent<ScaleHelper2>();
        if (pulse != null) pulse.Enabled = on;
    }

    /// <summary>The particle effect on the object's child <paramref name="child"/>, if there is one.</summary>
    public static ParticleEffect? Effect(SceneObject obj, int child) =>
        obj.ChildCount > child ? obj.GetChild(child).GetComponent<ParticleEffect>() : null;
}
