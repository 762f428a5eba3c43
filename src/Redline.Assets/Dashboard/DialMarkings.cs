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
}
