/*
 * Runs the steps that advance while a tool stays in contact: towel, lotion and rubbing.
 * HandSpaContacts calls the public operations on Stay reports, and each one hands its static step
 * to the shared fill. A step's OnComplete sets the final look and starts the sequence that
 * prepares the next tool.
 */
using System.Numerics;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

public sealed partial class handSpa
{
    private static readonly SpaFillStep<handSpa> TowelStep = new(
        Sound: m => m.rubSound,
        Effect: _ => null,
        Factor: 0.02f,
        Tool: m => m.towel,
        Faded: (m, fill) => Fade(m.waterDrops, 1 - fill),
        Triggers: m => [m.handCollider, m.towel],
        ReturnPoint: Vector3.Zero,
        OnComplete: m =>
        {
            Fade(m.waterDrops, 0);
            SetPulse(m.towel, false);
            m.TowelLook(held: false);
            // The towel is used twice: ishandMaskTurn is still false after the foam rinse, so the
            // lotion follows, and true after the mask rinse, so the nail circles follow.
            m.StartSequence(m.ishandMaskTurn ? m.circleAppear() : m.lotionBlink());
        });

    private static readonly SpaFillStep<handSpa> LotionStep = new(
        Sound: m => m.dropSound,
        Effect: m => Effect(m.lotion, 0),
        Factor: 0.02f,
        Tool: m => m.lotion,
        Faded: (m, fill) => Fade(m.lotionDrop, fill),
        Triggers: m => [m.wrinkles, m.lotion],
        ReturnPoint: Vector3.Zero,
        OnComplete: m =>
        {
            Fade(m.lotionDrop, 1);
            m.lotion.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
            m.StartSequence(m.handRubBlink2());
        });

    /// <summary>The hand rubs the lotion in: the wrinkles and the lotion fade as it spreads.</summary>
    private static readonly SpaFillStep<handSpa> LotionRubStep = new(
        Sound: m => m.rubSound,
        Effect: _ => null,
        Factor: 0.01f,
        Tool: m => m.handRub2,
        Faded: (m, fill) =>
        {
            Fade(m.wrinkles, 1 - fill);
            Fade(m.lotionDrop, 1 - fill);
            // Adds to the current scale on each call instead of deriving it from fill, so the
            // final size depends on the number of calls.
            m.lotionDrop.Transform.LocalScale += new Vector3(0.01f, 0.01f, 0);
        },
        Triggers: m => [m.wrinkles, m.handRub2],
        ReturnPoint: Vector3.Zero,
        OnComplete: m =>
        {
            Fade(m.wrinkles, 0);
            Fade(m.lotionDrop, 0);
            // While this is true, the drag tools' Update moves handRub2 to a held pointer, so it
            // is cleared before the brush is made ready.
            m.isHandRubTurn2 = false;
            m.StartSequence(m.brushBlink());
        });

    // ---- the operations the tools call, once per contact report ----

    public void towelRub() => fill.Apply(this, TowelStep);
    public void lotionApply() => fill.Apply(this, LotionStep);
    public void lotionRubbing() => fill.Apply(this, LotionRubStep);

    /// <summary>The towel shows its folded look on the tray and its open look in the hand.</summary>
    internal void TowelLook(bool held)
    {
        SetSprite(towel, !held);
        SetSprite(towel.GetChild(0), held);
    }
}
