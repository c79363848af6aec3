namespace PetalSalon.Engine;

/// <summary>Clips everything under this element to its rectangle, for drawing and for touches
/// (a scroll view's viewport). Nested masks clip to their overlap.</summary>
public sealed class RectMask : Component
{
}
