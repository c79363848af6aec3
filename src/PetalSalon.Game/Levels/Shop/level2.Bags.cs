using System.Collections;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Shop;

/// <summary>Bags handed to the girl at the checkout; the first sends her and the trolley off to
/// the left. The level never offers a bag by itself: a scene that has bags calls
/// <see cref="bagItemBlinkFun"/>.</summary>
public sealed partial class level2
{
    // ---- bags ----

    internal void BagDown(SceneObject bag, level2DragTool drag)
    {
        handIndi.SetActive(false);
        drag.itemOrder = ShopSwitches.Order(bag);
        if (GirlTurn == 1) SetBox(bagCollider1, true);
        bag.SetSiblingIndex(bag.Parent != null ? bag.Parent.ChildCount - 1 : bag.SiblingIndex);
    }

    internal void BagUp(SceneObject bag, level2DragTool drag)
    {
        handIndi.SetActive(false);
        SetBox(bagCollider1, false);
        ShopSwitches.SetOrder(bag, drag.itemOrder);
    }

    /// <summary>A bag reached the girl.</summary>
    public void itemPutInBagFun()
    {
        handIndi.SetActive(false);
        StartSequence(itemPutInBag());
    }

    private IEnumerator itemPutInBag()
    {
        var bag = bagItem[bagCount];
        SetBox(bag, false);
        var drag = bag.GetComponent<level2DragTool>();
        if (drag != null) drag.isStop = true;
        table.GetComponent<ClipPlayer>()?.Play("bagMove");
        yield return Wait.Seconds(0.9f);
        bag.SetActive(false);
        bagGirl[bagCount].SetActive(true);
        yield return Wait.Seconds(0.8f);
        explosion = RandomBurst.Play(World, explosionArray);
        completion2?.Play();
        int handed = bagCount;
        bagCount += 1;
        if (handed == 0) StartSequence(girlGo1());
    }

    private IEnumerator girlGo1()
    {
        trali.SetActive(false);
        yield return Wait.Seconds(1.3f);
        Glide(trali, TrolleyOutLeft, 3f);
        Glide(girls[0], GirlOutLeft, 3f);
        yield return Wait.Seconds(2f);
    }

    /// <summary>The next bag pulses and the hand points at the girl. The level itself never starts
    /// this; a scene that offers bags calls it.</summary>
    public void bagItemBlinkFun() => StartSequence(bagItemBlink());

    private IEnumerator bagItemBlink()
    {
        yield return Wait.Seconds(1f);
        SetBox(bagItem[bagCount], true);
        handIndi.SetActive(true);
        handIndi.GetComponent<ClipPlayer>()?.Play("handIndiBag");
    }
}
