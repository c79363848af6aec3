using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Base of the 2D trigger areas (box and circle). A trigger takes part in contacts while it is
/// enabled on an active object; its world area follows the object's position, rotation and scale.
/// Contacts are reported to every enabled component of both objects (see <see cref="PhysicsWorld"/>).
/// </summary>
public abstract class Trigger : Component
{
    /// <summary>Centre of the area in the object's own space.</summary>
    public Vector2 Offset;

    /// <summary>Stable number of this trigger, given when it first joins the physics world; contact
    /// pairs are keyed by it. Zero until then.</summary>
    internal int Id;
    internal int RegistryIndex = -1;

    /// <summary>The smallest world rectangle holding the area.</summary>
    public Bounds2D Bounds => WorldShape().Bounds;

    /// <summary>Whether a world point lies inside the area (edges included).</summary>
    public bool ContainsPoint(Vector2 worldPoint) => WorldShape().Contains(worldPoint);

    /// <summary>Whether this area and another one overlap now, whatever their enabled state.</summary>
    public bool Overlaps(Trigger other)
    {
        var mine = WorldShape();
        var theirs = other.WorldShape();
        return TriggerShape.Overlap(mine, theirs);
    }

    internal TriggerShape WorldShape() => BuildShape(Transform.WorldMatrix2D);

    /// <summary>The area for the given world matrix. Internal, so the two shapes below are the
    /// only kinds of trigger.</summary>
    internal abstract TriggerShape BuildShape(in Matrix3x2 world);

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => Object.World?.Physics.Unregister(this);
    protected internal override void OnRemoved() => Object.World?.Physics.Unregister(this);

    protected internal override void OnCloned()
    {
        Id = 0;
        RegistryIndex = -1;
    }
}
