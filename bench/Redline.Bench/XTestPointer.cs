using System.Runtime.InteropServices;

using Redline.Platform.Raylib.X11;

namespace Redline.Bench;

/// <summary>Presses and releases the mouse through the X server's test extension, as a real pointer would.</summary>
internal sealed partial class XTestPointer : IDisposable
{
    private const string Xtst = "libXtst.so.6";
    private readonly nint display;

    public XTestPointer()
    {
        display = Xlib.XOpenDisplay(null);
        if (display == 0) throw new InvalidOperationException("the X display cannot be opened");
    }

    /// <summary>Moves to a point of the root window, in pixels.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        Xlib.XFlush(display);
    }

    public void Button(bool press)
    {
        XTestFakeButtonEvent(display, 1, press ? 1 : 0, 0);
        Xlib.XFlush(display);
    }

    public void Dispose() => Xlib.XCloseDisplay(display);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
