/*
 * Paces the spa with coroutines that link one step's completion to the next tool. The steps'
 * OnComplete callbacks start most of them through StartSequence, while a touched nail circle
 * starts cutterBlink and the done button starts goToNailPaint. Sequences that lead into a
 * spot-counting step also set MaskCounter to 0, because ApplySpot shares that one counter between
 * its steps.
 */
using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>The hint sequences: each waits, then makes its step's tool ready and opens the spots
/// the tool works on.</summary>
public sealed partial class handSpa
{
    private IEnumerator shampooBlink() => SpaHints.Shampoo(foam, shampoo, () => MaskCounter = 0);

    /// <summary>
    /// This is not an iterator, so rinsed is read at the moment of the call; HandMaskStep must
    /// therefore point it at the mask before calling.
    /// </summary>
    private IEnumerator showerBlink() => SpaHints.Shower(shower, rinsed, () => MaskCounter = 0);

    private IEnumerator towelBlink() => SpaHints.ReadyAfter(1f, towel);

    private IEnumerator lotionBlink()
    {
        shampoo.SetActive(false);
        lotion.SetActive(true);
        yield return Wait.Seconds(0.3f);
        MakeReady(lotion);
    }

    private IEnumerator handRubBlink2()
    {
        yield return Wait.Seconds(1f);
        SetBox(handRub2, true);
        SetStop(handRub2, false);
        // Letting go of the lotion switches this trigger off, so it is opened again for the
        // rubbing; touching handRub2 opens it once more.
        SetBox(wrinkles, true);
        HintAt(wrinkles.Transform.Position + new Vector3(-0.55f, 0.4f, 0));
        isHandRubTurn2 = true;
    }

    private IEnumerator brushBlink()
    {
        yield return Wait.Seconds(0.3f);
        brush.Parent?.SetActive(true);
        shampoo.SetActive(false);
        lotion.SetActive(false);
        yield return Wait.Seconds(0.2f);
        handMask.SetActive(true);
        OpenSpots(handMask.GetChild(0), mask: false);
        MakeReady(brush);
        MaskCounter = 0;
    }

    /// <summary>The spa tray leaves and the nail circles come up on the hand.</summary>
    private IEnumerator circleAppear()
    {
        yield return Wait.Seconds(0.3f);
        SlideTray(gridTool, TrayAway);
        foreach (var circle in circles) circle.SetActive(true);
    }

    private IEnumerator cutterBlink()
    {
        finger.GetChild(0).SetActive(true);
        finger.GetChild(1).SetActive(true);
        OpenSpots(finger.GetChild(2), mask: false);
        MakeReady(cutter);
        yield return Wait.Seconds(0.1f);
        MaskCounter = 0;
    }

    private IEnumerator filerBlink()
    {
        yield return Wait.Seconds(0.1f);
        finger.GetChild(0).SetActive(false);
        finger.GetChild(1).SetActive(true);
        // The filer works on the same spots as the cutter but with the mask reversed: they open
        // with it on, and FilerStep turns it off at each touch.
        OpenSpots(finger.GetChild(2), mask: true);
        MakeReady(filer);
        MaskCounter = 0;
    }

    private IEnumerator goToNailPaint()
    {
        yield return Wait.Seconds(1f);
        GoToNailPaint();
    }
}
