using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// The primary pointer as the host hands it to the game each frame: mouse, touch (SDL turns
/// fingers into the same mouse state) or a replay. Positions are picture pixels, origin at the
/// top-left of the letterboxed picture.
/// </summary>
public sealed class PointerFeed
{
    public Vector2 ScreenPosition { get; private set; }
    public bool Down { get; private set; }

    /// <summary>Size of the picture in pixels, set by the host when the window changes.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>Camera of the last frame, used to place replay events given in world units.</summary>
    public Vector2 CameraPosition { get; set; }
    public float OrthographicSize { get; set; } = 5f;

    public void SetScreen(Vector2 pixels, bool down)
    {
        ScreenPosition = pixels;
        Down = down;
    }

    public void SetWorld(Vector2 world, bool down) => SetScreen(WorldToScreen(world), down);

    public Vector2 WorldToScreen(Vector2 world)
    {
        float pixelsPerUnit = ScreenSize.Y / (2f * OrthographicSize);
        var offset = (world - CameraPosition) * pixelsPerUnit;
        return new Vector2(ScreenSize.X / 2f + offset.X, ScreenSize.Y / 2f - offset.Y);
    }
}
