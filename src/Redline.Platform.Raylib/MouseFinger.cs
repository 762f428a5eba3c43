using System.Numerics;

namespace Redline.Platform.Raylib;

/// <summary>
/// The left mouse button as finger 0. A press in the letterbox bars is no touch; a drag that leaves the
/// viewport stays on its edge.
/// </summary>
internal sealed class MouseFinger
{
    public const int FingerId = 0;

    private bool touching;
    private Vector2 last;

    public void Apply(PointerEvent pointer, Viewport viewport, InputState input)
    {
        var position = viewport.ToScreen(pointer.WindowPosition);
        switch (pointer.Kind)
        {
            case PointerEventKind.Press when !touching && viewport.Contains(position):
                touching = true;
                last = position;
                input.FingerDown(FingerId, position);
                break;
            case PointerEventKind.Move when touching && viewport.Clamp(position) != last:
                last = viewport.Clamp(position);
                input.FingerMove(FingerId, last);
                break;
            case PointerEventKind.Release when touching:
                touching = false;
                input.FingerUp(FingerId, viewport.Clamp(position));
                break;
        }
    }
}
