using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Levels.Shop;

/// <summary>The small switches of the shop's objects: a trigger, a pulse, a drawing order.</summary>
internal static class ShopSwitches
{
    public static void Box(SceneObject? obj, bool on)
    {
        var box = obj?.GetComponent<BoxTrigger>();
        if (box != null) box.Enabled = on;
    }

    /// <summary>The shelf item's heartbeat, the hint that it is the one to take.</summary>
    public static void Heartbeat(SceneObject obj, bool on)
    {
        var beat = obj.GetComponent<HeartBeatAnimationEffect>();
        if (beat != null) beat.Enabled = on;
    }

    /// <summary>The note's breathing, the hint that it is the one to pay.</summary>
    public static void NotePulse(SceneObject obj, bool on)
    {
        var pulse = obj.GetComponent<ScaleHelper2>();
        if (pulse != null) pulse.Enabled = on;
    }

    public static int Order(SceneObject obj) => obj.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;

    public static void SetOrder(SceneObject obj, int order)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
    }
}
