using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Platform;

/// <summary>One input event as SDL delivered it: a left-button press or release at a window
/// position, or a key press (first press only, not auto-repeat) by SDL scancode.</summary>
internal readonly record struct TappedInput(TappedKind Kind, int X, int Y, int Scancode);

internal enum TappedKind : byte { Press, Release, Key }

/// <summary>
/// Every left-button press and release and every key press, in the order SDL delivers them.
/// MonoGame empties SDL's event queue itself before each frame and keeps only the state at that
/// moment, so a click or key tap shorter than a frame would vanish; an SDL event watch sees each
/// event as it enters the queue (on the main thread, while events are pumped). Touches come as
/// the same button events (SDL turns fingers into the mouse). One tap per process: SDL and the
/// window are one per process too.
/// </summary>
internal static unsafe class SdlInputTap
{
    public const int EscapeScancode = 41;
    public const int F11Scancode = 68;

    private const uint KeyDown = 0x300, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private static readonly Queue<TappedInput> Events = new();
    private static bool _installed;

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Sdl.AddEventWatch(&Watch);
    }

    /// <summary>Hands over, in order, what arrived since the last call.</summary>
    public static void Drain(Action<TappedInput> into)
    {
        while (true)
        {
            TappedInput next;
            lock (Events)
                if (!Events.TryDequeue(out next)) return;
            into(next);
        }
    }

    // The layouts of SDL_KeyboardEvent and SDL_MouseButtonEvent (SDL 2): type at 0; keyboard:
    // repeat at 13, scancode at 16; mouse button: button at 16, x at 20, y at 24.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(IntPtr userData, IntPtr sdlEvent)
    {
        var bytes = (byte*)sdlEvent;
        uint type = *(uint*)bytes;
        TappedInput? tapped = type switch
        {
            KeyDown when bytes[13] == 0 => new TappedInput(TappedKind.Key, 0, 0, *(int*)(bytes + 16)),
            MouseButtonDown or MouseButtonUp when bytes[16] == LeftButton => new TappedInput(
                type == MouseButtonDown ? TappedKind.Press : TappedKind.Release, *(int*)(bytes + 20), *(int*)(bytes + 24), 0),
            _ => null,
        };
        if (tapped is { } input)
            lock (Events) Events.Enqueue(input);
        return 1;
    }
}
