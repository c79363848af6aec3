/*
 * Handles the steps that are finished by touching enough spots: shampoo, shower, hand mask, cutter
 * and filer. Each public operation passes its static HandSpotStep and the touched spot to
 * ApplySpot, which counts, advances the slider and, at the threshold, cleans up and calls
 * OnComplete. MaskCounter and progress are shared by these steps, so both must be back at 0 before
 * the next one begins: ApplySpot resets the slider, and the sequences reset the counter.
 */
using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>A hand spa step that counts spots: each spot counts once (its trigger goes off at
/// the first touch); the step ends when the count reaches the spots under the holder less
/// <see cref="Spare"/>.</summary>
internal sealed record HandSpotStep(
    Func<handSpa, SceneObject> Spots,
    int Spare,
    Func<handSpa, SoundSource> Sound,
    Func<handSpa, SceneObject> Tool,
    bool MaskOnContact,
    Action<handSpa, SceneObject> OnContact,
    bool ShownAtEnd,
    bool MaskAtEnd,
    Vector3? ScaleAtEnd,
    Vector3 ReturnPoint,
    Action<handSpa> OnComplete);

public sealed partial class handSpa
{
    /// <summary>
    /// The foam spots stay shown at the end because the shower then works on these same spots
    /// through rinsed.
    /// </summary>
    private static readonly HandSpotStep ShampooStep = new(
        Spots: m => m.foam.GetChild(0),
        Spare: 0,
        Sound: m => m.rubSound,
        Tool: m => m.shampoo,
        MaskOnContact: true,
        OnContact: (m, spot) => m.BubblesAt(spot),
        ShownAtEnd: true, MaskAtEnd: true,
        ScaleAtEnd: new(0.35f, 0.35f, 0),
        ReturnPoint: Vector3.Zero,
        OnComplete: m => m.StartSequence(m.showerBlink()));

    /// <summary>Rinses the foam, and after the hand mask the mask (the holder then points at it);
    /// the dirt goes as the slider fills.</summary>
    private static readonly HandSpotStep ShowerStep = new(
        Spots: m => m.rinsed.GetChild(0),
        Spare: 3,
        Sound: m => m.showerSound,
        Tool: m => m.shower,
        MaskOnContact: false,
        OnContact: (m, spot) =>
        {
            Effect(m.shower, 1)?.Play();
            m.BubblesAt(spot);
            // ApplySpot raises the slider before this callback, so the fades already include the
            // current spot: with 10 spots, the first touch gives the drops 0.1 and the dirt 0.9.
            Fade(m.waterDrops, m.progress.Value);
            Fade(m.dustHand, 1 - m.progress.Value);
        },
        ShownAtEnd: false, MaskAtEnd: false,
        ScaleAtEnd: new(0.25f, 0.25f, 1),
        ReturnPoint: Vector3.Zero,
        OnComplete: m =>
        {
            // The slider has already been reset and the step ends three spots early, so the final
            // values are written out instead of taken from progress.
            Fade(m.waterDrops, 1);
            Fade(m.dustHand, 0);
            // One step serves both rinses, so both holders are switched off whichever of them was
            // being washed.
            m.foam.SetActive(false);
            m.handMask.SetActive(false);
            Effect(m.shower, 1)?.Stop();
            m.StartSequence(m.towelBlink());
        });

    /// <summary>
    /// ScaleAtEnd is null because picking up the brush does not change its size either, so there is
    /// nothing to restore.
    /// </summary>
    private static readonly HandSpotStep HandMaskStep = new(
        Spots: m => m.handMask.GetChild(0),
        Spare: 3,
        Sound: m => m.rubSound,
        Tool: m => m.brush,
        MaskOnContact: true,
        OnContact: (m, spot) => m.BubblesAt(spot),
        ShownAtEnd: true, MaskAtEnd: true,
        ScaleAtEnd: null,
        ReturnPoint: new(0.24f, 1.74f, 0),
        OnComplete: m =>
        {
            // The shower and the towel come again, now for the mask.
            m.ishandMaskTurn = true;
            // Must come before showerBlink, which reads rinsed as it is called; ShowerStep then
            // finds its spots under the mask through the same field.
            m.rinsed = m.handMask;
            m.StartSequence(m.showerBlink());
        });

    private static readonly HandSpotStep CutterStep = new(
        Spots: m => m.finger.GetChild(2),
        Spare: 0,
        Sound: m => m.cutterSound,
        Tool: m => m.cutter,
        MaskOnContact: true,
        OnContact: (m, _) => m.cutter.GetComponent<ClipPlayer>()?.Play(),
        ShownAtEnd: true, MaskAtEnd: true,
        ScaleAtEnd: new(0.35f, 0.35f, 0),
        ReturnPoint: Vector3.Zero,
        OnComplete: m =>
        {
            // The clip is stopped before CutterAtRest puts the resting drawing back.
            m.cutter.GetComponent<ClipPlayer>()?.Stop();
            m.CutterAtRest();
            m.finger.GetChild(0).SetActive(false);
            m.StartSequence(m.filerBlink());
        });

    private static readonly HandSpotStep FilerStep = new(
        Spots: m => m.finger.GetChild(2),
        Spare: 0,
        Sound: m => m.rubSound,
        Tool: m => m.filer,
        MaskOnContact: false,
        OnContact: (_, _) => { },
        ShownAtEnd: false, MaskAtEnd: false,
        ScaleAtEnd: new(0.25f, 0.25f, 0),
        ReturnPoint: Vector3.Zero,
        OnComplete: m =>
        {
            m.finger.GetChild(1).SetActive(false);
            m.doneBtn.SetActive(true);
            SetPulse(m.doneBtn, true);
            // nailSelected was parsed from the circle's name and indexes both arrays, so names and
            // array order must agree: circle "2" hides nailCut[2] and circles[2]. Hiding the
            // circle also keeps a finished nail from being picked and counted again, which matters
            // because doneBtnPress compares nailCounter with 5.
            m.nailCut[m.nailSelected].SetActive(false);
            m.circles[m.nailSelected].SetActive(false);
            m.nailCounter++;
        });

    // ---- the operations the tools call ----

    public void shampooApply(SceneObject spot) => ApplySpot(ShampooStep, spot);
    public void showerApply(SceneObject spot) => ApplySpot(ShowerStep, spot);
    public void handMaskApply(SceneObject spot) => ApplySpot(HandMaskStep, spot);
    public void cutterApply(SceneObject spot) => ApplySpot(CutterStep, spot);
    public void filerApply(SceneObject spot) => ApplySpot(FilerStep, spot);

    private void ApplySpot(HandSpotStep step, SceneObject spot)
    {
        MaskCounter++;
        var sound = step.Sound(this);
        PlayOnce(sound);
        SetMask(spot, step.MaskOnContact);
        // The hand mask's contact is reported for as long as it lasts, so switching the spot's
        // trigger off is what keeps one touch from being counted repeatedly.
        SetCircle(spot, false);
        var spots = step.Spots(this);
        progress.Show();
        progress.Value += 1f / spots.ChildCount;
        step.OnContact(this, spot);
        // With 10 spots and a Spare of 3, touches one to six return here and the seventh goes on,
        // since 7 is not below 7; with a Spare of 0 all ten are needed.
        if (MaskCounter < spots.ChildCount - step.Spare) return;

        var tool = step.Tool(this);
        SetBox(tool.GetChild(0), false);
        // The step can end while the tool is still held, and a stopped tool ignores its release.
        // The Release entry in HandSpaToolActions then does not run, so the trigger, size, sound
        // and bubbles are put back here.
        StopTool(tool);
        // Covers every spot under the holder, including the spare ones that were not touched, so
        // that none keeps an open trigger or a different look.
        foreach (var each in spots.Children)
        {
            each.SetActive(step.ShownAtEnd);
            SetMask(each, step.MaskAtEnd);
            SetCircle(each, false);
        }
        if (step.ScaleAtEnd is Vector3 scale) tool.Transform.LocalScale = scale;
        ReturnTo(tool, step.ReturnPoint);
        ResetProgress();
        progress.Burst();
        bubbles.Stop();
        completion.Play();
        sound.Stop();
        // Runs last, after the slider, sound and tool are settled, because it starts the sequence
        // for the next step.
        step.OnComplete(this);
    }

    private void BubblesAt(SceneObject spot)
    {
        bubbles.Play();
        bubbles.Transform.Position = spot.Transform.Position;
    }

    /// <summary>The cutter as it rests: its own (open) drawing, the pressed drawing and the
    /// clipping hidden.</summary>
    internal void CutterAtRest()
    {
        SetSprite(cutter, true);
        Fade(cutter, 1);
        cutter.GetChild(1).SetActive(false);
        cutter.GetChild(2).SetActive(false);
    }
}
