using System.Runtime.InteropServices;

namespace PetalSalon.Window.Tests;

/// <summary>
/// A mouse and keyboard on an X display, through the XTest extension: what a real device sends
/// the X server, so a click can be shorter than any frame.
/// </summary>
internal sealed partial class XTestInput : IDisposable
{
    private const string X11 = "libX11.so.6", Xtst = "libXtst.so.6";
    private readonly IntPtr _display;

    private XTestInput(IntPtr display) => _display = display;

    public static XTestInput Open(string displayName)
    {
        var display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open the X display " + displayName);
        return new XTestInput(display);
    }

    /// <summary>The screen position of the top-left corner of the top-level window with this
    /// title, once it is mapped; null while there is none.</summary>
    public (int X, int Y)? WindowOrigin(string title)
    {
        var root = XDefaultRootWindow(_display);
        var window = FindByTitle(root, title);
        if (window == IntPtr.Zero) return null;
        if (XGetWindowAttributes(_display, window, out var attributes) == 0 || attributes.MapState != IsViewable) return null;
        XTranslateCoordinates(_display, window, root, 0, 0, out int x, out int y, out _);
        return (x, y);
    }

    public void MoveTo(int x, int y) => XTestFakeMotionEvent(_display, -1, x, y, 0);

    /// <summary>Presses and releases the left button with no time between them.</summary>
    public void Click()
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
    }

    /// <summary>Presses and releases a key (an X keysym, such as 0xFFC8 for F11) at once.</summary>
    public void TapKey(uint keysym)
    {
        var code = XKeysymToKeycode(_display, keysym);
        XTestFakeKeyEvent(_display, code, 1, 0);
        XTestFakeKeyEvent(_display, code, 0, 0);
    }

    /// <summary>Sends everything so far to the server and waits until it has been handled.</summary>
    public void Sync() => XSync(_display, 0);

    public void Dispose() => XCloseDisplay(_display);

    private IntPtr FindByTitle(IntPtr window, string title)
    {
        if (XFetchName(_display, window, out var name) != 0 && name != IntPtr.Zero)
        {
            var found = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            if (found) return window;
        }
        if (XQueryTree(_display, window, out _, out _, out var children, out uint count) == 0) return IntPtr.Zero;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var hit = FindByTitle(Marshal.ReadIntPtr(children, i * IntPtr.Size), title);
                if (hit != IntPtr.Zero) return hit;
            }
            return IntPtr.Zero;
        }
        finally { if (children != IntPtr.Zero) XFree(children); }
    }

    private const int IsViewable = 2;

    // XWindowAttributes up to map_state, as laid out on 64-bit Linux.
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public IntPtr Visual, Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public ulong BackingPlanes, BackingPixel;
        public int SaveUnder;
        public IntPtr Colormap;
        public int MapInstalled, MapState;
        public long AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public IntPtr Screen;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial IntPtr XOpenDisplay(string name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11)] private static partial int XFetchName(IntPtr display, IntPtr window, out IntPtr name);
    [LibraryImport(X11)] private static partial int XFree(IntPtr data);
    [LibraryImport(X11)] private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);
    [LibraryImport(X11)] private static partial int XGetWindowAttributes(IntPtr display, IntPtr window, out WindowAttributes attributes);
    [LibraryImport(X11)] private static partial int XTranslateCoordinates(IntPtr display, IntPtr from, IntPtr to, int x, int y, out int toX, out int toY, out IntPtr child);
    [LibraryImport(X11)] private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);
    [LibraryImport(X11)] private static partial int XSync(IntPtr display, int discard);
    [LibraryImport(Xtst)] private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);
    [LibraryImport(Xtst)] private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);
    [LibraryImport(Xtst)] private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
