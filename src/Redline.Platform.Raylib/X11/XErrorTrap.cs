using System.Runtime.InteropServices;

namespace Redline.Platform.Raylib.X11;

/// <summary>
/// Catches X errors on our own connections. Xlib's error handler is one for the whole process, and its
/// default ends the process, so it is ours only while our calls run and the window library's again after.
/// </summary>
internal readonly unsafe ref struct XErrorTrap
{
    private static int errors;
    private readonly nint previous;

    public XErrorTrap()
    {
        errors = 0;
        previous = Xlib.XSetErrorHandler(&OnError);
    }

    /// <summary>Whether an error reached the handler since the trap was set.</summary>
    public bool Caught => errors > 0;

    public void Dispose() => Xlib.XSetErrorHandler((delegate* unmanaged<nint, nint, int>)previous);

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        errors++;
        return 0;
    }
}
