using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>The view used for the pointer when a scene has no camera: <see cref="Center"/> at the
/// middle of the screen and <see cref="HalfHeight"/> world units (a camera's default size) from the
/// middle to the top edge. Screen pixels have their origin top-left, y down.</summary>
internal sealed class OrthographicProjection
{
    public Vector2 Center;
    public float HalfHeight = 5f;

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        float unitsPerPixel = 2 * HalfHeight / screenSize.Y;
        return Center + new Vector2(screen.X - screenSize.X * 0.5f, screenSize.Y * 0.5f - screen.Y) * unitsPerPixel;
    }

    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize)
    {
        float pixelsPerUnit = screenSize.Y / (2 * HalfHeight);
        var d = (world - Center) * pixelsPerUnit;
        return new Vector2(screenSize.X * 0.5f + d.X, screenSize.Y * 0.5f - d.Y);
    }
}
