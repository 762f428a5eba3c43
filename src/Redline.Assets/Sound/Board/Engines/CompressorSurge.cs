namespace Redline.Assets.Sound;

/// <summary>
/// Turbo flutter: on lift-off with no blow-off valve the trapped boost pushes back through the compressor in
/// bursts, a chatter slowing from ≈ 24 to 11 Hz as the pressure bleeds away.
/// </summary>
internal static class CompressorSurge
{
    public static void Add(float[] into, float atSeconds, float seconds, float level, uint seed)
    {
        var at = SoundFormat.Samples(atSeconds);
        var length = Math.Min(into.Length - at, SoundFormat.Samples(seconds));
        var chatter = new StateVariableFilter(2_300f, 1.6f);
        var body = new StateVariableFilter(650f, 1.2f);
        var burstFall = ExpDecay.Factor(0.025f);
        var air = new AirBand();
        var phase = 1f;
        var burst = 0f;
        for (var k = 0; k < length; k++)
        {
            var u = (float)k / length;
            phase += (24f - 13f * u) / SoundFormat.SampleRate;
            if (phase >= 1f)
            {
                phase -= 1f;
                burst = 1f;
            }
            burst *= burstFall;
            var noise = Noise.White(seed, k);
            var envelope = level * MathF.Pow(1f - u, 1.5f) * burst * MathF.Min(1f, k / 48f);
            into[at + k] += air.Process(envelope * (chatter.Process(noise) + 0.6f * body.Process(noise)));
        }
    }
}
