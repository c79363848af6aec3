using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>One report of the primary pointer (mouse or first finger) to the object it touches.
/// Screen pixels count from the top-left of the window, y down; canvas pixels from the bottom-left
/// of the UI canvas, y up; world positions are in world units through the main camera.</summary>
public readonly struct PointerEvent
{
    public Vector2 ScreenPosition { get; init; }
    public Vector2 CanvasPosition { get; init; }
    public Vector2 WorldPosition { get; init; }
    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; init; }
    public Vector2 CanvasDelta { get; init; }
    public Vector2 WorldDelta { get; init; }
    /// <summary>Where the press began, in canvas pixels.</summary>
    public Vector2 PressCanvasPosition { get; init; }
    /// <summary>The object that got the press (a UI element or a world object).</summary>
    public SceneObject? PressedObject { get; init; }
}
