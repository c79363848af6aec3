using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>
/// How a tool looks and sounds while it works, set in the scene: the tilt it turns to when picked
/// up (none: it keeps its angle), its open and closed drawings, the effect it plays (after a
/// delay, like a shower's water) and the sound it makes while held. At rest it turns upright,
/// shows its closed drawing, its effect stops and its sound ends.
/// </summary>
public sealed class ToolLook
{
    public float? HeldTilt { get; set; }
    public Sprite? Held { get; set; }
    public Sprite? Resting { get; set; }
    public ParticleEffect? Effect { get; set; }
    public float EffectDelay { get; set; }
    public string? Sound { get; set; }
}
