using System.Globalization;
using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Plays touches into a world without a screen, one frame per call, as a finger would: for tests,
/// the headless host and replayed touch files. World helpers take world units and go through the
/// camera; the UI helpers take canvas pixels or the path of a UI element.
/// </summary>
public sealed class TouchDriver
{
    private readonly World _world;
    private readonly Action _stepFrame;

    /// <param name="stepFrame">Runs one frame; by default the world steps <paramref name="frameSeconds"/>.</param>
    public TouchDriver(World world, Action? stepFrame = null, float frameSeconds = 1f / 60f)
    {
        _world = world;
        FrameSeconds = frameSeconds;
        _stepFrame = stepFrame ?? (() => _world.Step(FrameSeconds));
    }

    public float FrameSeconds { get; }

    /// <summary>When set, gets each touch as a replay line ("1.24 down -1.4 -3.14": the game time the
    /// touch's frame ends at, the action, the point in world units; UI touches too, through the main
    /// camera, which is how a replay plays them back), so a played test can be watched again in the
    /// window with <c>--replay</c> at the same frame time.</summary>
    public Action<string>? Record { get; set; }

    public void TouchDown(Vector2 world) => World("down", world, true);
    public void TouchMove(Vector2 world) => World("move", world, true);
    public void TouchUp(Vector2 world) => World("up", world, false);
    public void Tap(Vector2 world) { TouchDown(world); TouchUp(world); }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line to <paramref name="to"/>
    /// over <paramref name="seconds"/> (one step per frame) and lifts there.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds) =>
        DragIn(from, to, seconds, TouchDown, TouchMove, TouchUp);

    public void TouchDownUi(Vector2 canvas) => Ui("down", canvas, true);
    public void TouchMoveUi(Vector2 canvas) => Ui("move", canvas, true);
    public void TouchUpUi(Vector2 canvas) => Ui("up", canvas, false);
    public void TapUi(Vector2 canvas) { TouchDownUi(canvas); TouchUpUi(canvas); }

    public void DragUi(Vector2 from, Vector2 to, float seconds) =>
        DragIn(from, to, seconds, TouchDownUi, TouchMoveUi, TouchUpUi);

    /// <summary>Taps the centre of the UI element at <paramref name="path"/> ("/Canvas/Home").</summary>
    public void TapUi(string path) => TapUi(CenterOf(path));

    /// <summary>The centre of a UI element in canvas pixels, as laid out now.</summary>
    public Vector2 CenterOf(string path)
    {
        var obj = _world.Find(path) ?? throw new ArgumentException($"no object at '{path}'", nameof(path));
        var rect = obj.GetComponent<UiRect>() ?? throw new ArgumentException($"'{path}' is not a UI element (it has no rectangle)", nameof(path));
        _world.Ui.Layout();
        return rect.CanvasCenter;
    }

    private void DragIn(Vector2 from, Vector2 to, float seconds, Action<Vector2> down, Action<Vector2> move, Action<Vector2> up)
    {
        down(from);
        int frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (int i = 1; i <= frames; i++) move(Vector2.Lerp(from, to, (float)i / frames));
        up(to);
    }

    private void World(string action, Vector2 world, bool down)
    {
        RecordLine(action, world);
        Screen(_world.Input.WorldToScreen(world), down);
    }

    private void Ui(string action, Vector2 canvas, bool down)
    {
        var screen = _world.Ui.CanvasToScreen(canvas);
        if (Record != null) RecordLine(action, _world.Input.ScreenToWorld(screen));
        Screen(screen, down);
    }

    private void RecordLine(string action, Vector2 world) =>
        Record?.Invoke(string.Create(CultureInfo.InvariantCulture, $"{_world.Time.Time + FrameSeconds:0.####} {action} {world.X:0.####} {world.Y:0.####}"));

    private void Screen(Vector2 screen, bool down)
    {
        _world.Input.SetPointer(screen, down);
        _stepFrame();
    }
}
