/*
 * Gathers one frame's keyboard, mouse, touch and wheel input into the platform's input state. The
 * pointer source is chosen once, while the object is built: the X server's record of button events
 * where that can be started, otherwise a button polled once a frame. Its events pass in order
 * through a reused list to the mouse, and disposing closes the source.
 */
namespace Redline.Platform.Raylib;

using Redline.Platform.Raylib.X11;

/// <summary>Reads the window's keyboard, mouse and touch points into the platform's input once a frame.</summary>
internal sealed class WindowInput : IDisposable
{
    private readonly KeyboardReader keyboard = new();
    private readonly IPointerEvents pointer = OpenPointer();
    private readonly List<PointerEvent> pointerEvents = [];
    private readonly MouseFinger mouse = new();
    private readonly TouchFingers touches = new();

    public void Read(Viewport viewport, InputState input)
    {
        keyboard.Read(input);
        // The recorded source appends to the list, so without this clear last frame's presses
        // would be applied again.
        pointerEvents.Clear();
        pointer.Read(pointerEvents);
        foreach (var e in pointerEvents) mouse.Apply(e, viewport, input);
        touches.Read(viewport, input);
        if (Raylib_cs.Raylib.GetMouseWheelMove() is var wheel and not 0) input.Scroll(wheel);
    }

    public void Dispose() => pointer.Dispose();

    /// <summary>Called once the window is open.</summary>
    private static IPointerEvents OpenPointer()
    {
        // An unset or empty DISPLAY goes straight to polling, without trying to load the X
        // libraries.
        var onX11 = (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        const string Polled = "the button is read once a frame, so a click shorter than a frame is lost";
        if (!onX11)
        {
            Log.Info($"pointer: not on an X display; {Polled}");
            return new PolledButton();
        }
        if (RecordedPointer.Start(out var reason) is { } recorded)
        {
            Log.Info("pointer: every press and release of the window is read from the X server's record");
            return recorded;
        }
        Log.Warning($"pointer: {reason}; {Polled}");
        return new PolledButton();
    }
}
