using System.Numerics;

namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>
/// The left button as the window library shows it once a frame: a press and release between two frames
/// is not seen at all. Used where the window system's own events cannot be had.
/// </summary>
internal sealed class PolledButton : IPointerEvents
{
    private bool wasDown;

    public void Read(List<PointerEvent> events) => Read(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition(), events);

    public void Read(bool down, Vector2 position, List<PointerEvent> events)
    {
        var kind = down == wasDown ? PointerEventKind.Move : down ? PointerEventKind.Press : PointerEventKind.Release;
        wasDown = down;
        events.Add(new PointerEvent(kind, position));
    }

    public void Dispose() { }
}
