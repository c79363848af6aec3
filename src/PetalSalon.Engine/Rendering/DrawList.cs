using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Everything one frame shows, in drawing order, for a backend that knows nothing of the game.
/// The world pass comes first (seen through the main camera), then the UI pass (canvas pixels).
/// All masks of the world pass are listed apart: a backend writes them all into its stencil buffer
/// before the world pass, each mask its own <see cref="DrawCommand.StencilBits"/>, and each masked
/// world command tests the bits it lists according to its <see cref="DrawCommand.Mask"/>.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _world = new DrawCommand[1024];
    private DrawCommand[] _masks = new DrawCommand[64];
    private DrawCommand[] _ui = new DrawCommand[256];

    public int WorldCount { get; private set; }
    public int MaskCount { get; private set; }
    public int UiCount { get; private set; }

    public ReadOnlySpan<DrawCommand> World => _world.AsSpan(0, WorldCount);
    public ReadOnlySpan<DrawCommand> Masks => _masks.AsSpan(0, MaskCount);
    public ReadOnlySpan<DrawCommand> Ui => _ui.AsSpan(0, UiCount);

    /// <summary>The camera the world pass is seen through.</summary>
    public Vector2 CameraPosition;
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize = 5f;
    public Color Background = Color.Black;

    /// <summary>Size of the UI canvas in canvas pixels (the reference size fitted to the picture);
    /// a backend scales it to the picture.</summary>
    public Vector2 CanvasSize = new(1080, 1920);

    /// <summary>Where the game's picture lies on the display: the world pass and the UI pass are
    /// drawn into it, clipped to it.</summary>
    public ScreenArea Picture = new(0, 0, 1080, 1920);

    /// <summary>UI commands from this index on belong to canvases that cover the whole display
    /// (the test ads, the banner's strip included): a backend draws them in the same canvas space
    /// but lets them reach past the picture, over the whole display.</summary>
    public int DisplayUiStart;

    public void Clear()
    {
        // References are left in place: the arrays are reused every frame and overwritten.
        WorldCount = MaskCount = UiCount = 0;
        DisplayUiStart = int.MaxValue;
    }

    /// <summary>The UI commands drawn within the picture, and those drawn over the whole display.</summary>
    public ReadOnlySpan<DrawCommand> PictureUi => Ui[..Math.Min(DisplayUiStart, UiCount)];
    public ReadOnlySpan<DrawCommand> DisplayUi => Ui[Math.Min(DisplayUiStart, UiCount)..];

    public ref DrawCommand AddWorld() => ref Add(ref _world, WorldCount++);
    public ref DrawCommand AddMask() => ref Add(ref _masks, MaskCount++);
    public ref DrawCommand AddUi() => ref Add(ref _ui, UiCount++);

    /// <summary>A world command already added, for the render system to finish (its mask bits).</summary>
    internal ref DrawCommand WorldAt(int index) => ref _world[index];

    private static ref DrawCommand Add(ref DrawCommand[] array, int index)
    {
        if (index >= array.Length) Array.Resize(ref array, array.Length * 2);
        array[index] = default;
        return ref array[index];
    }
}
