using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels;

/// <summary>
/// A level's progress slider and its step completion. A counted step moves the slider on by
/// 1/m per hit (m = the size of the group the level names for it) and plays its step sound; at
/// its threshold the step completes: one of the bursts, chosen at random, plays, the girl says
/// something nice, "completion" sounds, and the slider goes back to 0 and hides.
/// </summary>
public sealed class StepProgress
{
    private readonly Slider _slider;
    private readonly ParticleEffect[] _bursts;

    public StepProgress(Slider slider, ParticleEffect[] bursts)
    {
        _slider = slider;
        _bursts = bursts;
    }

    public float Value
    {
        get => _slider.Value;
        set => _slider.Value = value;
    }

    public void Show() => _slider.Object.SetActive(true);

    public void Hide() => _slider.Object.SetActive(false);

    /// <summary>Shows the slider, moves it on by 1/<paramref name="groupSize"/> and plays the step
    /// sound, if any.</summary>
    public void Advance(int groupSize, string? sound)
    {
        Show();
        Value += 1f / groupSize;
        if (sound != null) Sounds?.PlayAudio(sound);
    }

    /// <summary>One hit of a counted step: advances, counts and, when the counter reaches
    /// <paramref name="threshold"/>, completes the step and resets the counter. True at completion.</summary>
    public bool CountHit(ref int counter, int groupSize, int threshold, string? sound)
    {
        Advance(groupSize, sound);
        counter++;
        if (counter < threshold) return false;
        counter = 0;
        Complete();
        return true;
    }

    /// <summary>One call of a smoothed step (drying, spraying): shows the slider and closes
    /// <paramref name="value"/> in on 1 by the fraction <paramref name="rate"/> x <paramref name="dt"/>
    /// of the remaining way. True when it has reached <paramref name="done"/>.</summary>
    public bool Smooth(ref float value, float rate, float dt, float done = 0.97f)
    {
        Show();
        value += (1f - value) * (dt * rate);
        Value = value;
        return value >= done;
    }

    /// <summary>The celebration of a finished step: a random burst, the spoken reaction,
    /// "completion"; the slider back to 0 and hidden.</summary>
    public void Complete()
    {
        Burst();
        Sounds?.speakingSound();
        Sounds?.PlayAudio("completion");
        Value = 0;
        Hide();
    }

    /// <summary>One of the bursts, chosen uniformly at random.</summary>
    public void Burst() => RandomBurst.Play(_slider.World, _bursts);

    private static SoundManager? Sounds => SoundManager.Instance;
}
