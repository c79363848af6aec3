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
    // The details of the commands of all three passes that have one, in the order they were asked for.
    private DrawDetail[] _details = new DrawDetail[64];
    private int _detailCount;
    private static readonly DrawDetail NoDetail;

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
        WorldCount = MaskCount = UiCount = _detailCount = 0;
        DisplayUiStart = int.MaxValue;
    }

    /// <summary>The UI commands drawn within the picture, and those drawn over the whole display.</summary>
    public ReadOnlySpan<DrawCommand> PictureUi => Ui[..Math.Min(DisplayUiStart, UiCount)];
    public ReadOnlySpan<DrawCommand> DisplayUi => Ui[Math.Min(DisplayUiStart, UiCount)..];

    public ref DrawCommand AddWorld() => ref Add(ref _world, WorldCount++);
    public ref DrawCommand AddMask() => ref Add(ref _masks, MaskCount++);
    public ref DrawCommand AddUi() => ref Add(ref _ui, UiCount++);

    /// <summary>The detail of a command of this list; all defaults for a command without one.</summary>
    public ref readonly DrawDetail Detail(in DrawCommand command) =>
        ref command.DetailIndex == 0 ? ref NoDetail : ref _details[command.DetailIndex - 1];

    /// <summary>The detail of a command just added to this list, made on first use, for the
    /// component that adds the command to fill in.</summary>
    public ref DrawDetail DetailFor(ref DrawCommand command)
    {
        if (command.DetailIndex == 0)
        {
            Add(ref _details, _detailCount);
            command.DetailIndex = ++_detailCount;
        }
        return ref _details[command.DetailIndex - 1];
    }

    /// <summary>A world command already added, for the render system to finish (its mask bits).</summary>
    internal ref DrawCommand WorldAt(int index) => ref _world[index];

    private static ref T Add<T>(ref T[] array, int index) where T : struct
    {
        if (index >= array.Length) Array.Resize(ref array, array.Length * 2);
        array[index] = default;
        return ref array[index];
    }
}
