namespace Redline.Assets.Sound;

/// <summary>
/// The pedestrian warning sound (our own design): a soft cluster of triangle tones, each doubled a few cents
/// sharp so it shimmers, over a hint of breath. It rises a fifth by 20 km/h and its pulse quickens, so people
/// hear the car speed up; the law wants it up to 20 km/h, so it fades out by 28 km/h, where tyres are heard.
/// </summary>
internal static class Avas
{
    private const float RootHz = 220f;
    private static readonly float[] Ratios = [1f, 1.5f, 2f, 2.52f];
    private static readonly float[] Levels = [1f, 0.6f, 0.45f, 0.25f];
    private const float Detune = 1.0035f;

    public const float SilentAboveKmh = 28f;

    /// <summary>Its pitch at <paramref name="kmh"/>: up to a fifth over the root at 20 km/h.</summary>
    public static float RootAt(float kmh) => RootHz * (1f + 0.5f * MathF.Min(kmh, 20f) / 20f);

    public static void Add(float[] into, Func<int, float> kmhAt, float level, uint seed)
    {
        var tones = new Oscillator[Ratios.Length * 2];
        for (var k = 0; k < tones.Length; k++) tones[k] = new Oscillator(Waveform.Triangle, startPhase: Noise.Unit(seed, k));
        var breath = new StateVariableFilter(1_200f, 1.5f);
        var pulse = 0.0;
        for (var i = 0; i < into.Length; i++)
        {
            var kmh = kmhAt(i);
            var fade = Math.Clamp((SilentAboveKmh - kmh) / 8f, 0f, 1f);
            if (fade <= 0f) continue;
            var root = RootAt(kmh);
            var sum = 0f;
            for (var k = 0; k < Ratios.Length; k++)
                sum += Levels[k] * (tones[2 * k].Next(root * Ratios[k]) + tones[2 * k + 1].Next(root * Ratios[k] * Detune));
            if (i % 32 == 0) breath.Tune(1_200f * root / RootHz, 1.5f);
            sum += 0.5f * breath.Process(Noise.White(seed, i));
            // A slow swell at a standstill, quickening to ≈ 6 Hz at 20 km/h.
            pulse += (1.2f + 0.24f * MathF.Min(kmh, 20f)) / SoundFormat.SampleRate;
            var swell = 0.75f + 0.25f * Sine.Turns(pulse);
            into[i] += level * 0.2f * fade * swell * sum * MathF.Min(1f, i / 96f);
        }
    }
}
