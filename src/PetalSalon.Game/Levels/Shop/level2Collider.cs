using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Shop;

/// <summary>
/// Turns the contacts of a shelf item, note or bag into the shop's steps: an item that reaches the
/// trolley goes in, a note that reaches the open drawer is paid, a bag that reaches the girl is
/// handed over.
/// </summary>
public sealed class level2Collider : Component
{
    protected override void OnTriggerEnter(Trigger other)
    {
        var manager = level2.Instance;
        if (manager == null) return;
        var target = other.Object.Name;
        if (Tag == "shelfItem" && target == "trali")
        {
            manager.handIndi.SetActive(false);
            manager.itemPutInTraliFun();
        }
        else if (Tag == "money" && target == "drazzOpen") manager.NoteInDrawer(Object);
        else if (Tag == "itemBag" && target == "bagCollider") manager.itemPutInBagFun();
    }
}
