/*
 * Runs the face steps that fill a value instead of counting spots: towel, cream, lotion, the two
 * hand rubs and the steamer. A tool's contact report calls one of the public operations, which
 * hands its step to the shared fill object. The step's delegates read the manager when they run,
 * so creamCount picks the eye of the moment. OnComplete settles what the step changed, then starts
 * the timed sequence that leads to the next step.
 */
using System.Numerics;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

public sealed partial class level8
{
    /// <summary>The rubbing hands leave far below the screen.</summary>
    private static readonly Vector3 HandAway = new(0.01f, -300.22f, 0);

    /// <summary>
    /// The drops fade against the fill: at 0.25 they still have alpha 0.75.
    /// </summary>
    private static readonly SpaFillStep<level8> TowelStep = new(
        Sound: m => m.rubSound,
        Effect: _ => null,
        Factor: 0.02f,
        Tool: m => m.towel,
        Faded: (m, fill) => Fade(m.waterDrops, 1 - fill),
        Triggers: m => [m.headCollider, m.towel],
        ReturnPoint: new(-0.09f, -4.16f, 0),
        OnComplete: m =>
        {
            Fade(m.waterDrops, 0);
            SetPulse(m.towel, false);
            // The towel must look folded again here because it is used a second time, after the
            // face mask.
            m.TowelLook(held: false);
            // The flag tells the towel's two turns apart: the first leads to the roller's group,
            // the one after the mask to the cucumbers.
            m.StartSequence(m.isFaceMaskTurn ? m.groupCome5() : m.groupCome2());
        });

    private static readonly SpaFillStep<level8> CreamStep = new(
        Sound: m => m.dropSound,
        Effect: m => Effect(m.cream, 0),
        Factor: 0.02f,
        Tool: m => m.cream,
        Faded: (m, fill) => Fade(m.creamF[m.creamCount], fill),
        Triggers: m => [m.darkCircle[m.creamCount], m.cream],
        ReturnPoint: new(0.01f, -4.22f, 0),
        OnComplete: m =>
        {
            Fade(m.creamF[m.creamCount], 1);
            m.creamCount++;
            if (m.creamCount > 1)
            {
                // After the first eye the count is 1 and the cream is asked for again. At 2 it
                // goes back to 0 so the hand rub begins at the first eye; left at 2, handRubBlink
                // would index past the two dark circles.
                m.creamCount = 0;
                m.StartSequence(m.handRubBlink());
            }
            else m.StartSequence(m.creamBlink());
        });

    private static readonly SpaFillStep<level8> CreamRubStep = new(
        Sound: m => m.rubSound,
        Effect: m => Effect(m.cream, 0),
        Factor: 0.03f,
        Tool: m => m.handRub,
        Faded: (m, fill) =>
        {
            Fade(m.creamF[m.creamCount], 1 - fill);
            Fade(m.darkCircle[m.creamCount], 1 - fill);
        },
        Triggers: m => [m.darkCircle[m.creamCount], m.handRub],
        ReturnPoint: HandAway,
        OnComplete: m =>
        {
            Fade(m.creamF[m.creamCount], 0);
            Fade(m.darkCircle[m.creamCount], 0);
            // While this flag is on, the drag tool's Update puts the hand at a held finger, which
            // would undo its move to HandAway.
            m.isHandRubTurn = false;
            m.creamCount++;
            m.StartSequence(m.creamCount > 1 ? m.twizerBlink() : m.handRubBlink());
        });

    private static readonly SpaFillStep<level8> LotionStep = new(
        Sound: m => m.dropSound,
        Effect: m => Effect(m.lotion, 0),
        Factor: 0.02f,
        Tool: m => m.lotion,
        Faded: (m, fill) => Fade(m.blackHeads.GetChild(0), fill),
        Triggers: m => [m.blackHeads, m.lotion],
        ReturnPoint: new(1.45f, -3.96f, 0),
        OnComplete: m =>
        {
            Fade(m.blackHeads.GetChild(0), 1);
            m.StartSequence(m.handRubBlink2());
        });

    /// <summary>
    /// Takes off the same child sprite that LotionStep faded in, so alpha runs from 1 back to 0.
    /// </summary>
    private static readonly SpaFillStep<level8> LotionRubStep = new(
        Sound: m => m.rubSound,
        Effect: _ => null,
        Factor: 0.01f,
        Tool: m => m.handRub2,
        Faded: (m, fill) => Fade(m.blackHeads.GetChild(0), 1 - fill),
        Triggers: m => [m.blackHeads, m.handRub2],
        ReturnPoint: HandAway,
        OnComplete: m =>
        {
            Fade(m.blackHeads.GetChild(0), 0);
            m.isHandRubTurn2 = false;
            m.StartSequence(m.stripBlink());
        });

    private static readonly SpaFillStep<level8> SteamerStep = new(
        Sound: m => m.steamerSound,
        Effect: m => Effect(m.steamer, 0),
        Factor: 0.01f,
        Tool: m => m.steamer,
        Faded: (_, _) => { },
        Triggers: m => [m.steamer, m.headCollider],
        ReturnPoint: new(1.64f, -23.79f, 0),
        OnComplete: m => m.StartSequence(m.LevelUp()));

    // ---- the operations the tools call, once per contact report ----

    public void towelRub() => fill.Apply(this, TowelStep);
    public void creamApply() => fill.Apply(this, CreamStep);
    public void creamRubbing() => fill.Apply(this, CreamRubStep);
    public void lotionApply() => fill.Apply(this, LotionStep);
    public void lotionRubbing() => fill.Apply(this, LotionRubStep);
    public void steamerApply() => fill.Apply(this, SteamerStep);

    /// <summary>The towel shows its folded look on the tray and its open look in the hand.</summary>
    internal void TowelLook(bool held)
    {
        SetSprite(towel, !held);
        SetSprite(towel.GetChild(0), held);
    }
}
