using System.Collections;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Shop;

/// <summary>The checkout: the table comes, the scanner may run, three notes are paid one after
/// another and the girl walks out to the photo shoot.</summary>
public sealed partial class level2
{
    // ---- the checkout ----

    private IEnumerator tableCome()
    {
        handIndi.SetActive(false);
        yield return Wait.Seconds(0.7f);
        table.SetActive(true);
        StartSequence(moneyBlink());
    }

    /// <summary>The scanner was touched.</summary>
    public void itemScan() => StartSequence(itemScane2());

    private IEnumerator itemScane2()
    {
        yield return Wait.Seconds(0.1f);
        SetBox(scanner, false);
        table.GetComponent<ClipPlayer>()?.Play("scan");
        scannerSound?.Play();
        yield return Wait.Seconds(3f);
        scannerSound?.Stop();
        yield return Wait.Seconds(2f);
        completion?.Play();
        explosion = RandomBurst.Play(World, explosionArray);
        StartSequence(moneyBlink());
    }

    /// <summary>A second later the checkout is laid out and the note to pay next pulses.</summary>
    private IEnumerator moneyBlink()
    {
        yield return Wait.Seconds(1f);
        if (AllPaid) yield break;
        table.SetActive(true);
        price[0].SetActive(true);
        draz.SetActive(true);
        foreach (var note in money) note.SetActive(true);
        // The note on its way into the drawer stays out of reach; the next one follows its payment.
        if (notePaying) yield break;
        SetBox(money[moneyCount], true);
        SetPulse(money[moneyCount], true);
    }

    internal void NoteDown(SceneObject note, level2DragTool drag)
    {
        handIndi.SetActive(false);
        SetBox(moneyCollider, true);
        drag.itemOrder = ShopSwitches.Order(note);
        ShopSwitches.SetOrder(note, 115);
    }

    internal void NoteUp(SceneObject note, level2DragTool drag)
    {
        handIndi.SetActive(true);
        SetBox(moneyCollider, false);
        ShopSwitches.SetOrder(note, drag.itemOrder);
    }

    /// <summary>A note reached the open drawer: only the note to pay next counts.</summary>
    internal void NoteInDrawer(SceneObject note)
    {
        if (AllPaid || note != money[moneyCount]) return;
        handIndi.SetActive(false);
        moneyMoveFun();
    }

    /// <summary>Pays the next note (a touch on a "band" object does this at once).</summary>
    public void moneyMoveFun() => StartSequence(moneyMove());

    private IEnumerator moneyMove()
    {
        if (AllPaid || notePaying) yield break;
        notePaying = true;
        var note = money[moneyCount];
        SetBox(note, false);
        var drag = note.GetComponent<level2DragTool>();
        if (drag != null) drag.isStop = true;
        moneyParent.GetComponent<ClipPlayer>()?.Play("moneyMove" + (moneyCount + 1));
        moneyDropSound?.Play();
        yield return Wait.Seconds(1f);
        explosion = RandomBurst.Play(World, explosionArray);
        completion?.Play();
        int paid = moneyCount;
        moneyCount += 1;
        notePaying = false;
        StartSequence(paid == 2 ? moneyDone() : moneyBlink());
    }

    private IEnumerator moneyDone()
    {
        yield return Wait.Seconds(0.8f);
        draz.SetActive(false);
        foreach (var note in money) note.SetActive(false);
        price[0].SetActive(false);
        Glide(girls[0], GirlOutRight, 2.8f);
        yield return Wait.Seconds(2.8f);
        GoToNext();
    }
}
