using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>A spa step that fills while its contact lasts: every contact report (one per physics
/// step) closes <see cref="Factor"/> of the remaining way to 1, and <see cref="SpaFill.Done"/>
/// completes it. At completion its triggers go off, its tool stops and glides to
/// <see cref="ReturnPoint"/>, and <see cref="OnComplete"/> leads on.</summary>
internal sealed record SpaFillStep<TLevel>(
    Func<TLevel, SoundSource> Sound,
    Func<TLevel, ParticleEffect?> Effect,
    float Factor,
    Func<TLevel, SceneObject> Tool,
    Action<TLevel, float> Faded,
    Func<TLevel, SceneObject[]> Triggers,
    Vector3 ReturnPoint,
    Action<TLevel> OnComplete);

/// <summary>
/// The fill of a spa level's rubbing steps (towel, lotion, cream, steam ...) and the progress
/// slider that shows it; the face spa and the hand spa each own one.
/// </summary>
internal sealed class SpaFill(StepProgress progress, SoundSource completion)
{
    public const float Done = 0.9f;

    public float Value { get; private set; }

    /// <summary>The slider back to 0 and hidden, the fill back to 0.</summary>
    public void Reset()
    {
        progress.Value = 0;
        Value = 0;
        progress.Hide();
    }

    /// <summary>One contact report of <paramref name="step"/>: its sound and effect run, the fill
    /// grows and fades the step's layers; at <see cref="Done"/> the step completes with a burst and
    /// "completion".</summary>
    public void Apply<TLevel>(TLevel level, SpaFillStep<TLevel> step)
    {
        var sound = step.Sound(level);
        PlayOnce(sound);
        progress.Show();
        var effect = step.Effect(level);
        effect?.Play();
        Value += (1 - Value) * step.Factor;
        progress.Value = Value;
        step.Faded(level, Value);
        if (Value < Done) return;

        foreach (var trigger in step.Triggers(level)) SetBox(trigger, false);
        var tool = step.Tool(level);
        SetStop(tool, true);
        ReturnTo(tool, step.ReturnPoint);
        Reset();
        progress.Burst();
        effect?.Stop();
        sound.Stop();
        completion.Play();
        step.OnComplete(level);
    }
}
