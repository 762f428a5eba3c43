namespace Redline.Assets.Sound;

/// <summary>
/// Short impulse responses made from noise: a burst shaped by an exponential decay and filtered, which is how a
/// small space or a metal body rings. Each is normalised to unit energy so a wet mix keeps its level.
/// </summary>
public static class ImpulseResponses
{
    /// <summary>A car cabin: dense, short (≈ 60 ms to −60 dB) and dull from the seats and headliner.</summary>
    public static float[] Cabin(uint seed) => Build(seed, seconds: 0.09f, decay: 0.06f, lowPassHz: 3_500f, highPassHz: 90f, directLevel: 1.2f);

    /// <summary>An open space with a ground reflection: for horns and outdoor effects.</summary>
    public static float[] Outdoor(uint seed) => Build(seed, seconds: 0.25f, decay: 0.18f, lowPassHz: 6_000f, highPassHz: 150f, directLevel: 2.5f);

    private static float[] Build(uint seed, float seconds, float decay, float lowPassHz, float highPassHz, float directLevel)
    {
        var length = SoundFormat.Samples(seconds);
        var ir = new float[length];
        var low = Biquad.LowPass(lowPassHz);
        var high = Biquad.HighPass(highPassHz);
        var fall = new ExpDecay(decay);
        for (var i = 0; i < length; i++)
        {
            // A few milliseconds of onset soften the first reflections, as a real space never answers instantly.
            var onset = MathF.Min(1f, i / (0.002f * SoundFormat.SampleRate));
            ir[i] = high.Process(low.Process(Noise.White(seed, i) * fall.Next() * onset));
        }
        var energy = 0.0;
        foreach (var v in ir) energy += v * v;
        var scale = (float)(1 / Math.Sqrt(Math.Max(energy, 1e-12)));
        for (var i = 0; i < length; i++) ir[i] *= scale;
        ir[0] += directLevel;
        var total = 0.0;
        foreach (var v in ir) total += v * v;
        scale = (float)(1 / Math.Sqrt(total));
        for (var i = 0; i < length; i++) ir[i] *= scale;
        return ir;
    }
}
