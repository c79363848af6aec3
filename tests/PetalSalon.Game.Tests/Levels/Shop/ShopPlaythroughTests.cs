using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels.Shop;

namespace PetalSalon.Game.Tests.Levels.Shop;

/// <summary>The shopping level played with one finger: the walk-in, fifteen items into the
/// trolley, the checkout without the scanner, three notes, and the walk-out to the photo shoot.</summary>
public class ShopPlaythroughTests
{
    private static readonly Vector3 GirlAtShelf = new(-2.09f, -3.86f, 0);

    [Fact]
    public void From_the_walk_in_to_the_photo_shoot_by_touch_alone()
    {
        using var shop = new ShopHost(girl: 2);
        var girl = shop.Find("/Shopper");
        var legs = shop.Get<StrideWhileMoving>("/Shopper/Girl2/Legs");

        // The chosen girl, and only her, walks in once the shop has swept past to the fruit.
        Assert.Equal(["Girl2"], girl.Children.Where(c => c.Name.StartsWith("Girl") && c.ActiveSelf).Select(c => c.Name));
        shop.Run(3.5f);
        Assert.True(legs.Pose >= 0, "her legs do not step while she walks in");
        Assert.Equal(new Vector3(25, 0, 0), shop.Find("/Shop").Transform.Position);
        Assert.Equal(1, shop.Manager.Turn);
        shop.WaitForItem(0);
        Assert.InRange(shop.Time, 5.6f, 5.75f);
        Assert.Equal(GirlAtShelf, girl.Transform.Position);
        Assert.Equal(-1, legs.Pose);

        var scrolledAfter = new List<int>();
        var waiting = Enumerable.Range(0, ShopHost.Items).Select(k => shop.Find(ShopHost.InTrolley(k)).Transform.LocalPosition).ToArray();
        for (int k = 0; k < ShopHost.Items; k++)
        {
            shop.WaitForItem(k);
            // The bubble shows this item; it alone pulses and can be taken.
            Assert.True(shop.Shown(ShopHost.ListEntry(k)), $"the list does not show item {k}");
            Assert.Equal([ShopHost.Item(k)], shop.Touchable());
            Assert.True(shop.Beating(k));
            Assert.Equal(k, shop.Manager.ItemCount);

            // While it is held the hand points into the trolley.
            var halfway = shop.Basket + new Vector2(0, 2.5f);
            shop.DragTo(ShopHost.Item(k), halfway, release: false);
            Assert.True(shop.Shown("/HintHand"));
            Assert.True(shop.Get<ClipPlayer>("/HintHand").IsPlayingClip("handIndiTrali"));
            shop.SlideHeld(halfway, shop.Basket);
            shop.Host.TouchUp(shop.Basket);

            Assert.False(shop.Shown(ShopHost.Item(k)));
            Assert.False(shop.Shown(ShopHost.ListEntry(k)));
            Assert.False(shop.Shown("/HintHand"));
            var inTrolley = shop.Find(ShopHost.InTrolley(k));
            Assert.True(inTrolley.ActiveInHierarchy);
            int scrolls = shop.Manager.ScrollCount;
            shop.Run(1.6f);
            // It rose 1 and dropped 2: it lies in the basket.
            Assert.InRange(Vector3.Distance(waiting[k] - new Vector3(0, 1, 0), inTrolley.Transform.LocalPosition), 0, 1e-4f);
            Assert.True(shop.LiesInBasket(k), $"item {k} sticks out of the trolley's basket");
            Assert.Equal(k + 1, shop.Manager.ItemCount);
            if (k < ShopHost.Items - 1)
            {
                shop.WaitForItem(k + 1);
                if (shop.Manager.ScrollCount > scrolls)
                {
                    scrolledAfter.Add(k + 1);
                    Assert.Equal(shop.Manager.bgMovePos[scrolls], shop.Find("/Shop").Transform.Position);
                }
            }
        }
        // The shop moved on after the 2nd, 3rd, 5th, 7th, 8th, 10th, 11th, 12th and 13th item.
        Assert.Equal([2, 3, 5, 7, 8, 10, 11, 12, 13], scrolledAfter);
        Assert.All(Enumerable.Range(0, ShopHost.Items), k => Assert.True(shop.Shown(ShopHost.InTrolley(k))));

        // The checkout; the first note can be paid a second after the table, no scan needed.
        shop.Host.RunUntil(() => shop.Shown("/Checkout"), 3f, "the checkout");
        var tableAt = shop.Time;
        Assert.False(shop.Shown(ShopHost.Note(0)));
        shop.Host.RunUntil(() => shop.BoxOn(ShopHost.Note(0)), 2f, "the first note");
        Assert.InRange(shop.Time - tableAt, 0.98f, 1.05f);
        Assert.True(shop.Shown("/Checkout/Drawer") && shop.Shown("/Checkout/PriceTag"));
        Assert.Equal([ShopHost.Note(0), "/Checkout/scanner"], shop.Touchable());

        float paidAt = 0;
        for (int n = 0; n < 3; n++)
        {
            shop.Host.RunUntil(() => shop.BoxOn(ShopHost.Note(n)), 3f, $"note {n}");
            Assert.Contains(ShopHost.Note(n), shop.Touchable());
            Assert.DoesNotContain(ShopHost.Note((n + 1) % 3), shop.Touchable());
            // Slide it over frame by frame: the note is paid the moment it touches the drawer.
            var from = shop.Where(ShopHost.Note(n));
            shop.Host.TouchDown(from);
            for (int i = 1; i <= 20 && shop.BoxOn(ShopHost.Note(n)); i++) shop.Host.TouchMove(Vector2.Lerp(from, shop.Drawer, i / 20f));
            paidAt = shop.Time;
            Assert.False(shop.BoxOn(ShopHost.Note(n)), $"note {n} never reached the drawer");
            shop.Host.TouchUp(shop.Drawer);
            Assert.True(shop.Get<SoundSource>("/Sounds/moneyDrop").IsPlaying);
            shop.Run(1.05f);
            Assert.Equal(n + 1, shop.Manager.MoneyCount);
            Assert.Equal(0, shop.Get<SpriteRenderer>(ShopHost.Note(n)).Color.A, 2);
        }

        // The girl takes her shopping out to the right and the photo shoot loads by itself.
        shop.Run(0.8f);
        Assert.False(shop.Shown("/Checkout/Drawer") || shop.Shown("/Checkout/PriceTag") || shop.Shown(ShopHost.Note(0)));
        shop.Run(1f);
        Assert.True(legs.Pose >= 0, "her legs do not step while she walks out");
        Assert.True(girl.Transform.Position.X > GirlAtShelf.X);
        shop.Host.RunUntil(() => shop.World.Scenes.ActiveName != "Level10", 5f, "the photo shoot");
        Assert.Equal("photoShoot", shop.World.Scenes.ActiveName);
        Assert.InRange(shop.Time - paidAt, 4.58f, 4.64f);
        Assert.Empty(shop.Errors);
        Assert.Equal(0, shop.World.ComponentFaults);
    }
}
