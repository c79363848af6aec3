using System.Numerics;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// The primary pointer as a replay moves it, handed to the game each frame. Positions are picture
/// pixels, origin at the top-left of the letterboxed picture.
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
