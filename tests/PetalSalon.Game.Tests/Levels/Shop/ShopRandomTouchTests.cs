using System.Numerics;

namespace PetalSalon.Game.Tests.Levels.Shop;

/// <summary>The shop under a child's random touches.</summary>
public sealed class ShopRandomTouchTests : RandomTouchTheory<ShopHost>
{
    public static TheoryData<string, int, string> Runs => FromOpening(("Level10", [1, 2, 3, 4]));

    protected override ShopHost Open(string scene, int seed) => new();

    /// <summary>The next item, the trolley, the notes, the drawer and the scanner, where they are in view.</summary>
    protected override IEnumerable<Vector2> HotSpots(ShopHost shop)
    {
        if (shop.World.Scenes.ActiveName != "Level10") yield break;
        int next = Math.Min(shop.Manager.ItemCount, ShopHost.Items - 1);
        yield return shop.Where(ShopHost.Item(next));
        yield return shop.Basket;
        if (!shop.Shown("/Checkout")) yield break;
        for (int n = 0; n < 3; n++) yield return shop.Where(ShopHost.Note(n));
        yield return shop.Drawer;
        yield return shop.Where("/Checkout/scanner");
    }
}
