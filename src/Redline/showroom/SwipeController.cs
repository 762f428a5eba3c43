using System.Numerics;
using Redline.Platform;

/// <summary>
/// A horizontal swipe anywhere on the screen pages the car list, right for the next car and left for the
/// previous one, while the simulator mode is on screen. Works with the mouse and with a finger.
/// </summary>
public class SwipeController : Behaviour
{
    public ScreenSelectCar? screenSelectCar;
    public event Action<Vector2>? swipePerformed;
    public float swipeResistance = 100;
    public Vector2 initialPos;
    private int? finger;
    private bool onStrip;

    public Vector2 currentPos { get; private set; }

    protected override void OnUpdate()
    {
        var seen = false;
        foreach (var touch in Input.Touches)
        {
            // A press always starts a gesture of its own.
            if (touch.Phase == TouchPhase.Began && (finger is null || touch.FingerId == finger))
            {
                finger = touch.FingerId;
                currentPos = initialPos = touch.Position;
                onStrip = StartsOnStrip(touch.Position);
                seen = true;
            }
            else if (touch.FingerId == finger)
            {
                seen = true;
                currentPos = touch.Position;
                if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                {
                    finger = null;
                    if (!onStrip) DetectSwipe();
                }
            }
        }
        // A gesture whose finger was taken from the app (an advert over it) is no swipe.
        if (!seen) finger = null;
    }

    // The strip scrolls by dragging; that drag is the strip's, not a page turn.
    private bool StartsOnStrip(Vector2 position) =>
        screenSelectCar?.strip is { } strip && UiSystem.Current.Raycast(position) is { } hit && (hit.Node == strip.Node || hit.Node.IsDescendantOf(strip.Node));

    public void DetectSwipe()
    {
        if (UIManager.Instance.GetScreen<CarSimulatorManager>() is not { isShowing: true } || screenSelectCar is null) return;
        var direction = Vector2.Zero;
        var dx = currentPos.X - initialPos.X;
        if (MathF.Abs(dx) > swipeResistance)
        {
            direction.X = Math.Clamp(dx, -1, 1);
            if (direction.X == -1) screenSelectCar.OnPrevClick();
            else screenSelectCar.OnNextClick();
        }
        var dy = currentPos.Y - initialPos.Y;
        if (MathF.Abs(dy) > swipeResistance) direction.Y = Math.Clamp(dy, -1, 1);
        if (direction != Vector2.Zero) swipePerformed?.Invoke(direction);
    }
}
