namespace Redline.Assets.Sound;

/// <summary>A launch's tyres at the limit of grip: a rough squeal ≈ 1.9 kHz, chattering as they hook up and let go.</summary>
internal static class WheelSpin
{
    public static void Add(float[] into, float atSeconds, float seconds, float level, uint seed)
    {
        var at = SoundFormat.Samples(atSeconds);
        var length = Math.Min(into.Length - at, SoundFormat.Samples(seconds));
        var squeal = new StateVariableFilter(1_900f, 6f);
        var scrub = new StateVariableFilter(700f, 0.8f);
        for (var k = 0; k < length; k++)
        {
            var u = (float)k / length;
            var chatter = 0.6f + 0.4f * Sine.Turns(31.0 * k / SoundFormat.SampleRate + 0.3 * Noise.Unit(seed, k / 480));
            var envelope = level * MathF.Min(1f, u * 20f) * (1f - u) * chatter;
            var noise = Noise.White(seed, k);
            into[at + k] += envelope * (squeal.Process(noise) + 0.7f * scrub.Process(noise));
        }
    }
}
