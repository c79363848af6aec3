using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>STUB: one report of the primary pointer to the object it touches.</summary>
public readonly struct PointerEvent
{
    public Vector2 ScreenPosition { get; init; }
    public Vector2 WorldPosition { get; init; }
}
