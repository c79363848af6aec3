using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>A rectangular trigger area of <see cref="Size"/> world units before the object's scale;
/// it turns with the object.</summary>
public sealed class BoxTrigger : Trigger
{
    public Vector2 Size = Vector2.One;

    private protected override Vector2 ShapeSize => Size;

    internal override TriggerShape BuildShape(in Matrix3x2 world) => TriggerShape.Box(world, Offset, Size);
}
