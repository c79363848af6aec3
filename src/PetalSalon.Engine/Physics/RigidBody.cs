using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// A 2D body that falls and can be pushed. While <see cref="Simulated"/> is on, every physics step
/// adds gravity (times <see cref="GravityScale"/>) and the forces added since the last step to its
/// velocity, then moves the object by it. Switched off, the body holds still and forces added to
/// it are dropped. Bodies do not collide; contact comes only from triggers.
/// </summary>
public sealed class RigidBody : Component
{
    public float GravityScale = 1f;
    public bool Simulated = true;
    public float Mass = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity;

    private Vector2 _force;
    internal int RegistryIndex = -1;

    /// <summary>Pushes the body with a force (world units per second squared times mass) that
    /// acts for the next physics step.</summary>
    public void AddForce(Vector2 force) => _force += force;

    internal void Integrate(float dt, Vector2 gravity)
    {
        var force = _force;
        _force = Vector2.Zero;
        if (!Simulated) return;
        var acceleration = gravity * GravityScale + (Mass > 0 ? force / Mass : Vector2.Zero);
        Velocity += acceleration * dt;
        if (Velocity == Vector2.Zero) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
    }

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => Object.World?.Physics.Unregister(this);
    protected internal override void OnRemoved() => Object.World?.Physics.Unregister(this);

    protected internal override void OnCloned()
    {
        RegistryIndex = -1;
        _force = Vector2.Zero;
    }
}
