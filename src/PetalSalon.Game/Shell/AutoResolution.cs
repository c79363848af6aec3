using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>Picks the main camera's size from the screen's aspect: taller phones see more.</summary>
public sealed class AutoResolution : Component
{
    private float ratio;

    protected override void Start()
    {
        var rendering = World.Rendering;
        ratio = rendering.ScreenHeight / Math.Max(1, rendering.ScreenWidth);
        var camera = rendering.MainCamera;
        if (camera != null) camera.OrthographicSize = ratio < 2 ? 7.3f : 8.3f;
    }
}
