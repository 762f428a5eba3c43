using System.Runtime.InteropServices;

namespace Redline.Platform.Raylib.X11;

/// <summary>
/// The window's left-button and pointer events, every one in order, as the X server delivered them to the
/// window library's connection. The library only shows whether the button is down once a frame, so a
/// click whose press and release fall between two frames (a touchpad tap) would be lost.
/// </summary>
/// <remarks>
/// The X RECORD extension copies the events delivered to one client: here, the client that made this
/// process's window, so only our own window's events are seen, with the point and order they had. The
/// other ways in are worse: XInput raw events are the whole desktop's, with no window and no position,
/// and would have to be matched to our window by a guess (and a press the window manager takes for
/// itself would count); selecting button events on the window from a second connection takes them
/// away from the window library.
/// </remarks>
internal sealed unsafe class RecordedPointer : IPointerEvents
{
    private readonly nint control;
    private readonly nint data;
    private readonly nuint context;
    private readonly uint window;
    private readonly GCHandle self;
    private readonly List<PointerEvent> received = [];

    private RecordedPointer(nint control, nint data, nuint context, uint window)
    {
        this.control = control;
        this.data = data;
        this.context = context;
        this.window = window;
        self = GCHandle.Alloc(this);
    }

    /// <summary>Starts recording this process's window on the X display; none, with the reason, where that cannot be done.</summary>
    public static RecordedPointer? Start(out string reason)
    {
        try
        {
            return StartRecording(out reason);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "libX11 or libXtst cannot be loaded";
            return null;
        }
    }

    private static RecordedPointer? StartRecording(out string reason)
    {
        var control = Xlib.XOpenDisplay(null);
        var data = control == 0 ? 0 : Xlib.XOpenDisplay(null);
        if (data == 0)
        {
            if (control != 0) Xlib.XCloseDisplay(control);
            reason = "the X display cannot be opened";
            return null;
        }
        RecordedPointer? recorder = null;
        try
        {
            recorder = Enable(control, data, out reason);
            return recorder;
        }
        finally
        {
            if (recorder is null)
            {
                Xlib.XCloseDisplay(data);
                Xlib.XCloseDisplay(control);
            }
        }
    }

    private static RecordedPointer? Enable(nint control, nint data, out string reason)
    {
        using var trap = new XErrorTrap();
        // Asked first: the library prints a complaint of its own for a missing extension.
        if (Xlib.XQueryExtension(control, "RECORD", out _, out _, out _) == 0 || XRecord.XRecordQueryVersion(control, out _, out _) == 0)
        {
            reason = "the X server has no RECORD extension";
            return null;
        }
        var window = OwnWindow.Find(control);
        if (window == 0)
        {
            reason = "the window is not found on the X display";
            return null;
        }
        var range = XRecord.XRecordAllocRange();
        range->DeliveredEvents = new XRecord.Range8 { First = WireEvent.ButtonPress, Last = WireEvent.MotionNotify };
        // A window's id names the client that made it: the window library's connection.
        nuint client = window;
        var context = XRecord.XRecordCreateContext(control, 0, &client, 1, &range, 1);
        Xlib.XFree(range);
        Xlib.XSync(control, 0);
        if (context == 0 || trap.Caught)
        {
            reason = "the X server refuses to record the window's events";
            return null;
        }
        var recorder = new RecordedPointer(control, data, context, window);
        // The data connection serves the recording alone from now on: a round trip on it would never return.
        if (XRecord.XRecordEnableContextAsync(data, context, &OnIntercept, GCHandle.ToIntPtr(recorder.self)) == 0)
        {
            recorder.self.Free();
            XRecord.XRecordFreeContext(control, context);
            Xlib.XSync(control, 0);
            reason = "the X server refuses to record the window's events";
            return null;
        }
        Xlib.XFlush(data);
        reason = "";
        return recorder;
    }

    public void Read(List<PointerEvent> events)
    {
        using (new XErrorTrap()) XRecord.XRecordProcessReplies(data);
        events.AddRange(received);
        received.Clear();
    }

    public void Dispose()
    {
        using (new XErrorTrap())
        {
            XRecord.XRecordDisableContext(control, context);
            XRecord.XRecordFreeContext(control, context);
            Xlib.XSync(control, 0);
            Xlib.XCloseDisplay(data);
            Xlib.XCloseDisplay(control);
        }
        self.Free();
    }

    [UnmanagedCallersOnly]
    private static void OnIntercept(nint closure, XRecord.InterceptData* intercepted)
    {
        var recorder = (RecordedPointer)GCHandle.FromIntPtr(closure).Target!;
        if (intercepted->Category == XRecord.FromServer && intercepted->Data != null)
        {
            var bytes = new ReadOnlySpan<byte>(intercepted->Data, (int)Math.Min(intercepted->DataLength * 4, int.MaxValue));
            // The data is in the recorded client's byte order, which may differ from ours.
            var bigEndian = BitConverter.IsLittleEndian == (intercepted->ClientSwapped != 0);
            if (WireEvent.TryRead(bytes, bigEndian, recorder.window, out var pointer)) recorder.received.Add(pointer);
        }
        XRecord.XRecordFreeData(intercepted);
    }
}
