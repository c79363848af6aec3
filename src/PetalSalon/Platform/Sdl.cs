using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Platform;

/// <summary>
/// The few SDL calls the host makes itself, on the copy of SDL2 that MonoGame already loaded.
/// MonoGame's own mouse state freezes during a drag under X11; SDL's does not.
/// </summary>
internal static partial class Sdl
{
    private const string Library = "libSDL2-2.0.so.0";

    [LibraryImport(Library, EntryPoint = "SDL_GetMouseState")]
    private static partial uint GetMouseStateNative(out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial int SetHintNative(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    private static unsafe partial void AddEventWatchNative(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIconNative(IntPtr window, IntPtr surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(IntPtr surface);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayMode")]
    private static partial int GetWindowDisplayModeNative(IntPtr window, out DisplayMode mode);

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width, Height, RefreshRate;
        public IntPtr DriverData;
    }

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on little-endian machines.
    private const uint PixelFormatRgba32 = 0x16762004;

    /// <summary>Window-relative mouse position and whether the left button is held.</summary>
    public static (int X, int Y, bool LeftDown) MouseState()
    {
        uint buttons = GetMouseStateNative(out int x, out int y);
        return (x, y, (buttons & 1) != 0);
    }

    /// <summary>The refresh rate of the display the window is on, in frames per second; 0 when
    /// SDL does not know it (virtual screens often do not say).</summary>
    public static int RefreshRate(IntPtr window) =>
        GetWindowDisplayModeNative(window, out var mode) == 0 ? Math.Max(0, mode.RefreshRate) : 0;

    /// <summary>Calls <paramref name="watch"/> for every event as it enters SDL's queue.</summary>
    public static unsafe void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> watch) => AddEventWatchNative(watch, IntPtr.Zero);

    /// <summary>Sets an SDL hint; hints must go through SDL itself, the native library never
    /// sees .NET's environment.</summary>
    public static void SetHint(string name, string value) => SetHintNative(name, value);

    /// <summary>Gives the window an icon from straight-alpha RGBA pixels.</summary>
    public static unsafe void SetWindowIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        fixed (byte* p = rgba)
        {
            var surface = CreateSurfaceFrom((IntPtr)p, width, height, 32, width * 4, PixelFormatRgba32);
            if (surface == IntPtr.Zero) return;
            SetWindowIconNative(window, surface);
            FreeSurface(surface);
        }
    }
}
