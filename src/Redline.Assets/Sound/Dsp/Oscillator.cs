using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

public enum Waveform { Sine, Triangle, Saw, Square, Pulse }

/// <summary>A band-limited oscillator; the phase lives in [0, 1) and the frequency may change every sample.</summary>
public struct Oscillator(Waveform waveform, float pulseWidth = 0.5f, float startPhase = 0f)
{
    private const float SampleRate = SoundFormat.SampleRate;

    private float phase = startPhase - MathF.Floor(startPhase);

    // Inlined into the loop that calls it every sample: the call would cost more than the waveform.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float frequencyHz) => Step(StepFor(frequencyHz));

    /// <summary>The phase step per sample for a frequency: a steady tone works it out once, not every sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float StepFor(float frequencyHz) => MathF.Min(MathF.Abs(frequencyHz) / SampleRate, 0.5f);

    /// <summary>The next sample for a phase step of <paramref name="dt"/> (see <see cref="StepFor"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Step(float dt)
    {
        var t = phase;
        var value = Sample(waveform, t, dt, pulseWidth);
        phase += dt;
        if (phase >= 1f) phase -= 1f;
        return value;
    }

    /// <summary>The waveform at phase <paramref name="t"/> in [0, 1) for a phase step of <paramref name="dt"/> per sample.</summary>
    // Inlined, a caller's fixed waveform picks its case once, not a switch per sample.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform waveform, float t, float dt, float pulseWidth = 0.5f)
    {
        switch (waveform)
        {
            case Waveform.Sine:
                return MathF.Sin(MathF.Tau * t);
            case Waveform.Saw:
                // Falls by 2 at the wrap.
                return 2f * t - 1f - 2f * PolyBlep.Step(t, dt);
            case Waveform.Triangle:
            {
                // Peak at 0, trough at 0.5; the slope (4·dt per sample) flips by 8·dt at each corner.
                var naive = t < 0.5f ? 1f - 4f * t : 4f * t - 3f;
                return naive + 8f * dt * (PolyBlep.Ramp(PolyBlep.FromEdge(t, 0.5f), dt) - PolyBlep.Ramp(t, dt));
            }
            default:
            {
                var width = waveform == Waveform.Square ? 0.5f : Math.Clamp(pulseWidth, 0.02f, 0.98f);
                var naive = t < width ? 1f : -1f;
                // Rises by 2 at 0, falls by 2 at the width; the mean is removed so narrow pulses carry no DC.
                return naive + 2f * PolyBlep.Step(t, dt) - 2f * PolyBlep.Step(PolyBlep.FromEdge(t, width), dt) - (2f * width - 1f);
            }
        }
    }
}
