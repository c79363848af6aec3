using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>Active flags of arrays, animators, and the reward sparkle.</summary>
public static partial class ExtensionMethods
{
    private const string RewardParticleName = "Reward Particle";

    /// <summary>Sets the active flag of every element that is there (empty or removed entries are skipped).</summary>
    public static void Active(this SceneObject[] obj, bool mode)
    {
        foreach (var o in obj)
            if (o is { IsRemoved: false }) o.SetActive(mode);
    }

    /// <summary>Does nothing: only the array form switches objects. Kept so that a call written for
    /// one object compiles and behaves as the kit's scenes expect.</summary>
    public static void Active(this SceneObject obj, bool mode) { }

    public static void EnableAnimation(this SceneObject obj, bool mode) => Require<Animator>(obj).Enabled = mode;

    public static void EnableAnimation(this SceneObject[] obj, bool mode)
    {
        foreach (var o in obj) o.EnableAnimation(mode);
    }

    /// <summary>Sets the active flag to <paramref name="Visible"/>, enables the animator and plays
    /// <paramref name="StateName"/> from its start.</summary>
    public static void Play(this SceneObject obj, string StateName, bool Visible)
    {
        obj.SetActive(Visible);
        var animator = Require<Animator>(obj);
        animator.Enabled = true;
        animator.Play(StateName);
    }

    /// <summary>Moves the scene's "Reward Particle" onto the object and plays its effect.</summary>
    public static void PlayRewardParticle(this SceneObject obj)
    {
        var sparkle = WorldOf(obj).FindByName(RewardParticleName) ?? throw new InvalidOperationException($"There is no \"{RewardParticleName}\" to play on '{obj.Path}'.");
        sparkle.Transform.Position = obj.Transform.Position;
        Require<ParticleEffect>(sparkle).Play();
    }
}
