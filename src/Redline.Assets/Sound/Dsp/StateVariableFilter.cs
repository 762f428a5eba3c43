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

    public StateVariableFilter(float cutoffHz, float q) => Tune(cutoffHz, q);

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Tune(float cutoffHz, float q)
    {
        g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 5f, SoundFormat.SampleRate * 0.45f) / SoundFormat.SampleRate);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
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
