namespace Redline.Assets.Sound;

/// <summary>
/// The board's sounds that make sense on repeat (sirens, engines at a steady pace, horn patterns, trucks,
/// electric drives) are closed into loops: the clip starts a few hundredths later and its last samples blend
/// into the ones it skipped, so its end runs into its start as if it had not stopped. Playing it again straight
/// after its end neither clicks nor steps in level, and its length and rhythm barely change. One-off sounds,
/// and patterns that end in a pause, keep their fade-out: silence then the onset is their join.
/// </summary>
internal static class LoopSeams
{
    /// <summary>Long enough to carry a difference in level between the ends without a step, short next to any rhythm.</summary>
    private static readonly int Blend = SoundFormat.Samples(0.06f);

    /// <summary>An end this quiet is a pause.</summary>
    private const float QuietEnd = 0.01f;

    private static readonly int Probe = SoundFormat.Samples(0.03f);

    private static readonly HashSet<string> Looping =
    [
        "Ambulance-1", "Ambulance-2", "Ambulance-3", "Ambulance-4", "Ambulance-5", "Ambulance-6",
        "CarHorn-1", "CarHorn-2", "CarHorn-3", "CarHorn-4", "CarHorn-5", "CarHorn-6", "CarHorn-7",
        "ElectricCar-2", "ElectricCar-5",
        "EngineCar-1", "EngineCar-2", "EngineCar-3", "EngineCar-4", "EngineCar-5", "EngineCar-7",
        // The reverse beeper is left out: its five whole periods already repeat in rhythm.
        "EngineTruck-1", "EngineTruck-3", "EngineTruck-6", "EngineTruck-7",
        // The inline four screams up through its gears, so it is a one-off.
        "Motorbike-1", "Motorbike-2", "Motorbike-4", "Motorbike-5",
        "Police-1", "Police-2", "Police-3", "Police-4", "Police-5", "Police-6",
    ];

    public static bool Loops(string id) => Looping.Contains(id);

    /// <summary>The signal closed into a loop, or none when its ends already meet through silence.</summary>
    public static float[]? Close(string id, float[] interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        if (frames < 4 * Blend) return null;
        // An engine is quiet between its firing pulses (a slow single for a tenth of a second): that is no pause.
        var engine = id.StartsWith("EngineCar", StringComparison.Ordinal) || id.StartsWith("Motorbike", StringComparison.Ordinal);
        if (!engine && (Peak(interleaved, channels, 0) < QuietEnd || Peak(interleaved, channels, frames - Probe) < QuietEnd)) return null;
        var length = frames - Blend;
        var result = new float[length * channels];
        Array.Copy(interleaved, Blend * channels, result, 0, result.Length);
        for (var k = 0; k < Blend; k++)
        {
            // Equal power: the two ends are unrelated signals.
            var u = (k + 0.5f) / Blend;
            var (fadeOut, fadeIn) = (MathF.Cos(u * MathF.PI / 2), MathF.Sin(u * MathF.PI / 2));
            var at = (length - Blend + k) * channels;
            for (var c = 0; c < channels; c++)
                result[at + c] = result[at + c] * fadeOut + interleaved[k * channels + c] * fadeIn;
        }
        return result;
    }

    private static float Peak(float[] interleaved, int channels, int fromFrame)
    {
        var peak = 0f;
        var end = Math.Min(interleaved.Length, (Math.Max(0, fromFrame) + Probe) * channels);
        for (var i = Math.Max(0, fromFrame) * channels; i < end; i++) peak = Math.Max(peak, MathF.Abs(interleaved[i]));
        return peak;
    }
}
