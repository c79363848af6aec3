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

    // Bookkeeping of the sweep (see SweepAndPrune): whether it holds a place in the kept sweep
    // order, the shape revision it was last swept with, whether it takes part unchanged since
    // the step before, and its number there (see TriggerNumbers; -1 while it has none).
    internal bool InSweepOrder;
    internal int SweptRevision;
    internal bool SweepUnchanged;
    internal int SweepNumber = -1;

    /// <summary>Counts the rebuilds of the world area.</summary>
    internal int ShapeRevision;

    // The world area as last built, with what it was built from: the transform's version (one
    // number per world matrix) and the area's own size fields, which scripts may change freely.
    private TriggerShape _shape;
    private int _shapeVersion = -1;
    private Vector2 _shapeOffset;
    private Vector2 _shapeSize;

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

    /// <summary>The area in the world now. Rebuilt only when the object moved or the area's
    /// fields changed since the last call; most triggers of a scene stand still.</summary>
    internal ref readonly TriggerShape WorldShape()
    {
        int version = Transform.CurrentVersion;
        var size = ShapeSize;
        if (version != _shapeVersion || Offset != _shapeOffset || size != _shapeSize)
        {
            _shape = BuildShape(Transform.WorldMatrix2D);
            ShapeRevision++;
            _shapeVersion = version;
            _shapeOffset = Offset;
            _shapeSize = size;
        }
        return ref _shape;
    }

    /// <summary>The area as the last <see cref="WorldShape"/> call built it, without checking
    /// whether anything moved since (the physics step refreshes every shape once, then reads this).</summary>
    internal ref readonly TriggerShape LastShape => ref _shape;

    /// <summary>Starts loading the lines of this object the physics step reads, its flags, its
    /// area and the area's cache fields (see <see cref="CachePrefetch"/>).</summary>
    internal void PrefetchSweepFields()
    {
        CachePrefetch.Line(ref ObjectActive);
        CachePrefetch.Line(ref _shape.Bounds);
        CachePrefetch.Line(ref _shapeSize);
    }

    /// <summary>The area's own size fields, packed for the cache check above.</summary>
    private protected abstract Vector2 ShapeSize { get; }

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
        InSweepOrder = false;
        SweepUnchanged = false;
        SweepNumber = -1;
        _shapeVersion = -1; // the copy has its own transform, whose versions mean other matrices
    }
}
