using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Levels.Shop;

/// <summary>The shop's own switches besides the levels' shared ones: the shelf item's heartbeat
/// and drawing orders.</summary>
internal static class ShopSwitches
{
    /// <summary>The shelf item's heartbeat, the hint that it is the one to take.</summary>
    public static void Heartbeat(SceneObject obj, bool on)
    {
        var beat = obj.GetComponent<HeartBeatAnimationEffect>();
        if (beat != null) beat.Enabled = on;
    }

    public static int Order(SceneObject obj) => obj.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;

    public static void SetOrder(SceneObject obj, int order)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
    }
}
