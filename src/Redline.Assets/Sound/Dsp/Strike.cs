using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// Struck and plucked things added into a buffer at a sample: metal modes, noise bursts, thumps and bells,
/// the material of clicks, relays, latches and chimes.
/// </summary>
public static class Strike
{
    /// <summary>A mode: an exponentially decaying sine.</summary>
    public readonly record struct Mode(float Hz, float Decay, float Level);

    /// <summary>
    /// Rings each mode from <paramref name="at"/> (a rotating phasor, one complex multiply per sample). Four
    /// modes ring side by side, one per lane, each added in turn as if rung alone.
    /// </summary>
    public static void Modes(float[] into, int at, float level, params Mode[] modes)
    {
        for (var first = 0; first < modes.Length; first += 4) Ring(into, at, level, modes.AsSpan(first, Math.Min(4, modes.Length - first)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Ring(float[] into, int at, float level, ReadOnlySpan<Mode> modes)
    {
        Span<int> lengths = stackalloc int[4];
        Span<float> c = stackalloc float[4];
        Span<float> s = stackalloc float[4];
        Span<float> start = stackalloc float[4];
        var longest = 0;
        for (var m = 0; m < modes.Length; m++)
        {
            var mode = modes[m];
            lengths[m] = Math.Min(into.Length - at, SoundFormat.Samples(mode.Decay * 1.2f));
            longest = Math.Max(longest, lengths[m]);
            var w = MathF.Tau * mode.Hz / SoundFormat.SampleRate;
            var fall = ExpDecay.Factor(mode.Decay);
            (c[m], s[m]) = (MathF.Cos(w) * fall, MathF.Sin(w) * fall);
            start[m] = mode.Level * level;
        }
        var (cos, sin) = (Vector128.Create<float>(c), Vector128.Create<float>(s));
        // Sine phase: a struck mode starts from rest at full speed, so there is no step at the onset.
        var (re, im) = (Vector128.Create<float>(start), Vector128<float>.Zero);
        for (var k = 0; k < longest; k++)
        {
            for (var m = 0; m < modes.Length; m++)
                if (k < lengths[m]) into[at + k] += im[m];
            var next = re * cos - im * sin;
            im = re * sin + im * cos;
            re = next;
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
