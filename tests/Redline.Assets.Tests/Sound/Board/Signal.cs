/*
 * Finds when a clip is loudest, how high a stretch peaks and how fast its level pulses, so tests
 * can check a sound's timing and rhythm.
 */
using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>Measures over stretches of a mono signal.</summary>
internal static class Signal
{
    public static float LoudestMillisecond(AudioClip clip)
    {
        var mono = Analysis.Mono(clip);
        var frame = SoundFormat.Samples(0.001f);
        var best = 0;
        var bestLevel = float.MinValue;
        for (var f = 0; f + frame <= mono.Length; f += frame)
        {
            var level = Analysis.RmsDbfs(mono.AsSpan(f, frame));
            // The strict comparison keeps the earliest of equally loud windows; a tail shorter
            // than one window is never measured.
            if (level > bestLevel) (best, bestLevel) = (f, level);
        }
        return SoundFormat.Seconds(best);
    }

    public static float PeakDb(float[] mono, float from, float to)
    {
        var peak = 0f;
        // An end past the signal is cut to its length.
        for (var i = SoundFormat.Samples(from); i < Math.Min(mono.Length, SoundFormat.Samples(to)); i++) peak = MathF.Max(peak, MathF.Abs(mono[i]));
        return Analysis.ToDb(peak);
    }

    /// <summary>The strongest rate at which the level pulses between two times: the peak of the 2 ms RMS envelope's spectrum.</summary>
    public static float PulseRate(float[] mono, float from, float to, float minHz, float maxHz)
    {
        const int hop = 96;
        var start = SoundFormat.Samples(from);
        // Nothing clamps this stretch: it must lie inside the signal and hold at least one hop, or
        // Average throws on an empty envelope.
        var envelope = new float[(SoundFormat.Samples(to) - start) / hop];
        for (var k = 0; k < envelope.Length; k++)
        {
            var sum = 0f;
            for (var j = 0; j < hop; j++) sum += mono[start + k * hop + j] * mono[start + k * hop + j];
            envelope[k] = MathF.Sqrt(sum / hop);
        }
        // Left in, the steady level would leak into the lowest rates and could outweigh the real
        // pulse.
        var mean = envelope.Average();
        var envelopeRate = (float)SoundFormat.SampleRate / hop;
        var best = 0f;
        var bestPower = 0.0;
        // Correlating with each rate directly gives a 0.25 Hz grid however short the stretch; from
        // 30 Hz it tries 30, 30.25, 30.5.
        for (var hz = minHz; hz <= maxHz; hz += 0.25f)
        {
            double re = 0, im = 0;
            for (var k = 0; k < envelope.Length; k++)
            {
                var w = 2 * Math.PI * hz * k / envelopeRate;
                re += (envelope[k] - mean) * Math.Cos(w);
                im += (envelope[k] - mean) * Math.Sin(w);
            }
            if (re * re + im * im > bestPower) (best, bestPower) = (hz, re * re + im * im);
        }
        return best;
    }
}
