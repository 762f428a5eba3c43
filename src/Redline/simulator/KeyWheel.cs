using System.Numerics;
using Redline.Platform;

/// <summary>
/// Left / Right held turn a steering wheel as a finger on its rim would: pressed at the top, carried round at
/// a steady rate, lifted when the key comes up, so the wheel springs back as it does for a finger.
/// </summary>
public sealed class KeyWheel
{
    public const float DegreesPerSecond = 300;
    public const float RimPixels = 160;

    private float angle;
    private int sense;

    /// <param name="mayStart">Whether a new turn may begin now (the wheel's screen is on top).</param>
    public void Update(CarElementBase wheel, bool mayStart)
    {
        var wanted = Input.GetKey(Key.Left) ? 1 : Input.GetKey(Key.Right) ? -1 : 0;
        if (sense != 0 && wanted != sense)
        {
            wheel.OnRelease(Finger(wheel));
            sense = 0;
        }
        if (sense == 0)
        {
            if (wanted == 0 || !mayStart || !(Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Right))) return;
            sense = wanted;
            angle = 90;
            wheel.OnPress(Finger(wheel));
            return;
        }
        angle += sense * DegreesPerSecond * Time.UnscaledDeltaTime;
        wheel.OnDrag(Finger(wheel));
    }

    private Vector2 Finger(CarElementBase wheel)
    {
        var radians = angle * MathF.PI / 180f;
        return DashboardKeys.ScreenCentre(wheel.Node) + RimPixels * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
