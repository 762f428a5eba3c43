/*
 * Declares the libX11 calls for opening connections, finding a window by its properties and
 * handling errors. X ids and C longs are passed as nuint or nint, which matches 64-bit Unix, where
 * a long is as wide as a pointer.
 */
using System.Runtime.InteropServices;

namespace Redline.Platform.Raylib.X11;

/// <summary>The few Xlib calls the pointer recording needs. The window library loads the same libX11.</summary>
internal static unsafe partial class Xlib
{
    private const string Library = "libX11.so.6";

    public const int Success = 0;
    public const nuint CardinalAtom = 6;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Returns 0 on failure. A non-null children array belongs to the caller, who frees it with
    /// XFree.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    /// <summary>
    /// Offset and length count 32-bit units, so 0 and 1 ask for the first one, yet each format-32
    /// item arrives as a C long, 8 bytes on 64-bit Linux.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int actualFormat, out nuint itemCount, out nuint bytesAfter, out byte* value);

    /// <summary>
    /// Waits until the server has handled the requests sent so far, so any errors they raise have
    /// reached the handler on return.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    public static partial int XFlush(nint display);

    [LibraryImport(Library)]
    public static partial int XFree(void* data);

    [LibraryImport(Library)]
    public static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
