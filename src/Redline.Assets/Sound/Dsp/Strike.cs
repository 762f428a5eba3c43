namespace Redline.Assets.Sound;

/// <summary>
/// Struck and plucked things added into a buffer at a sample: metal modes, noise bursts, thumps and bells,
/// the material of clicks, relays, latches and chimes.
/// </summary>
public static class Strike
{
    /// <summary>A mode: an exponentially decaying sine.</summary>
    public readonly record struct Mode(float Hz, float Decay, float Level);

    /// <summary>Rings each mode from <paramref name="at"/> (a rotating phasor, one complex multiply per sample).</summary>
    public static void Modes(float[] into, int at, float level, params Mode[] modes)
    {
        foreach (var mode in modes)
        {
            var length = Math.Min(into.Length - at, SoundFormat.Samples(mode.Decay * 1.2f));
            var w = MathF.Tau * mode.Hz / SoundFormat.SampleRate;
            var fall = ExpDecay.Factor(mode.Decay);
            float c = MathF.Cos(w) * fall, s = MathF.Sin(w) * fall;
            // Sine phase: a struck mode starts from rest at full speed, so there is no step at the onset.
            float re = mode.Level * level, im = 0f;
            for (var k = 0; k < length; k++)
            {
                into[at + k] += im;
                var next = re * c - im * s;
                im = re * s + im * c;
                re = next;
            }
        }
    }

    /// <summary>A burst of band-passed noise with an instant attack and an exponential fall (<paramref name="decay"/> to −60 dB).</summary>
    public static void Burst(float[] into, int at, float decay, float hz, float q, float level, uint seed)
    {
        var filter = new StateVariableFilter(hz, q);
        var fall = new ExpDecay(decay);
        var length = Math.Min(into.Length - at, SoundFormat.Samples(decay * 1.3f));
        for (var k = 0; k < length; k++) into[at + k] += filter.Process(Noise.White(seed, k)) * fall.Next() * level;
    }

    /// <summary>A body blow: a sine falling from <paramref name="startHz"/> to <paramref name="endHz"/> as it dies.</summary>
    public static void Thump(float[] into, int at, float startHz, float endHz, float decay, float level)
    {
        var length = Math.Min(into.Length - at, SoundFormat.Samples(decay * 1.2f));
        var fall = new ExpDecay(decay);
        var phase = 0f;
        for (var k = 0; k < length; k++)
        {
            var u = MathF.Min(1f, k / (decay * 0.4f * SoundFormat.SampleRate));
            phase += (startHz + (endHz - startHz) * u) / SoundFormat.SampleRate;
            // The first half millisecond rises smoothly: a blow compresses before it rings.
            var onset = MathF.Min(1f, k / 24f);
            into[at + k] += MathF.Sin(MathF.Tau * phase) * fall.Next() * level * onset;
        }
    }

    /// <summary>
    /// A bell-like chime: a fundamental with the slightly stretched partials of a small bar or bell, the upper
    /// ones dying faster, so it sounds struck rather than switched on.
    /// </summary>
    public static void Bell(float[] into, int at, float hz, float decay, float level) =>
        Modes(into, at, level,
            new Mode(hz, decay, 1f),
            new Mode(hz * 2.01f, decay * 0.55f, 0.35f),
            new Mode(hz * 3.02f, decay * 0.3f, 0.12f),
            new Mode(hz * 4.17f, decay * 0.18f, 0.06f));

    /// <summary>A relay or contactor closing: a sharp tick, a metal ring and a small low knock.</summary>
    public static void Contact(float[] into, int at, float level, uint seed)
    {
        Burst(into, at, 0.006f, 3_200f, 1.2f, 0.9f * level, seed);
        Modes(into, at, level, new Mode(2_350f, 0.03f, 0.18f), new Mode(4_100f, 0.02f, 0.12f), new Mode(6_300f, 0.012f, 0.06f));
        Thump(into, at, 260f, 150f, 0.03f, 0.35f * level);
    }
}
