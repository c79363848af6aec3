using System.Numerics;

namespace PetalSalon.Engine;

// Touches played into the headless game, one frame per call at the host's frame delta: world
// helpers in world units (through the main camera), UI helpers in canvas pixels or by path.
public sealed partial class HeadlessHost
{
    private TouchDriver? _touch;

    /// <summary>The finger of this host; each of its calls runs one frame.</summary>
    public TouchDriver Touch => _touch ??= new TouchDriver(World, () => World.Step(Options.Dt), Options.Dt);

    public void TouchDown(Vector2 world) => Touch.TouchDown(world);
    public void TouchMove(Vector2 world) => Touch.TouchMove(world);
    public void TouchUp(Vector2 world) => Touch.TouchUp(world);
    public void Tap(Vector2 world) => Touch.Tap(world);
    public void Drag(Vector2 from, Vector2 to, float seconds) => Touch.Drag(from, to, seconds);

    /// <summary>Taps the centre of the UI element at <paramref name="path"/> ("/Canvas/Home").</summary>
    public void TapUi(string path) => Touch.TapUi(path);
    public void TapUi(Vector2 canvas) => Touch.TapUi(canvas);
    public void DragUi(Vector2 fromCanvas, Vector2 toCanvas, float seconds) => Touch.DragUi(fromCanvas, toCanvas, seconds);

    /// <summary>Presses the back key (Escape on the desktop) and runs one frame.</summary>
    public void PressBack()
    {
        World.Input.PressBack();
        World.Step(Options.Dt);
    }
}
