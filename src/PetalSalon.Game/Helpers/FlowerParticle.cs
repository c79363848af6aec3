using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// The holder of the flower effects that stays for the whole game: when created it hides its
/// effects and survives scene loads; a later copy (a second object tagged "Respawn") removes
/// itself, so the first one stays. An animation event or button plays the flowers.
/// </summary>
public sealed class FlowerParticle : Component
{
    public const string HolderTag = "Respawn";

    public ParticleEffect[] FlowerP = [];

    protected override void Awake()
    {
        foreach (var effect in FlowerP)
            if (effect != null) effect.Object.SetActive(false);
        Object.KeepAcrossScenes();
        if (CountTagged(HolderTag) >= 2) Object.Remove();
    }

    /// <summary>Shows and plays every flower effect.</summary>
    public void PlayFlowerParticle()
    {
        foreach (var effect in FlowerP)
        {
            if (effect == null) continue;
            effect.Object.SetActive(true);
            effect.Play();
        }
    }

    private int CountTagged(string tag)
    {
        int count = 0;
        foreach (var root in World.Roots) count += CountTagged(root, tag);
        return count;
    }

    private static int CountTagged(SceneObject obj, string tag)
    {
        if (obj.IsRemoved) return 0;
        int count = obj.Tag == tag ? 1 : 0;
        foreach (var child in obj.Children) count += CountTagged(child, tag);
        return count;
    }
}
