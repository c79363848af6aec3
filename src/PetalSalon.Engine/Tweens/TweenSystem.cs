namespace PetalSalon.Engine;

/// <summary>STUB: runs tweens after the frame step.</summary>
public sealed class TweenSystem
{
    private readonly World _world;
    internal TweenSystem(World world) => _world = world;
    internal void Advance() { }
}
