/*
 * Runs the shampoo, shower, roller and face-mask steps, each described by a SpotStep and all
 * carried out by ApplySpot. A tool's contact calls a public operation with the touched spot; the
 * last spot stops the tool, sends it home and lets OnComplete start the next sequence. MaskCounter
 * is shared by the four steps and is set back to 0 by the hint sequence that opens a step's spots,
 * so a step relies on that sequence having run first. The shower step serves twice, with rinsed
 * naming what it washes off.
 */
using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>A step that counts spots: each spot counts once (its trigger goes off at the first
/// touch); the N-th distinct spot, N being the spots under the holder, completes it.</summary>
internal sealed record SpotStep(
    Func<level8, SceneObject> Spots,
    Func<level8, SoundSource> Sound,
    Func<level8, SceneObject> Tool,
    bool MaskOnContact,
    Action<level8, SceneObject> OnContact,
    bool ShownAtEnd,
    bool MaskAtEnd,
    Vector3 ReturnPoint,
    Action<level8> OnComplete);

public sealed partial class level8
{
    private static readonly SpotStep ShampooStep = new(
        Spots: m => m.foam.GetChild(0),
        Sound: m => m.dropSound,
        Tool: m => m.shampoo,
        MaskOnContact: true,
        OnContact: (m, spot) => { Effect(m.shampoo, 1)?.Play(); m.BubblesAt(spot); },
        ShownAtEnd: true, MaskAtEnd: true,
        ReturnPoint: new(2.11f, -3.71f, 0),
        OnComplete: m =>
        {
            Effect(m.shampoo, 1)?.Stop();
            m.bubbles.Stop();
            m.dropSound.Stop();
            m.StartSequence(m.showerBlink());
        });

    /// <summary>
    /// Works the other way round from the other steps: its spots open masked, and a touch takes the
    /// mask off.
    /// </summary>
    private static readonly SpotStep ShowerStep = new(
        Spots: m => m.rinsed.GetChild(0),
        Sound: m => m.showerSound,
        Tool: m => m.shower,
        MaskOnContact: false,
        OnContact: (m, spot) =>
        {
            Effect(m.shower, 1)?.Play();
            m.BubblesAt(spot);
            // Follows the slider, so with four spots the third touch gives the drops alpha 0.75.
            Fade(m.waterDrops, m.progress.Value);
        },
        ShownAtEnd: false, MaskAtEnd: false,
        ReturnPoint: new(-2.3f, -3.56f, 0),
        OnComplete: m =>
        {
            Fade(m.waterDrops, 1);
            m.foam.SetActive(false);
            // Both holders are hidden because this step ends the foam and the mask rinse alike;
            // brushBlink shows the mask again when its turn comes.
            m.faceMask.SetActive(false);
            Effect(m.shower, 1)?.Stop();
            m.bubbles.Stop();
            m.showerSound.Stop();
            m.StartSequence(m.towelBlink());
        });

    private static readonly SpotStep RollerStep = new(
        Spots: m => m.wrinkles.GetChild(1),
        Sound: m => m.rubSound,
        Tool: m => m.roller,
        MaskOnContact: true,
        OnContact: (m, _) => Effect(m.roller, 1)?.Play(),
        ShownAtEnd: true, MaskAtEnd: true,
        ReturnPoint: new(1.9f, -4.1f, 0),
        OnComplete: m =>
        {
            m.wrinkles.SetActive(false);
            Effect(m.roller, 1)?.Stop();
            m.rubSound.Stop();
            m.StartSequence(m.creamBlink());
        });

    private static readonly SpotStep FaceMaskStep = new(
        Spots: m => m.faceMask.GetChild(0),
        Sound: m => m.rubSound,
        Tool: m => m.brush,
        MaskOnContact: true,
        OnContact: (m, spot) => m.BubblesAt(spot),
        ShownAtEnd: true, MaskAtEnd: true,
        ReturnPoint: new(0.24f, 1.74f, 0),
        OnComplete: m =>
        {
            m.bubbles.Stop();
            m.rubSound.Stop();
            // The shower and the towel come again, now for the mask.
            m.isFaceMaskTurn = true;
            // Must be set before showerBlink is called: the call takes rinsed as an argument at
            // once, not after the wait, so a later change would open the foam's spots instead.
            m.rinsed = m.faceMask;
            m.StartSequence(m.showerBlink());
        });

    // ---- the operations the tools call ----

    public void shampooApply(SceneObject spot) => ApplySpot(ShampooStep, spot);
    public void showerApply(SceneObject spot) => ApplySpot(ShowerStep, spot);
    public void rollerApply(SceneObject spot) => ApplySpot(RollerStep, spot);
    public void faceMaskApply(SceneObject spot) => ApplySpot(FaceMaskStep, spot);

    /// <summary>
    /// Counts every call without checking the spot, so callers must pass one that belongs to the
    /// running step.
    /// </summary>
    private void ApplySpot(SpotStep step, SceneObject spot)
    {
        MaskCounter++;
        PlayOnce(step.Sound(this));
        SetMask(spot, step.MaskOnContact);
        // With its trigger off the spot can't report again, which keeps MaskCounter equal to the
        // number of different spots touched.
        SetCircle(spot, false);
        var spots = step.Spots(this);
        progress.Show();
        progress.Value += 1f / spots.ChildCount;
        // Comes after the slider has moved because the shower's OnContact reads the new value.
        step.OnContact(this, spot);
        if (MaskCounter < spots.ChildCount) return;

        var tool = step.Tool(this);
        // StopTool reaches only the tool's own box and components, so the contact child's box is
        // switched off separately.
        SetBox(tool.GetChild(0), false);
        StopTool(tool);
        foreach (var each in spots.Children)
        {
            each.SetActive(step.ShownAtEnd);
            SetMask(each, step.MaskAtEnd);
            SetCircle(each, false);
        }
        ReturnTo(tool, step.ReturnPoint);
        ResetProgress();
        progress.Burst();
        completion.Play();
        // Runs last, after the reset, so the shower sets the drops to full alpha itself and does
        // not read the slider.
        step.OnComplete(this);
    }

    /// <summary>
    /// One effect is moved from spot to spot, so the steps that use it stop it in their OnComplete.
    /// </summary>
    private void BubblesAt(SceneObject spot)
    {
        bubbles.Play();
        bubbles.Transform.Position = spot.Transform.Position;
    }
}
