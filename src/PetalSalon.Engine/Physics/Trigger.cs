using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>Base of the 2D trigger areas (box and circle). STUB: the physics work fills this in.</summary>
public abstract class Trigger : Component
{
    public Vector2 Offset;
}
