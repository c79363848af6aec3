namespace PetalSalon.Engine;

/// <summary>STUB: 2D trigger physics, stepped at the fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    internal PhysicsWorld(World world) => _world = world;
    internal void Step(float dt) { }
}
