using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>A round trigger area of <see cref="Radius"/> world units before the object's scale.</summary>
public sealed class CircleTrigger : Trigger
{
    public float Radius = 0.5f;

    private protected override Vector2 ShapeSize => new(Radius, 0);

    internal override TriggerShape BuildShape(in Matrix3x2 world) => TriggerShape.Circle(world, Offset, Radius);
}
