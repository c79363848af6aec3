using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>A hand spa step that fills while its contact lasts: every contact report (one per
/// physics step) closes <see cref="Factor"/> of the remaining way to 1, and 0.9 completes it.</summary>
internal sealed record HandFillStep(
    Func<handSpa, SoundSource> Sound,
    Func<handSpa, ParticleEffect?> Effect,
    float Factor,
    Func<handSpa, SceneObject> Tool,
    Action<handSpa, float> Faded,
    Func<handSpa, SceneObject[]> Triggers,
    Action<handSpa> OnComplete);

public sealed partial class handSpa
{
    private const float FillDone = 0.9f;

    private static readonly HandFillStep TowelStep = new(
        Sound: m => m.rubSound,
        Effect: _ => null,
        Factor: 0.02f,
        Tool: m => m.towel,
        Faded: (m, fill) => Fade(m.waterDrops, 1 - fill),
        Triggers: m => [m.handCollider, m.towel],
        OnComplete: m =>
        {
            Fade(m.waterDrops, 0);
            SetPulse(m.towel, false);
            m.TowelLook(held: false);
            m.StartSequence(m.ishandMaskTurn ? m.circleAppear() : m.lotionBlink());
        });

    private static readonly HandFillStep LotionStep = new(
        Sound: m => m.dropSound,
        Effect: m => Effect(m.lotion, 0),
        Factor: 0.02f,
        Tool: m => m.lotion,
        Faded: (m, fill) => Fade(m.lotionDrop, fill),
        Triggers: m => [m.wrinkles, m.lotion],
        OnComplete: m =>
        {
            Fade(m.lotionDrop, 1);
            m.lotion.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
            m.StartSequence(m.handRubBlink2());
        });

    /// <summary>The hand rubs the lotion in: the wrinkles and the lotion fade as it spreads.</summary>
    private static readonly HandFillStep LotionRubStep = new(
        Sound: m => m.rubSound,
        Effect: _ => null,
        Factor: 0.01f,
        Tool: m => m.handRub2,
        Faded: (m, fill) =>
        {
            Fade(m.wrinkles, 1 - fill);
            Fade(m.lotionDrop, 1 - fill);
            m.lotionDrop.Transform.LocalScale += new Vector3(0.01f, 0.01f, 0);
        },
        Triggers: m => [m.wrinkles, m.handRub2],
        OnComplete: m =>
        {
            Fade(m.wrinkles, 0);
            Fade(m.lotionDrop, 0);
            m.isHandRubTurn2 = false;
            m.StartSequence(m.brushBlink());
        });

    // ---- the operations the tools call, once per contact report ----

    public void towelRub() => ApplyFill(TowelStep);
    public void lotionApply() => ApplyFill(LotionStep);
    public void lotionRubbing() => ApplyFill(LotionRubStep);

    private void ApplyFill(HandFillStep step)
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
        ReturnTo(tool, Vector3.Zero);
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
