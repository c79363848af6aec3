using System.Numerics;

namespace PetalSalon.Engine;

// SEAM: the main camera of the rendering work converts screen pixels to world units. Until it is
// wired in, the pointer is seen through a fixed orthographic view.
/// <summary>How the pointer's screen pixels (top-left origin, y down) map to world units.</summary>
internal interface IScreenProjection
{
    Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize);
    Vector2 WorldToScreen(Vector2 world, Vector2 screenSize);
}

/// <summary>An orthographic view: <see cref="Center"/> at the middle of the screen and
/// <see cref="HalfHeight"/> world units from the middle to the top edge.</summary>
internal sealed class OrthographicProjection : IScreenProjection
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
