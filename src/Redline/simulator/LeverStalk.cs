using System.Numerics;
using Redline.Platform;

/// <summary>What the two stalks share: a vertical swipe moves them one step, and they tilt to show it.</summary>
public static class LeverStalk
{
    public const float TiltDegrees = 20;
    public const float TiltSeconds = 0.25f;

    /// <summary>Up (d &gt; 0) steps toward left, down toward right; no wrap-around.</summary>
    public static SignalStatus Next(SignalStatus current, float d) => d > 0
        ? current == SignalStatus.right ? SignalStatus.none : SignalStatus.left
        : current == SignalStatus.left ? SignalStatus.none : SignalStatus.right;

    public static float Tilt(SignalStatus status) => status switch
    {
        SignalStatus.left => TiltDegrees,
        SignalStatus.right => -TiltDegrees,
        _ => 0,
    };

    /// <summary>Turns the stalk to its position's tilt, keeping its x and y angles.</summary>
    public static void TiltTo(Transform stalk, SignalStatus status)
    {
        var euler = stalk.LocalEulerAngles;
        stalk.LocalRotateTo(new Vector3(euler.X, euler.Y, Tilt(status)), TiltSeconds);
    }

    /// <summary>The swipe's travel, or null (and a log line) when it is too short to count.</summary>
    public static float? Travel(float fromY, Vector2 to, float minDistance)
    {
        var d = to.Y - fromY;
        if (MathF.Abs(d) >= minDistance) return d;
        Log.Info("Min Distance");
        return null;
    }
}
