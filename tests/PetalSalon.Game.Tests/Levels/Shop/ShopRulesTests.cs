/*
 * Checks the shop's rules by playing the real scene through ShopHost, mostly with touches and here
 * and there with a direct call on the manager. Tests that need the checkout first go through
 * PlayToCheckout, which fills the trolley item by item, because the notes come only after the last
 * one. Each test then breaks the normal order in one way and reads the result from box states,
 * sorting orders, positions and the manager's counters. Effects are partly immediate and partly
 * delayed, so the length of each run matters.
 */
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.Shop;

/// <summary>The shop's rules against the real scene: a missed drop, the scanner, paying in order,
/// the bags and things touched out of turn.</summary>
public class ShopRulesTests
{
    /// <summary>Puts every item in the trolley and waits until the first note can be paid.</summary>
    private static void PlayToCheckout(ShopHost shop)
    {
        for (int k = 0; k < ShopHost.Items; k++)
        {
            // An item can be taken only on its turn, so each drag waits for its own item; dragging
            // early would leave it on the shelf and stall the loop at the next wait.
            shop.WaitForItem(k);
            shop.DragTo(ShopHost.Item(k), shop.Basket);
        }
        shop.Host.RunUntil(() => shop.BoxOn(ShopHost.Note(0)), 6f, "the first note");
    }

    [Fact]
    public void An_item_dropped_off_the_trolley_glides_back_pulses_again_and_draws_at_order_4()
    {
        using var shop = new ShopHost();
        shop.WaitForItem(0);
        var item = shop.Find(ShopHost.Item(0));
        var sprite = shop.Get<SpriteRenderer>(ShopHost.Item(0));
        // A value other than 4 is set first, so the later check proves that a missed drop writes 4
        // and does not just put back what was there.
        sprite.SortingOrder = 9;
        var rest = item.Transform.LocalPosition;

        // The finger stays down here so that the state during the drag can be read: the item is
        // drawn at order 80, its pulse has stopped and the trolley's box is on.
        shop.DragTo(ShopHost.Item(0), new Vector2(2.5f, 5.5f), release: false);
        Assert.Equal(80, sprite.SortingOrder);
        Assert.False(shop.Beating(0));
        Assert.True(shop.BoxOn("/Shopper/trali"));
        shop.Host.TouchUp(new Vector2(2.5f, 5.5f));

        // These are checked before the run below, so the order, the pulse, the trolley's box and
        // the hand must all change at the release and not at the end of the glide.
        Assert.Equal(4, sprite.SortingOrder);
        Assert.True(shop.Beating(0));
        Assert.False(shop.BoxOn("/Shopper/trali"));
        Assert.False(shop.Shown("/HintHand"));
        shop.Run(0.5f);
        Assert.Equal(rest, item.Transform.LocalPosition);
        Assert.Equal(0, shop.Manager.ItemCount);
        Assert.True(shop.BoxOn(ShopHost.Item(0)));
    }

    [Fact]
    public void An_item_caught_on_its_way_back_still_goes_back_to_its_shelf()
    {
        using var shop = new ShopHost();
        shop.WaitForItem(0);
        var item = shop.Find(ShopHost.Item(0));
        // The resting place is read before the first drag. If the second touch took the caught
        // position as the new place to return to, the last comparison would fail.
        var rest = item.Transform.LocalPosition;
        shop.DragTo(ShopHost.Item(0), new Vector2(2.5f, -1.5f));
        shop.Host.Step(3);
        var caught = shop.Where(ShopHost.Item(0));
        // Guards the test itself: three frames after the miss the item must still be away from its
        // shelf, or the touch below would not catch it on its way.
        Assert.NotEqual(rest, item.Transform.LocalPosition);
        shop.Host.TouchDown(caught);
        shop.Host.TouchUp(caught);
        shop.Run(0.5f);
        Assert.Equal(rest, item.Transform.LocalPosition);
    }

    [Fact]
    public void The_scanner_beeps_for_three_seconds_and_ends_by_offering_the_current_note_again()
    {
        using var shop = new ShopHost();
        PlayToCheckout(shop);
        var scanner = shop.Get<SoundSource>("/Sounds/scanner");
        shop.Tap("/Checkout/scanner");
        var start = shop.Time;
        Assert.False(shop.Shown("/HintHand"));
        shop.Run(0.2f);
        Assert.False(shop.BoxOn("/Checkout/scanner"));
        Assert.True(scanner.IsPlaying);
        Assert.True(shop.Get<ClipPlayer>("/Checkout").IsPlayingClip("scan"));

        // Pay the first note while the scan is still on: the scan's end must neither skip nor add one.
        shop.DragTo(ShopHost.Note(0), shop.Drawer);
        shop.Host.RunUntil(() => !scanner.IsPlaying, 4f, "the scanner to stop");
        Assert.InRange(shop.Time - start, 3.05f, 3.15f);
        shop.Host.RunUntil(() => shop.BoxOn(ShopHost.Note(1)), 3f, "the second note");
        // Runs on well past the end of the scan, so a payment or an offer set off late by it would
        // show up in the count or in the touchable list.
        shop.Run(3.5f);
        Assert.Equal(1, shop.Manager.MoneyCount);
        Assert.Equal([ShopHost.Note(1)], shop.Touchable());

        // A scan finishing in the middle of a payment does not offer the note being paid again.
        using var second = new ShopHost();
        PlayToCheckout(second);
        second.Tap("/Checkout/scanner");
        // The wait is tuned so that the scan's closing offer falls inside the second that the
        // payment takes. If the scan's timing changes, this number has to change with it, or the
        // overlap is no longer tested.
        second.Run(5.0f);
        second.DragTo(ShopHost.Note(0), second.Drawer);
        second.Run(1f); // the scan's note offer came while note 0 went into the drawer
        Assert.False(second.BoxOn(ShopHost.Note(0)));
        second.Run(2f);
        Assert.Equal(1, second.Manager.MoneyCount);
        Assert.Equal([ShopHost.Note(1)], second.Touchable());
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void Once_three_notes_are_paid_further_payments_and_note_offers_do_nothing()
    {
        using var shop = new ShopHost();
        PlayToCheckout(shop);
        for (int n = 0; n < 3; n++)
        {
            shop.Host.RunUntil(() => shop.BoxOn(ShopHost.Note(n)), 3f, $"note {n}");
            shop.DragTo(ShopHost.Note(n), shop.Drawer);
        }
        // A payment is counted about a second after the note reaches the drawer, so the third one
        // needs this run before AllPaid can hold.
        shop.Run(1.05f);
        Assert.True(shop.Manager.AllPaid);
        // Called directly, because no note is left to drag: the count itself must stop at three.
        shop.Manager.moneyMoveFun();
        shop.Tap("/Checkout/scanner"); // a scan now would offer a note again at its end
        shop.Run(0.5f);
        Assert.Equal(3, shop.Manager.MoneyCount);
        Assert.DoesNotContain(shop.Touchable(), p => p.Contains("Note"));
        Assert.Empty(shop.Errors);
        Assert.Equal(0, shop.World.ComponentFaults);
    }

    [Fact]
    public void The_first_bag_handed_over_sends_the_trolley_and_the_girl_off_to_the_left_later_bags_do_not()
    {
        using var shop = new ShopHost();
        PlayToCheckout(shop);
        var girl = shop.Find("/Shopper");
        // The scene offers its first bag.
        shop.Find("/Checkout/Bag0").SetActive(true);
        shop.Manager.bagItemBlinkFun();
        shop.Run(1.05f);
        // The box is on by 1.05 s after the call, and the drag below depends on it.
        Assert.True(shop.BoxOn("/Checkout/Bag0"));
        Assert.True(shop.Get<ClipPlayer>("/HintHand").IsPlayingClip("handIndiBag"));

        shop.DragTo("/Checkout/Bag0", shop.Where("/Shopper/bagCollider"));
        // The box goes off at the drop, while the bag itself is hidden and counted only during the
        // run that follows.
        Assert.False(shop.BoxOn("/Checkout/Bag0"));
        shop.Run(1.75f);
        Assert.False(shop.Shown("/Checkout/Bag0"));
        Assert.True(shop.Shown("/Shopper/BagInHand0"));
        Assert.Equal(1, shop.Manager.BagCount);
        Assert.False(shop.Shown("/Shopper/trali"));
        shop.Run(4.5f);
        Assert.Equal(new Vector3(-12.2f, -0.36f, 0), girl.Transform.Position);

        // A second bag: she takes it, and nobody moves again.
        girl.Transform.Position = new Vector3(-2.09f, -3.86f, 0);
        // With BagCount at 1 this hand-over shows BagInHand1 and raises the count to 2; no bag has
        // to be dragged for it.
        shop.Manager.itemPutInBagFun();
        shop.Run(5f);
        Assert.Equal(2, shop.Manager.BagCount);
        Assert.True(shop.Shown("/Shopper/BagInHand1"));
        Assert.Equal(new Vector3(-2.09f, -3.86f, 0), girl.Transform.Position);
    }

    [Fact]
    public void Balloons_wobble_when_touched_and_come_back_to_their_place()
    {
        using var shop = new ShopHost();
        shop.Run(0.05f); // the entrance is in view before the shop sweeps to the fruit
        var balloons = shop.Find("/Shop/Balloons");
        var rest = balloons.Transform.LocalPosition;
        shop.Host.TouchDown(shop.Where("/Shop/Balloons") + new Vector2(0, 0.5f));
        // The finger leaves before it lifts, yet exactly one shake is running: the touch alone
        // starts it, and moving away neither stops it nor adds another.
        shop.Host.TouchMove(new Vector2(-3, -3));
        shop.Host.TouchUp(new Vector2(-3, -3));
        Assert.Equal(1, Tween.Count(balloons, TweenKind.Shake));
        shop.Run(0.5f);
        Assert.Equal(rest, balloons.Transform.LocalPosition);
    }

    /// <summary>At each moment of the level, what a child might touch that is not its turn: taking
    /// it to where it would work changes nothing.</summary>
    public static TheoryData<string, int, string, string> OutOfTurn => new()
    {
        { "walking in", 0, ShopHost.Item(0), "basket" },
        { "item 0 is next", 0, ShopHost.Item(1), "basket" },
        { "item 3 is next", 3, ShopHost.Item(4), "basket" },
        { "item 3 is next", 3, ShopHost.Item(2), "basket" },
        { "the checkout", 15, ShopHost.Note(1), "drawer" },
        { "the checkout", 15, ShopHost.Note(2), "drawer" },
        { "the checkout", 15, ShopHost.Item(14), "basket" },
    };

    /// <summary>
    /// Each row plays itemsDone items into the trolley, then drags one object that is not due. For
    /// example, with 3 done, item 3 is next, so both item 4 and the already taken item 2 must be
    /// refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfTurn))]
    public void Nothing_works_out_of_turn(string moment, int itemsDone, string touched, string place)
    {
        using var shop = new ShopHost();
        // The moment's name decides only here, because two rows have itemsDone 0: at 3 s she is
        // still walking in, while the other row waits for item 0.
        if (moment == "walking in") shop.Run(3f);
        else
        {
            for (int k = 0; k < itemsDone; k++)
            {
                shop.WaitForItem(k);
                shop.DragTo(ShopHost.Item(k), shop.Basket);
            }
            // With all 15 items done there is no item 15 to wait for, so the first note marks the
            // moment instead.
            if (itemsDone < ShopHost.Items) shop.WaitForItem(itemsDone);
            else shop.Host.RunUntil(() => shop.BoxOn(ShopHost.Note(0)), 6f, "the first note");
        }
        var obj = shop.Find(touched);
        // A tuple compares by value, so one assertion at the end covers the object's place and
        // visibility as well as the three counters.
        var before = (obj.Transform.Position, obj.ActiveSelf, shop.Manager.ItemCount, shop.Manager.MoneyCount, shop.Manager.ScrollCount);

        var target = place == "basket" ? shop.Basket : shop.Drawer;
        shop.Host.TouchDown(shop.Where(touched));
        shop.SlideHeld(shop.Where(touched), target);
        shop.Host.TouchUp(target);
        // A good drop is counted only after a delay, so the comparison waits 2 s to catch a late
        // effect too.
        shop.Run(2f);

        Assert.Equal(before, (obj.Transform.Position, obj.ActiveSelf, shop.Manager.ItemCount, shop.Manager.MoneyCount, shop.Manager.ScrollCount));
    }
}
