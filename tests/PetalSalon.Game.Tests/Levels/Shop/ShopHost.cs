using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;
using PetalSalon.Game.Levels.Shop;

namespace PetalSalon.Game.Tests.Levels.Shop;

/// <summary>The real "Level10" scene in the headless host, with the moves a child makes there:
/// drag a thing from where it stands to a place, and let go.</summary>
public sealed class ShopHost(int girl = 0) : LevelHost("Level10", girl)
{
    public const int Items = 15;

    public level2 Manager => Get<level2>("/Manager");

    public static string Item(int k) => $"/Shop/Item{k:00}";
    public static string InTrolley(int k) => $"/Shopper/trali/InTrolley{k:00}";
    public static string ListEntry(int k) => $"/ListBubble/List{k:00}";
    public static string Note(int k) => $"/Checkout/Notes/Note{k}";

    public Vector2 Where(string path) => Flat(Find(path).Transform.Position);

    public bool Beating(int k) => Get<HeartBeatAnimationEffect>(Item(k)).Enabled;

    /// <summary>Presses the object, drags it to <paramref name="to"/> over a few frames, holds a
    /// moment so the physics step sees the contact, and lets go.</summary>
    public void DragTo(string path, Vector2 to, int frames = 8, bool release = true)
    {
        var from = Where(path);
        Host.TouchDown(from);
        SlideHeld(from, to, frames);
        if (release) Host.TouchUp(to);
    }

    /// <summary>Moves a finger that is already down from one point to another and rests there.</summary>
    public void SlideHeld(Vector2 from, Vector2 to, int frames = 8)
    {
        for (int i = 1; i <= frames; i++) Host.TouchMove(Vector2.Lerp(from, to, (float)i / frames));
        Hold(to, 0.08f);
    }

    /// <summary>The middle of the trolley's basket, where an item is dropped.</summary>
    public Vector2 Basket => Where("/Shopper/trali") + new Vector2(0.2f, 0.4f);

    /// <summary>Whether item k, where it is now, is drawn inside the trolley's basket: above its
    /// floor and between its two slanted sides (it may stick out over the rim at the top), and
    /// between the trolley's picture and its front wires in the drawing order. Anything poking out
    /// at a side or below is drawn on the bare background, as if in front of the trolley.</summary>
    public bool LiesInBasket(int k)
    {
        var item = Find(InTrolley(k));
        var sprite = item.GetComponent<SpriteRenderer>()!;
        var size = sprite.DrawSize * new Vector2(item.Transform.LocalScale.X, item.Transform.LocalScale.Y);
        var low = Flat(item.Transform.LocalPosition) - sprite.Sprite!.Pivot * size;
        var high = low + size;
        // Higher up the basket is wider, so its narrowest part beside the picture is at the picture's bottom edge.
        var (left, right) = BasketSidesAt(low.Y);
        return low.Y >= BasketFloor && low.X >= left && high.X <= right
            && sprite.SortingOrder > Get<SpriteRenderer>("/Shopper/trali").SortingOrder
            && sprite.SortingOrder < Get<SpriteRenderer>("/Shopper/trali/Front").SortingOrder;
    }

    // The basket in the trolley picture (360 x 300 px, 100 px a unit, pivot in the middle, drawn
    // by tools/art/shop_art.py): its rim from (70, 60) to (344, 60), its floor from (96, 200) to
    // (318, 200), in the trolley's own units.
    private const float BasketFloor = -0.5f, BasketRim = 0.9f;
    private static (float Left, float Right) BasketSidesAt(float y)
    {
        float up = (y - BasketFloor) / (BasketRim - BasketFloor);
        return (-0.84f - 0.26f * up, 1.38f + 0.26f * up);
    }

    public Vector2 Drawer => Where("/Checkout/Drawer");

    /// <summary>Waits until item k can be taken (its box is on).</summary>
    public void WaitForItem(int k) => Host.RunUntil(() => BoxOn(Item(k)), 8f, $"item {k} to become touchable");

    /// <summary>The shop objects whose box is on right now, by path.</summary>
    public string[] Touchable()
    {
        var paths = Enumerable.Range(0, Items).Select(Item)
            .Concat(Enumerable.Range(0, 3).Select(Note))
            .Append("/Checkout/scanner").Append("/Checkout/Bag0").Append("/Checkout/Bag1");
        return paths.Where(p => Find(p).ActiveInHierarchy && BoxOn(p)).ToArray();
    }
}
