namespace Redline.Assets;

/// <summary>The scale of a round gauge: its range, where its numbers and ticks fall, and its red zone.</summary>
internal sealed record DialMarkings(float Max, float NumberStep, int MinorPerNumber, float? RedFrom, string Units)
{
    public static readonly DialMarkings Speedometer = new(240, 40, 4, null, "km/h");
    public static readonly DialMarkings Tachometer = new(8, 1, 5, 6.5f, "x1000 r/min");

    /// <summary>Where the needle rests: the lowest mark, lower left (Skia degrees, clockwise from +x).</summary>
    public const float StartDegrees = 150;

    /// <summary>The needle sweeps clockwise through this many degrees from the lowest mark to the top one.</summary>
    public const float SweepDegrees = 240;

    public float Angle(float value) => StartDegrees + SweepDegrees * value / Max;

    /// <summary>
    /// A car's own rev counter: red from where its engine tops out (to the half thousand above), the scale
    /// running a little past it. An electric car shows its power instead.
    /// </summary>
    public static DialMarkings TachometerOf(Sound.Car car)
    {
        if (car.Engine is not { } engine) return new(100, 20, 4, 90, "% power");
        var red = MathF.Ceiling(engine.HighRpm / 500f) / 2f;
        return new(MathF.Ceiling(red + 1), 1, 5, red, "x1000 r/min");
    }
}
