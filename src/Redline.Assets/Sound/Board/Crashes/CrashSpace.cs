namespace Redline.Assets.Sound;

/// <summary>
/// Puts a crash in the street: its early reflections (the outdoor response), a short tail off the buildings
/// around, and the air band, so glass and hiss keep clear of the top octave.
/// </summary>
internal static class CrashSpace
{
    /// <summary>How far above the scene's mean level a blow may peak before it is rounded off: ≈ 15 dB.</summary>
    private const float PeakOverRms = 5.6f;

    public static float[] Outdoors(float[] dry, uint seed)
    {
        Round(dry);
        var early = Convolver.Apply(dry, ImpulseResponses.Outdoor(seed));
        var street = new SmallReverb(1.6f, 1.1f, 0.55f);
        var dcBlock = Biquad.HighPass(25f);
        var air = new AirBand();
        var y = new float[dry.Length];
        for (var i = 0; i < y.Length; i++)
            y[i] = air.Process(dcBlock.Process(0.55f * dry[i] + 0.6f * early[i] + 0.32f * street.Process(early[i])));
        return y;
    }

    /// <summary>
    /// Rounds the first blow's peaks with a soft saturation, as a close microphone's capsule would: a crash's
    /// impact sits 25 dB and more above its tail, and left whole the clip's limiter would flatten it far harder.
    /// </summary>
    private static void Round(float[] x)
    {
        var sum = 0.0;
        foreach (var v in x) sum += v * v;
        var ceiling = PeakOverRms * (float)Math.Sqrt(sum / Math.Max(1, x.Length));
        if (ceiling <= 0f) return;
        for (var i = 0; i < x.Length; i++) x[i] = ceiling * Shapers.SoftClip(x[i] / ceiling);
    }
}
