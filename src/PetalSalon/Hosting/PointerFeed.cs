using System.Numerics;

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

    public void SetScreen(Vector2 pixels, bool down)
    {
        ScreenPosition = pixels;
        Down = down;
    }
}
