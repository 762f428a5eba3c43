namespace Redline.Platform.Raylib.X11;

/// <summary>Finds this process's window on an X display by the process id the window library puts on it.</summary>
internal static unsafe class OwnWindow
{
    /// <summary>The window, or 0 when no window on the display carries this process's id.</summary>
    public static uint Find(nint display)
    {
        var pidAtom = Xlib.XInternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
        if (pidAtom == 0) return 0;
        var pid = (nuint)Environment.ProcessId;
        // Breadth first: the window is a child of the root, or of a window manager's frame just below it.
        var pending = new Queue<nuint>([Xlib.XDefaultRootWindow(display)]);
        while (pending.TryDequeue(out var window))
        {
            if (ProcessIdOf(display, window, pidAtom) == pid) return (uint)window;
            if (Xlib.XQueryTree(display, window, out _, out _, out var children, out var count) == 0) continue;
            for (var i = 0; i < count; i++) pending.Enqueue(children[i]);
            if (children != null) Xlib.XFree(children);
        }
        return 0;
    }

    private static nuint? ProcessIdOf(nint display, nuint window, nuint pidAtom)
    {
        if (Xlib.XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Xlib.CardinalAtom,
                out _, out var format, out var items, out _, out var value) != Xlib.Success) return null;
        try
        {
            // Format-32 items come back as C longs.
            return format == 32 && items == 1 ? *(nuint*)value : null;
        }
        finally
        {
            if (value != null) Xlib.XFree(value);
        }
    }
}
