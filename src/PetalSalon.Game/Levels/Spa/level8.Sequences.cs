using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>The timed sequences between the steps: the tool groups sliding in and out, the hint
/// sequences that make each step's tool ready, and the tweezers, strip and cucumber moves.</summary>
public sealed partial class level8
{
    private static readonly Vector3 GroupIn = Vector3.Zero;
    private static readonly Vector3 GroupOut = new(-7, 0, 0);

    private static void Slide(SceneObject group, Vector3 to) =>
        Tween.MoveTo(group, to, 1.5f).Local().Ease(EaseType.EaseInCubic).Loop(LoopType.None);

    // ---- tool groups ----

    private IEnumerator groupCome1()
    {
        Slide(group1, GroupIn);
        yield return Wait.Seconds(2f);
        StartSequence(shampooBlink());
    }

    private IEnumerator groupCome2() => SwapGroups(group1, GroupOut, group2, rollerBlink());

    private IEnumerator groupCome3() => SwapGroups(group2, GroupOut, group3, lotionBlink());

    /// <summary>The shower and towel come back for the face mask, with the brush beside them.</summary>
    private IEnumerator groupCome4()
    {
        yield return Wait.Seconds(1f);
        brush.Parent?.SetActive(true);
        group1.Transform.LocalPosition = new Vector3(10, 0, 0);
        shampoo.SetActive(false);
        Slide(group3, GroupOut);
        Slide(group1, new Vector3(1.73f, 0, 0));
        yield return Wait.Seconds(2f);
        StartSequence(brushBlink());
    }

    private IEnumerator groupCome5() => SwapGroups(group1, new Vector3(-10, 0, 0), group5, cocumberBlink());

    /// <summary>A second after a step ends, one tool group slides away and the next comes in;
    /// two seconds later the next step's hint starts.</summary>
    private IEnumerator SwapGroups(SceneObject leaving, Vector3 leaveTo, SceneObject coming, IEnumerator nextHint)
    {
        yield return Wait.Seconds(1f);
        Slide(leaving, leaveTo);
        Slide(coming, GroupIn);
        yield return Wait.Seconds(2f);
        StartSequence(nextHint);
    }

    // ---- hint sequences: each waits, then makes its step ready ----

    private IEnumerator shampooBlink() => SpaHints.Shampoo(foam, shampoo, () => MaskCounter = 0);

    private IEnumerator showerBlink() => SpaHints.Shower(shower, rinsed, () => MaskCounter = 0);

    private IEnumerator towelBlink() => SpaHints.ReadyAfter(1f, towel);

    private IEnumerator rollerBlink()
    {
        yield return Wait.Seconds(0.1f);
        // From now on each spot whose mask is on hides the wrinkles under it.
        SetMaskInteraction(wrinkles, MaskInteraction.VisibleOutsideMask);
        SetMaskInteraction(wrinkles.GetChild(0), MaskInteraction.VisibleOutsideMask);
        OpenSpots(wrinkles.GetChild(1), mask: false);
        MakeReady(roller);
        MaskCounter = 0;
    }

    private IEnumerator creamBlink() => SpaHints.ReadyAfter(1f, cream);

    private IEnumerator handRubBlink()
    {
        yield return Wait.Seconds(1f);
        SetBox(handRub, true);
        SetStop(handRub, false);
        SetBox(darkCircle[creamCount], true);
        PlayHint(ShadowClip());
        isHandRubTurn = true;
    }

    private IEnumerator twizerBlink() => SpaHints.ReadyAfter(1f, twizer);

    private IEnumerator lotionBlink() => SpaHints.ReadyAfter(1f, lotion);

    private IEnumerator handRubBlink2()
    {
        yield return Wait.Seconds(1f);
        SetBox(handRub2, true);
        SetStop(handRub2, false);
        SetBox(blackHeads, true);
        HintAt(blackHeads.Transform.Position + new Vector3(-0.55f, 0.4f, 0), -60);
        isHandRubTurn2 = true;
    }

    private IEnumerator stripBlink() => SpaHints.ReadyAfter(1f, strip);

    private IEnumerator brushBlink()
    {
        yield return Wait.Seconds(0.1f);
        faceMask.SetActive(true);
        OpenSpots(faceMask.GetChild(0), mask: false);
        MakeReady(brush);
        MaskCounter = 0;
    }

    /// <summary>Picks the slice when the wait ends: the count may have moved since the sequence was made.</summary>
    private IEnumerator cocumberBlink()
    {
        yield return Wait.Seconds(0.1f);
        MakeReady(cocumber[cocumberCount]);
    }

    private IEnumerator steamerBlink() => SpaHints.ReadyAfter(0.1f, steamer);

    /// <summary>The hint clip that shows rubbing over the eye of <see cref="creamCount"/>.</summary>
    internal string ShadowClip() => "handIndiShadow" + (creamCount + 1);

    private static void SetMaskInteraction(SceneObject obj, MaskInteraction interaction)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.MaskInteraction = interaction;
    }

    // ---- tweezers, strip and cucumbers ----

    public void twizerMoveFun() => StartSequence(twizerMove());
    public void stripMoveFun() => StartSequence(stripMove());
    public void cocumberMoveFun() => StartSequence(cocumberMove());

    /// <summary>A tool that plays its own move: stopped, not pulsing, out of reach.</summary>
    private static void Freeze(SceneObject tool)
    {
        StopTool(tool);
        SetPulse(tool, false);
    }

    private IEnumerator twizerMove()
    {
        Freeze(twizer);
        SetBox(dummyEyeBrow[twizerCount], false);
        yield return Wait.Seconds(0.1f);
        twizer.GetComponent<ClipPlayer>()?.Play("twizerMove" + (twizerCount + 1));
        yield return Wait.Seconds(3f);
        int first = twizerCount == 0 ? 0 : 5;
        for (int i = first; i < first + 5; i++) eyebrowHair[i].SetActive(false);
        yield return Wait.Seconds(1.5f);
        completion.Play();
        progress.Burst();
        twizerCount++;
        StartSequence(twizerCount > 1 ? groupCome3() : twizerBlink());
    }

    private IEnumerator stripMove()
    {
        Freeze(strip);
        SetBox(blackHeads, false);
        strip.SetActive(false);
        var stripOnNose = blackHeads.GetChild(1);
        stripOnNose.SetActive(true);
        completion.Play();
        yield return Wait.Seconds(0.2f);
        clock.GetComponent<ClipPlayer>()?.Play();
        yield return Wait.Seconds(0.5f);
        clockSound.Play();
        yield return Wait.Seconds(3f);
        clockSound.Stop();
        yield return Wait.Seconds(0.5f);
        // The strip comes off and takes the blackheads with it.
        SetSprite(blackHeads, false);
        Tween.MoveTo(stripOnNose, new Vector3(0, -30.22f, 0), 1f).Local().Ease(EaseType.EaseInCubic).Loop(LoopType.None);
        yield return Wait.Seconds(0.8f);
        completion.Play();
        progress.Burst();
        StartSequence(groupCome4());
    }

    private IEnumerator cocumberMove()
    {
        var slice = cocumber[cocumberCount];
        Freeze(slice);
        SetBox(cocumberF[cocumberCount], false);
        slice.SetActive(false);
        SetSprite(cocumberF[cocumberCount], true);
        completion.Play();
        yield return Wait.Seconds(0.2f);
        cocumberCount++;
        if (cocumberCount <= 1)
        {
            StartSequence(cocumberBlink());
            yield break;
        }
        clock.GetComponent<ClipPlayer>()?.Play();
        yield return Wait.Seconds(0.5f);
        clockSound.Play();
        yield return Wait.Seconds(3f);
        clockSound.Stop();
        yield return Wait.Seconds(0.5f);
        foreach (var onEye in cocumberF)
            Tween.MoveTo(onEye, new Vector3(0, -30.22f, 0), 1f).Local().Ease(EaseType.EaseInCubic).Loop(LoopType.None);
        completion.Play();
        progress.Burst();
        StartSequence(steamerBlink());
    }

    private IEnumerator LevelUp() => LevelUpPopup.Run(progress, LevelUpPopUp, WinningParticles, starSound, cheerSound);
}
