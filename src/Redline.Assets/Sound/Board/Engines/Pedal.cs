namespace Redline.Assets.Sound;

/// <summary>A throttle foot over time: resting, with blips that snap open and shut in ≈ 40 ms.</summary>
internal static class Pedal
{
    private const float Snap = 0.04f;

    /// <param name="blips">Each opens at <c>At</c> seconds to <c>Depth</c> (0 … 1) and shuts after <c>Seconds</c>, in time order.</param>
    public static Breakpoints Blips(params (float At, float Seconds, float Depth)[] blips)
    {
        var points = new List<(float, float)> { (0f, 0f) };
        foreach (var (at, seconds, depth) in blips)
        {
            points.Add((at, 0f));
            points.Add((at + Snap, depth));
            points.Add((at + seconds, depth));
            points.Add((at + seconds + Snap, 0f));
        }
        return new Breakpoints([.. points]);
    }
}
