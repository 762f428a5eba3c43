using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A soft synth pluck for jingles: a triangle and a sine an octave up, with a quick attack, a short bright
/// decay (a low-pass that closes as the note dies) and a gentle release.
/// </summary>
internal static class Plucks
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] into, int at, float hz, float seconds, float level, int channels = 1, float pan = 0.5f)
    {
        var frames = into.Length / channels;
        // Six release time constants (−52 dB) and a 20 ms fade: a note that stops short clicks.
        var length = Math.Min(frames - at, SoundFormat.Samples(seconds + 0.72f));
        var fade = SoundFormat.Samples(0.02f);
        var envelope = new Adsr(0.004f, seconds * 0.45f, 0.25f, 0.12f).Play(seconds);
        var body = new Oscillator(Waveform.Triangle);
        // The octave from the polynomial sine: through the closing low-pass no ear tells it from the library's, at a fraction of its cost.
        var octavePhase = 0f;
        var tone = new StateVariableFilter(hz * 6f, 0.8f);
        var (bodyStep, octaveStep) = (Oscillator.StepFor(hz), Oscillator.StepFor(hz * 2f));
        var (toLeft, toRight) = (MathF.Sqrt(1f - pan), MathF.Sqrt(pan));
        for (var k = 0; k < length; k++)
        {
            var e = envelope.Next() * MathF.Min(1f, (length - k) / (float)fade);
            if (k % 16 == 0) tone.Tune(hz * (1.5f + 6f * e), 0.8f);
            tone.Process(body.Step(bodyStep) + 0.3f * Sine.Turns(octavePhase));
            octavePhase += octaveStep;
            if (octavePhase >= 1f) octavePhase -= 1f;
            var v = tone.Low * e * level;
            if (channels == 1) into[at + k] += v;
            else
            {
                into[(at + k) * 2] += v * toLeft;
                into[(at + k) * 2 + 1] += v * toRight;
            }
        }
    }
}
