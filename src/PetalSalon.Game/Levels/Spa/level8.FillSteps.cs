using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>A step that fills while its contact lasts: every contact report (one per physics
/// step) closes <see cref="Factor"/> of the remaining way to 1, and 0.9 completes it.</summary>
internal sealed record FillStep(
    Func<level8, SoundSource> Sound,
    Func<level8, ParticleEffect?> Effect,
    float Factor,
    Func<level8, SceneObject> Tool,
    Action<level8, float> Faded,
    Func<level8, SceneObject[]> Triggers,
    Vector3 ReturnPoint,
    Action<level8> OnComplete);

public sealed partial class level8
{
    private const float FillDone = 0.9f;
    /// <summary>The rubbing hands leave far below the screen.</summary>
    private static readonly Vector3 HandAway = new(0.01f, -300.22f, 0);

    private static readonly FillStep TowelStep = new(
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
            m.TowelLook(held: false);
            m.StartSequence(m.isFaceMaskTurn ? m.groupCome5() : m.groupCome2());
        });

    private static readonly FillStep CreamStep = new(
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
                m.creamCount = 0;
                m.StartSequence(m.handRubBlink());
            }
            else m.StartSequence(m.creamBlink());
        });

    private static readonly FillStep CreamRubStep = new(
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
            m.isHandRubTurn = false;
            m.creamCount++;
            m.StartSequence(m.creamCount > 1 ? m.twizerBlink() : m.handRubBlink());
        });

    private static readonly FillStep LotionStep = new(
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

    private static readonly FillStep LotionRubStep = new(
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

    private static readonly FillStep SteamerStep = new(
        Sound: m => m.steamerSound,
        Effect: m => Effect(m.steamer, 0),
        Factor: 0.01f,
        Tool: m => m.steamer,
        Faded: (_, _) => { },
        Triggers: m => [m.steamer, m.headCollider],
        ReturnPoint: new(1.64f, -23.79f, 0),
        OnComplete: m => m.StartSequence(m.LevelUp()));

    // ---- the operations the tools call, once per contact report ----

    public void towelRub() => ApplyFill(TowelStep);
    public void creamApply() => ApplyFill(CreamStep);
    public void creamRubbing() => ApplyFill(CreamRubStep);
    public void lotionApply() => ApplyFill(LotionStep);
    public void lotionRubbing() => ApplyFill(LotionRubStep);
    public void steamerApply() => ApplyFill(SteamerStep);

    private void ApplyFill(FillStep step)
    {
        var sound = step.Sound(this);
        PlayOnce(sound);
        progress.Show();
        var effect = step.Effect(this);
        effect?.Play();
        fillValue += (1 - fillValue) * step.Factor;
        progress.Value = fillValue;
        step.Faded(this, fillValue);
        if (fillValue < FillDone) return;

        foreach (var trigger in step.Triggers(this)) SetBox(trigger, false);
        var tool = step.Tool(this);
        SetStop(tool, true);
        ReturnTo(tool, step.ReturnPoint);
        ResetProgress();
        progress.Burst();
        effect?.Stop();
        sound.Stop();
        completion.Play();
        step.OnComplete(this);
    }

    /// <summary>The towel shows its folded look on the tray and its open look in the hand.</summary>
    internal void TowelLook(bool held)
    {
        SetSprite(towel, !held);
        SetSprite(towel.GetChild(0), held);
    }
}
