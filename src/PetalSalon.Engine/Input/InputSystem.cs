using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// The pointer and the back key of a world (World.Input). The host reports the primary pointer -
/// the mouse or the first finger, the same path for both - and the back key before each frame;
/// the frame then knows whether the pointer went down, is held or came up, and routes the touch:
/// the UI first (the front-most element that catches touches), otherwise the front-most world
/// object with a trigger under the finger. Whoever got the press keeps the touch until it lifts.
/// Screen pixels count from the top-left of the window, y down.
/// The host reports every press, release and move the system delivers, in order, however many
/// arrive between two frames. A frame takes the moves up to the next change between up and down
/// and that change, at its own position; later reports wait for the following frames. So a click
/// shorter than a frame (or several during one slow frame) reaches the game as a press, then a
/// release, each seen for a whole frame. Back-key presses likewise count one a frame.
/// </summary>
public sealed class InputSystem
{
    private readonly World _world;
    private readonly WorldTouchRouter _worldTouches;
    private readonly Queue<(Vector2 Position, bool Down)> _reports = new();
    private int _pendingBack;
    private Vector2 _previousPosition;
    private bool _wasDown;

    internal InputSystem(World world)
    {
        _world = world;
        _worldTouches = new WorldTouchRouter(world);
    }

    /// <summary>Size in pixels of the game's picture (the display the host sets, less the banner's
    /// strip while a banner shows). Screen positions count from the picture's top-left corner; a
    /// pointer over the banner's strip lies outside it.</summary>
    public Vector2 ScreenSize => new(_world.Rendering.ScreenWidth, _world.Rendering.ScreenHeight);

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    /// <summary>True in the frame after the back key (Escape on the desktop) was pressed.</summary>
    public bool BackPressed { get; private set; }

    public Vector2 ScreenPosition { get; private set; }
    /// <summary>Movement of the pointer since the previous frame, in screen pixels.</summary>
    public Vector2 ScreenDelta { get; private set; }
    public Vector2 CanvasPosition => _world.Ui.ScreenToCanvas(ScreenPosition);
    /// <summary>The pointer in world units, through the main camera.</summary>
    public Vector2 WorldPosition => ScreenToWorld(ScreenPosition);

    /// <summary>The world object that has the current touch, if a world object got it.</summary>
    public SceneObject? TouchedObject => _worldTouches.Target;
    /// <summary>The UI element that has the current touch, if the UI caught it.</summary>
    public SceneObject? TouchedElement => _world.Ui.Router.PressedObject;

    /// <summary>Ranks world objects for touches; the renderer's drawing order unless a test sets another.</summary>
    internal IDrawOrderSource? DrawOrder { get => _worldTouches.DrawOrder; set => _worldTouches.DrawOrder = value; }

    // Without a camera in the scene the pointer is seen through a default view at the origin.
    private readonly OrthographicProjection _noCamera = new();

    /// <summary>Reports the primary pointer as the system delivered it: where it is and whether
    /// it is down. Reports are taken in order, at most one change of up or down per frame.</summary>
    public void SetPointer(Vector2 screenPixels, bool down) => _reports.Enqueue((screenPixels, down));

    /// <summary>Reports a press of the back key; each press is seen in a frame of its own.</summary>
    public void PressBack() => _pendingBack++;

    public Vector2 ScreenToWorld(Vector2 screen) =>
        _world.Rendering.MainCamera is { } camera ? camera.ScreenToWorld(screen) : _noCamera.ScreenToWorld(screen, ScreenSize);

    public Vector2 WorldToScreen(Vector2 world) =>
        _world.Rendering.MainCamera is { } camera ? camera.WorldToScreen(world) : _noCamera.WorldToScreen(world, ScreenSize);

    /// <summary>Takes this frame's reports: the moves up to the next change of up or down, and that change.</summary>
    internal void BeginFrame()
    {
        _previousPosition = ScreenPosition;
        bool down = _wasDown;
        while (_reports.TryDequeue(out var report))
        {
            ScreenPosition = report.Position;
            if (report.Down == down) continue;
            down = report.Down;
            break;
        }
        ScreenDelta = ScreenPosition - _previousPosition;
        PointerDown = down && !_wasDown;
        PointerUp = !down && _wasDown;
        PointerHeld = down;
        _wasDown = down;
        BackPressed = _pendingBack > 0;
        if (BackPressed) _pendingBack--;
    }

    /// <summary>Presses the scene's back button if the back key went down, then routes this
    /// frame's touch: UI first, then world objects.</summary>
    internal void Dispatch()
    {
        var ui = _world.Ui;
        ui.PrepareForTouches();
        if (BackPressed) ui.BackKeys.Press();
        if (!PointerDown && !PointerHeld && !PointerUp) return;
        var e = MakeEvent();
        if (PointerDown)
        {
            // Only the UI (the ads' canvas) reaches past the picture: the world starts no touch there.
            if (!ui.Router.TryPress(e) && InPicture(ScreenPosition)) _worldTouches.TryPress(e);
        }
        else if (PointerHeld)
        {
            ui.Router.Hold(e);
            _worldTouches.Hold(e);
        }
        else
        {
            ui.Router.Release(e);
            _worldTouches.Release(e);
        }
    }

    private bool InPicture(Vector2 screen) => screen.X >= 0 && screen.Y >= 0 && screen.X < ScreenSize.X && screen.Y < ScreenSize.Y;

    private PointerEvent MakeEvent()
    {
        var ui = _world.Ui;
        var canvas = ui.ScreenToCanvas(ScreenPosition);
        var world = ScreenToWorld(ScreenPosition);
        return new PointerEvent
        {
            ScreenPosition = ScreenPosition,
            CanvasPosition = canvas,
            WorldPosition = world,
            Delta = ScreenDelta,
            CanvasDelta = canvas - ui.ScreenToCanvas(_previousPosition),
            WorldDelta = world - ScreenToWorld(_previousPosition),
        };
    }
}
