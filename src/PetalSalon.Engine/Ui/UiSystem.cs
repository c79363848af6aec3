using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// The UI of a world (World.Ui): its canvases, the canvas space and the UI pass of the draw list.
///
/// Canvas space: the reference size (1080 x 1920) is scaled uniformly to fit inside the screen,
/// scale = min(screen width / 1080, screen height / 1920); the canvas then covers the whole screen,
/// so on a screen of another shape one side is longer than the reference (a tall phone gets a
/// taller canvas, a tablet a wider one). Everything placed inside the reference size stays on
/// screen, and elements anchored to an edge follow that edge.
/// </summary>
public sealed class UiSystem : IDrawListContributor
{
    /// <summary>Canvas pixels the finger must move before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<ScrollView> _scrollViews = new();
    internal readonly UiFrame Frame;
    internal readonly UiPointerRouter Router;

    internal UiSystem(World world)
    {
        _world = world;
        Frame = new UiFrame(this);
        Router = new UiPointerRouter(this);
        BackKeys = new BackKeyButtons(this);
    }

    /// <summary>The buttons the back key presses (see <see cref="BackKey"/>).</summary>
    public BackKeyButtons BackKeys { get; }

    /// <summary>The design size of the canvas, in canvas pixels.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1080, 1920);

    /// <summary>The font of texts that name none (the host sets it from the settings).</summary>
    public FontAsset? DefaultFont { get; set; }

    /// <summary>Screen pixels per canvas pixel.</summary>
    public float Scale
    {
        get
        {
            var screen = _world.Input.ScreenSize;
            return MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y);
        }
    }

    /// <summary>The game's picture in canvas pixels: the rectangle every canvas covers.</summary>
    public Vector2 CanvasSize => _world.Input.ScreenSize / Scale;

    /// <summary>The whole display in canvas pixels (the picture's canvas space, so it starts left
    /// of and below the picture when the picture is smaller): what canvases covering the whole
    /// display span.</summary>
    public Rect DisplayRect
    {
        get
        {
            var r = _world.Rendering;
            var picture = r.Picture;
            float s = Scale;
            return new Rect(-picture.X / s, -(r.DisplayHeight - picture.Y - picture.Height) / s, r.DisplayWidth / s, r.DisplayHeight / s);
        }
    }

    /// <summary>The object of the button (or toggle) pressed last - what a click handler reads to
    /// know which of several buttons bound to it was pressed.</summary>
    public SceneObject? PressedButton { get; internal set; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Screen pixels (top-left origin, y down) to canvas pixels (bottom-left origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float s = Scale;
        return new Vector2(screen.X / s, (_world.Input.ScreenSize.Y - screen.Y) / s);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        float s = Scale;
        return new Vector2(canvas.X * s, _world.Input.ScreenSize.Y - canvas.Y * s);
    }

    /// <summary>Where a canvas point lies in the world, through the main camera; lets world objects
    /// and UI elements be compared in one space.</summary>
    public Vector2 CanvasToWorld(Vector2 canvas) => _world.Input.ScreenToWorld(CanvasToScreen(canvas));
    public Vector2 WorldToCanvas(Vector2 world) => ScreenToCanvas(_world.Input.WorldToScreen(world));

    /// <summary>The front-most UI element that catches touches at a canvas point, or null.</summary>
    public SceneObject? ElementAt(Vector2 canvasPoint)
    {
        Frame.Build();
        int hit = Frame.Raycast(canvasPoint);
        return hit < 0 ? null : Frame.Nodes[hit].Object;
    }

    /// <summary>Lays out every canvas and appends the UI pass to <paramref name="list"/>:
    /// canvases by sort order, each in hierarchy order.</summary>
    public void AddDrawCommands(DrawList list)
    {
        list.CanvasSize = CanvasSize;
        Frame.Build();
        UiDrawPass.Write(Frame, list);
    }

    /// <summary>Lays out every canvas now (the frame does it by itself before touches and drawing).</summary>
    public void Layout() => Frame.Build();

    /// <summary>Before touches are routed: scroll views settle, then everything is laid out.</summary>
    internal void PrepareForTouches()
    {
        SyncScrollViews();
        Frame.Build();
    }

    /// <summary>After the frame's updates: scroll views follow bars set from code (and the other way
    /// round) before the frame is drawn.</summary>
    internal void EndFrame() => SyncScrollViews();

    private void SyncScrollViews()
    {
        for (int i = 0; i < _scrollViews.Count; i++) _scrollViews[i].Sync();
    }

    internal void Register(Canvas canvas) { if (!_canvases.Contains(canvas)) _canvases.Add(canvas); }
    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);
    internal void Register(ScrollView view) { if (!_scrollViews.Contains(view)) _scrollViews.Add(view); }
    internal void Unregister(ScrollView view) => _scrollViews.Remove(view);
    internal List<Canvas> CanvasList => _canvases;
    internal List<ScrollView> ScrollViews => _scrollViews;
}
