namespace Redline.Assets.Sound;

/// <summary>
/// The board's sounds that make sense on repeat (sirens, engines at a steady pace, horn patterns, trucks,
/// electric drives) are closed into loops: the end cross-fades into the start, so playing the clip again
/// straight after its end neither clicks nor jumps in level. One-off sounds keep their fade-out.
/// </summary>
internal static class LoopSeams
{
    /// <summary>Long enough to carry a level difference of the two ends without a step, short next to every clip.</summary>
    private static readonly int Seam = SoundFormat.Samples(0.45f);

    /// <summary>Ends this quiet already meet without a join (a horn pattern that starts and ends in silence).</summary>
    private const float QuietEnd = 0.003f;

    private static readonly int Probe = SoundFormat.Samples(0.03f);

    private static readonly HashSet<string> Looping =
    [
        "Ambulance-1", "Ambulance-2", "Ambulance-3", "Ambulance-4", "Ambulance-5", "Ambulance-6",
        "CarHorn-1", "CarHorn-2", "CarHorn-3", "CarHorn-4", "CarHorn-5", "CarHorn-6", "CarHorn-7",
        "ElectricCar-2", "ElectricCar-5",
        "EngineCar-1", "EngineCar-2", "EngineCar-3", "EngineCar-4", "EngineCar-5", "EngineCar-7",
        "EngineTruck-1", "EngineTruck-3", "EngineTruck-4", "EngineTruck-6", "EngineTruck-7",
        "Motorbike-1", "Motorbike-2", "Motorbike-3", "Motorbike-4", "Motorbike-5",
        "Police-1", "Police-2", "Police-3", "Police-4", "Police-5", "Police-6",
    ];

    public static bool Loops(string id) => Looping.Contains(id);

    /// <summary>
    /// The signal shortened by the seam, its first samples an equal-power blend of the old tail fading out
    /// and the head fading in: its last sample is followed, as in the raw signal, by the one after it.
    /// </summary>
    public static float[] Close(float[] interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        var seam = Math.Min(Seam, frames / 4);
        if (seam < 2 || (Peak(interleaved, channels, 0) < QuietEnd && Peak(interleaved, channels, frames - Probe) < QuietEnd))
            return interleaved;
        var length = frames - seam;
        var result = new float[length * channels];
        Array.Copy(interleaved, result, result.Length);
        for (var k = 0; k < seam; k++)
        {
            var u = (k + 0.5f) / seam;
            var fadeIn = MathF.Sin(u * MathF.PI / 2);
            var fadeOut = MathF.Cos(u * MathF.PI / 2);
            for (var c = 0; c < channels; c++)
                result[k * channels + c] = interleaved[k * channels + c] * fadeIn + interleaved[(length + k) * channels + c] * fadeOut;
        }
        return result;
    }

    private static float Peak(float[] interleaved, int channels, int fromFrame)
    {
        var peak = 0f;
        var start = Math.Max(0, fromFrame) * channels;
        var end = Math.Min(interleaved.Length, start + Probe * channels);
        for (var i = start; i < end; i++) peak = Math.Max(peak, MathF.Abs(interleaved[i]));
        return peak;
    }
}
