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
    private bool pressedOutside;
    private Vector2 last;

    public void Update(bool buttonDown, Vector2 windowPosition, Viewport viewport, InputState input)
    {
        var position = viewport.ToScreen(windowPosition);
        if (touching)
        {
            position = viewport.Clamp(position);
            if (!buttonDown)
            {
                touching = false;
                input.FingerUp(FingerId, position);
            }
            else if (position != last)
            {
                last = position;
                input.FingerMove(FingerId, position);
            }
            return;
        }
        if (!buttonDown)
        {
            pressedOutside = false;
            return;
        }
        if (pressedOutside) return;
        if (!viewport.Contains(position))
        {
            pressedOutside = true;
            return;
        }
        touching = true;
        last = position;
        input.FingerDown(FingerId, position);
    }
}
