using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>Bubbles from a fish's mouth, played by an animation event.</summary>
public sealed class jawBubble : Component
{
    public ParticleEffect? jawBubbles;

    public void jawParticles() => jawBubbles?.Play();
}
