using System.Runtime.CompilerServices;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>How a clip measures: level, loudness, spectrum, loop seam and transients; used by the tests and when mastering.</summary>
public static class Analysis
{
    public const float SilenceDb = -120f;

    /// <summary>The channels averaged, as floats in [-1, 1].</summary>
    public static float[] Mono(AudioClip clip)
    {
        var mono = new float[clip.Frames];
        var scale = 1f / (32768f * clip.Channels);
        for (var f = 0; f < clip.Frames; f++)
        {
            var sum = 0;
            for (var c = 0; c < clip.Channels; c++) sum += clip.Samples[f * clip.Channels + c];
            mono[f] = sum * scale;
        }
        return mono;
    }

    public static float PeakDbfs(AudioClip clip)
    {
        var peak = 0;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        return ToDb(peak / 32768f);
    }

    public static float RmsDbfs(AudioClip clip) => RmsDbfs(ToFloats(clip));

    public static float RmsDbfs(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return ToDb((float)Math.Sqrt(sum / Math.Max(samples.Length, 1)));
    }

    /// <summary>
    /// Loudness in LUFS-like units, ungated: each channel weighted by the broadcast curve (<see cref="KWeighting"/>),
    /// the mean squares summed over channels.
    /// </summary>
    public static float Loudness(AudioClip clip) => Loudness(ToFloats(clip), clip.Channels);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Loudness(ReadOnlySpan<float> interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        if (frames == 0) return SilenceDb;
        if (channels == 2) return KWeighting.ToLoudness(StereoPower(interleaved, new KWeighting(), new KWeighting()));
        var total = 0.0;
        for (var c = 0; c < channels; c++)
        {
            var weighting = new KWeighting();
            var sum = 0.0;
            for (var f = 0; f < frames; f++)
            {
                var y = weighting.Process(interleaved[f * channels + c]);
                sum += y * y;
            }
            total += sum / frames;
        }
        return KWeighting.ToLoudness(total);
    }

    /// <summary>The loudness as a small speaker plays it: only what lies above <paramref name="cutoffHz"/> (see <see cref="SpeakerWeighting"/>).</summary>
    public static float SpeakerLoudness(AudioClip clip, float cutoffHz = SpeakerWeighting.CutoffHz) => SpeakerLoudness(ToFloats(clip), clip.Channels, cutoffHz);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float SpeakerLoudness(ReadOnlySpan<float> interleaved, int channels, float cutoffHz = SpeakerWeighting.CutoffHz)
    {
        var frames = interleaved.Length / channels;
        if (frames == 0) return SilenceDb;
        if (channels == 2) return KWeighting.ToLoudness(StereoPower(interleaved, new SpeakerWeighting(cutoffHz), new SpeakerWeighting(cutoffHz)));
        var total = 0.0;
        for (var c = 0; c < channels; c++)
        {
            var weighting = new SpeakerWeighting(cutoffHz);
            var sum = 0.0;
            for (var f = 0; f < frames; f++)
            {
                var y = weighting.Process(interleaved[f * channels + c]);
                sum += y * y;
            }
            total += sum / frames;
        }
        return KWeighting.ToLoudness(total);
    }

    /// <summary>
    /// Both channels' mean weighted squares, summed, as the channel-by-channel passes sum them: each filter is a
    /// chain of dependent steps, so the two run side by side in one pass for little more than the time of one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double StereoPower<TWeighting>(ReadOnlySpan<float> interleaved, TWeighting left, TWeighting right) where TWeighting : struct, IWeighting
    {
        var frames = interleaved.Length / 2;
        double sumLeft = 0, sumRight = 0;
        for (var f = 0; f < frames; f++)
        {
            var l = left.Process(interleaved[2 * f]);
            var r = right.Process(interleaved[2 * f + 1]);
            sumLeft += l * l;
            sumRight += r * r;
        }
        var total = 0.0;
        total += sumLeft / frames;
        total += sumRight / frames;
        return total;
    }

    /// <summary>The loudest moment: the broadcast loudness of the loudest 400 ms window (stepped by 100 ms), channels summed.</summary>
    public static float MomentaryMax(AudioClip clip) => MomentaryMax(ToFloats(clip), clip.Channels);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float MomentaryMax(ReadOnlySpan<float> interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        var power = new double[frames + 1];
        for (var c = 0; c < channels; c++)
        {
            var weighting = new KWeighting();
            for (var f = 0; f < frames; f++)
            {
                var y = weighting.Process(interleaved[f * channels + c]);
                power[f + 1] += y * y;
            }
        }
        for (var f = 0; f < frames; f++) power[f + 1] += power[f];
        var window = SoundFormat.Samples(0.4f);
        if (frames <= window) return KWeighting.ToLoudness(power[frames] / Math.Max(frames, 1));
        var step = SoundFormat.Samples(0.1f);
        var loudest = 0.0;
        for (var f = 0; f + window <= frames; f += step) loudest = Math.Max(loudest, power[f + window] - power[f]);
        return KWeighting.ToLoudness(loudest / window);
    }

    /// <summary>The averaged spectrum of the mono mix, frames of <paramref name="fftSize"/> (smaller clips are zero-padded).</summary>
    public static Spectrum SpectrumOf(AudioClip clip, int fftSize = 32_768) => Spectrum.Of(Mono(clip), fftSize);

    /// <summary>The frequency of the strongest partial in [minHz, maxHz], to well under a bin (1.46 Hz at the default size).</summary>
    public static float StrongestPartial(AudioClip clip, float minHz, float maxHz, int fftSize = 32_768) =>
        SpectrumOf(clip, fftSize).StrongestPeak(minHz, maxHz);

    /// <summary>The share of the clip's power above <paramref name="hz"/>, in dB.</summary>
    public static float ShareAboveDb(AudioClip clip, float hz) => SpectrumOf(clip, 4096).ShareAboveDb(hz);

    /// <summary>Peak level of the first <paramref name="seconds"/>, in dBFS.</summary>
    public static float OpeningPeakDbfs(AudioClip clip, float seconds)
    {
        var count = Math.Min(clip.Samples.Length, SoundFormat.Samples(seconds) * clip.Channels);
        var peak = 0;
        for (var i = 0; i < count; i++) peak = Math.Max(peak, Math.Abs((int)clip.Samples[i]));
        return ToDb(peak / 32768f);
    }

    /// <summary>
    /// The jump where a looping clip wraps (last frame → loop start) beside the usual jumps around it: the 99th
    /// percentile of the sample-to-sample steps within 10 ms either side of the seam, in the worst channel.
    /// </summary>
    public static LoopSeam Seam(AudioClip clip)
    {
        var window = SoundFormat.Samples(0.010f);
        var loopLength = clip.Frames - clip.LoopStartFrame;
        LoopSeam? worst = null;
        for (var c = 0; c < clip.Channels; c++)
        {
            float At(int loopIndex) => clip.Samples[(clip.LoopStartFrame + ((loopIndex % loopLength) + loopLength) % loopLength) * clip.Channels + c] / 32768f;
            var seam = MathF.Abs(At(0) - At(-1));
            var steps = new List<float>(2 * window);
            for (var i = -window; i < window; i++)
                if (i != -1) steps.Add(MathF.Abs(At(i + 1) - At(i)));
            steps.Sort();
            var typical = steps[(int)(steps.Count * 0.99f)];
            if (worst is null || seam - typical > worst.Value.Step - worst.Value.TypicalStep) worst = new LoopSeam(seam, typical);
        }
        return worst!.Value;
    }

    /// <summary>
    /// Onset times in seconds: where the 1 ms RMS envelope rises through <paramref name="belowPeakDb"/> under the
    /// clip's loudest millisecond, counted again only after it has fallen 6 dB further and 60 ms have passed
    /// (a struck thing's ringing beats, and must not count as a second strike).
    /// </summary>
    public static IReadOnlyList<float> Onsets(AudioClip clip, float belowPeakDb = 20f)
    {
        const int refractoryFrames = 60;
        var mono = Mono(clip);
        var frame = SoundFormat.Samples(0.001f);
        var levels = new float[mono.Length / frame];
        for (var f = 0; f < levels.Length; f++)
            levels[f] = RmsDbfs(mono.AsSpan(f * frame, frame));
        var peak = levels.Length == 0 ? SilenceDb : levels.Max();
        var on = peak - belowPeakDb;
        var off = on - 6f;
        var onsets = new List<float>();
        var armed = true;
        var last = -refractoryFrames;
        for (var f = 0; f < levels.Length; f++)
        {
            if (armed && levels[f] >= on && f - last >= refractoryFrames)
            {
                onsets.Add(f * 0.001f);
                armed = false;
                last = f;
            }
            else if (!armed && levels[f] < off) armed = true;
        }
        return onsets;
    }

    public static float ToDb(float amplitude) => amplitude <= 1e-6f ? SilenceDb : 20f * MathF.Log10(amplitude);

    private static float[] ToFloats(AudioClip clip)
    {
        var floats = new float[clip.Samples.Length];
        for (var i = 0; i < floats.Length; i++) floats[i] = clip.Samples[i] / 32768f;
        return floats;
    }
}

/// <summary>The jump at a loop's seam and the typical jump beside it, both in full-scale units.</summary>
public readonly record struct LoopSeam(float Step, float TypicalStep);
