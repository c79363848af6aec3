using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>A level's celebration burst: one of the scene's bursts, picked uniformly at random,
/// plays (a finished step, an item in the trolley, a note paid, a backdrop chosen).</summary>
public static class RandomBurst
{
    /// <summary>Plays one of <paramref name="effects"/> and returns it (nothing when there are none).</summary>
    public static ParticleEffect? Play(World world, ParticleEffect[] effects)
    {
        if (effects.Length == 0) return null;
        var effect = effects[world.Random.Range(0, effects.Length)];
        effect.Play();
        return effect;
    }
}
