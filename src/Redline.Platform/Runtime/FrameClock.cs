namespace Redline.Platform;

/// <summary>
/// The runtime's clocks. Unscaled time comes from the host each frame; scaled time is measured from the
/// last time-scale change so that a constant scale keeps exact values (frame count × step in the headless host).
/// </summary>
internal sealed class FrameClock
{
    private double scaleAnchorUnscaled;
    private double scaleAnchorScaled;
    private float timeScale = 1f;

    public double UnscaledTime { get; private set; }
    public double ScaledTime { get; private set; }
    public double UnscaledDelta { get; private set; }
    public double ScaledDelta { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            var scale = Math.Max(0f, value);
            scaleAnchorScaled = ScaledTime;
            scaleAnchorUnscaled = UnscaledTime;
            timeScale = scale;
        }
    }

    public void Advance(double unscaledNow)
    {
        FrameCount++;
        var previousScaled = ScaledTime;
        UnscaledDelta = Math.Max(0, unscaledNow - UnscaledTime);
        UnscaledTime = unscaledNow;
        ScaledTime = scaleAnchorScaled + (unscaledNow - scaleAnchorUnscaled) * timeScale;
        ScaledDelta = ScaledTime - previousScaled;
    }
}
