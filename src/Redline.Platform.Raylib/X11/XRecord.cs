/*
 * Binds the libXtst calls that give one client a copy of the events the X server sends to another,
 * with the structs shared with C. A context is created over a control connection, enabled with a
 * callback over a second, and drained by processing replies, which runs that callback. Disabling
 * and freeing the context go over the control connection again.
 */
using System.Runtime.InteropServices;

namespace Redline.Platform.Raylib.X11;

/// <summary>The X RECORD extension's client calls, from libXtst.</summary>
internal static unsafe partial class XRecord
{
    private const string Library = "libXtst.so.6";

    public const int FromServer = 0;

    [StructLayout(LayoutKind.Sequential)]
    public struct Range8 { public byte First, Last; }

    [StructLayout(LayoutKind.Sequential)]
    public struct Range16 { public ushort First, Last; }

    [StructLayout(LayoutKind.Sequential)]
    public struct ExtRange { public Range8 Major; public Range16 Minor; }

    [StructLayout(LayoutKind.Sequential)]
    public struct Range
    {
        /// <summary>
        /// The library reads these fields by offset, so their order and sizes must stay as they
        /// are; a moved field would select different events.
        /// </summary>
        public Range8 CoreRequests, CoreReplies;
        public ExtRange ExtRequests, ExtReplies;
        public Range8 DeliveredEvents, DeviceEvents, Errors;
        public int ClientStarted, ClientDied;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct InterceptData
    {
        public nuint IdBase;
        public nuint ServerTime;
        public nuint ClientSequence;
        public int Category;
        public int ClientSwapped;
        public byte* Data;
        /// <summary>In 4-byte units.</summary>
        public nuint DataLength;
    }

    [LibraryImport(Library)]
    public static partial int XRecordQueryVersion(nint display, out int major, out int minor);

    /// <summary>
    /// The caller owns the range and releases it with XFree once the context has been created from
    /// it.
    /// </summary>
    [LibraryImport(Library)]
    public static partial Range* XRecordAllocRange();

    [LibraryImport(Library)]
    public static partial nuint XRecordCreateContext(nint display, int datumFlags, nuint* clients, int clientCount, Range** ranges, int rangeCount);

    /// <summary>
    /// The callback gets closure back as its first argument and must pass each InterceptData to
    /// XRecordFreeData, or its memory leaks.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int XRecordEnableContextAsync(nint dataDisplay, nuint context, delegate* unmanaged<nint, InterceptData*, void> callback, nint closure);

    [LibraryImport(Library)]
    public static partial void XRecordProcessReplies(nint dataDisplay);

    [LibraryImport(Library)]
    public static partial void XRecordFreeData(InterceptData* data);

    [LibraryImport(Library)]
    public static partial int XRecordDisableContext(nint display, nuint context);

    [LibraryImport(Library)]
    public static partial int XRecordFreeContext(nint display, nuint context);
}
