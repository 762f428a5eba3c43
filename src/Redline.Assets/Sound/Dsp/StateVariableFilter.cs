using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A resonant state-variable filter (trapezoidal integrators): low, band and high outputs at once, and its
/// cutoff can sweep every sample without blowing up, which is what engine and wiper tones need.
/// </summary>
public struct StateVariableFilter
{
    private float g, k, a1, a2, a3;
    private float ic1, ic2;

    public StateVariableFilter(float cutoffHz, float q, int sampleRate = SoundFormat.SampleRate) => Tune(cutoffHz, q, sampleRate);

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Tune(float cutoffHz, float q, int sampleRate = SoundFormat.SampleRate)
    {
        g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 5f, sampleRate * 0.45f) / sampleRate);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>
    /// <see cref="Process"/>'s band-pass with the state held by the caller (this filter's own is left alone): a
    /// long loop keeps it in locals, in registers, where a struct's fields would be stored and reloaded every sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal readonly float BandPass(float x, ref float s1, ref float s2)
    {
        var v3 = x - s2;
        var v1 = a1 * s1 + a2 * v3;
        var v2 = s2 + a2 * s1 + a3 * v3;
        s1 = 2f * v1 - s1;
        s2 = 2f * v2 - s2;
        return k * v1;
    }

    /// <summary>Runs one sample and returns the band-pass output, normalised to unity gain at the centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
        return k * v1;
    }
}
