using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>A one-pole low-pass (6 dB/octave) whose high-pass output is the input less the low-pass.</summary>
public struct OnePole
{
    private float coefficient;
    private float state;

    public OnePole(float cutoffHz, int sampleRate = SoundFormat.SampleRate) => SetCutoff(cutoffHz, sampleRate);

    /// <summary>The share of the way to the input each sample moves, for filters that run several side by side.</summary>
    internal readonly float Coefficient => coefficient;

    public void SetCutoff(float cutoffHz, int sampleRate = SoundFormat.SampleRate) =>
        coefficient = 1f - MathF.Exp(-MathF.Tau * MathF.Min(cutoffHz, sampleRate * 0.45f) / sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float x) => x - LowPass(x);
}
