using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// The last stage of every generator: gain to the loudness of its kind, the peak limiter below −1 dBFS, a
/// fade where a one-shot ends, and 16-bit samples.
/// </summary>
internal static class ClipMaster
{
    /// <summary>−1.2 dBFS: under the −1 dBFS ceiling with room for rounding to 16 bits.</summary>
    public static readonly float Ceiling = MathF.Pow(10f, -1.2f / 20f);

    private static readonly int FadeFrames = SoundFormat.Samples(0.008f);

    /// <summary>
    /// Brings the signal to <paramref name="targetLoudness"/> (see <see cref="Analysis.Loudness(ReadOnlySpan{float}, int)"/>,
    /// or <see cref="Analysis.SpeakerLoudness(ReadOnlySpan{float}, int, float)"/> when <paramref name="smallSpeaker"/>)
    /// and limits it. With <paramref name="loudestMoment"/> the loudest 400 ms may not pass that loudness either:
    /// a pass-by levelled on its whole length alone would be far louder than its peers as it goes by.
    /// </summary>
    public static AudioClip Finish(string id, ReadOnlySpan<float> interleaved, float targetLoudness, int channels = 1, int loopStart = 0, bool loops = false,
        bool smallSpeaker = false, float? loudestMoment = null)
    {
        void Limit(Span<float> x) => Limiter.Apply(x, channels, Ceiling, loopStart, loops);
        // The trials are only read until the clip is made: pooled, as fresh memory this size costs page faults.
        var scratch = ArrayPool<float>.Shared.Rent(interleaved.Length);
        var mastered = scratch.AsSpan(0, interleaved.Length);
        Level(interleaved, mastered, channels, targetLoudness, Limit, smallSpeaker);
        if (loudestMoment is { } ceiling && Analysis.MomentaryMax(mastered, channels) is var loudest && loudest > ceiling)
        {
            Level(interleaved, mastered, channels, targetLoudness - (loudest - ceiling), Limit, smallSpeaker);
        }
        var clip = FinishLeveled(id, mastered, channels, loopStart, loops);
        ArrayPool<float>.Shared.Return(scratch);
        return clip;
    }

    /// <summary>The rest of <see cref="Finish"/> for a signal already levelled and limited (it is changed in place).</summary>
    public static AudioClip FinishLeveled(string id, Span<float> mastered, int channels, int loopStart, bool loops)
    {
        if (!loops) FadeOut(mastered, channels);
        return WithoutMean(id, mastered, channels, loopStart, loops);
    }

    public static float Loudness(ReadOnlySpan<float> interleaved, int channels, bool smallSpeaker) =>
        smallSpeaker ? Analysis.SpeakerLoudness(interleaved, channels) : Analysis.Loudness(interleaved, channels);

    /// <summary>
    /// The linear gain that, after <paramref name="limit"/>, gives the target loudness, and the signal so
    /// gained and limited.
    /// </summary>
    public static (float Gain, float[] Limited) Leveled(ReadOnlySpan<float> interleaved, int channels, float targetLoudness, Action<Span<float>> limit, bool smallSpeaker = false)
    {
        var trial = new float[interleaved.Length];
        return (Level(interleaved, trial, channels, targetLoudness, limit, smallSpeaker), trial);
    }

    /// <summary>
    /// <see cref="Leveled"/> into <paramref name="trial"/>, which is left holding the signal so gained and limited.
    /// The limiter only ever lowers the level, and less than a gain raises it, so each correction steps along
    /// the slope the last two trials measured.
    /// </summary>
    private static float Level(ReadOnlySpan<float> interleaved, Span<float> trial, int channels, float targetLoudness, Action<Span<float>> limit, bool smallSpeaker)
    {
        var gainDb = targetLoudness - Loudness(interleaved, channels, smallSpeaker);
        Scale(interleaved, DbToGain(gainDb), trial);
        limit(trial);
        var secant = new LevelSecant(gainDb, Loudness(trial, channels, smallSpeaker));
        for (var pass = 0; pass < 6; pass++)
        {
            var error = targetLoudness - secant.Loudness;
            if (MathF.Abs(error) < 0.05f) break;
            gainDb = secant.Next(targetLoudness);
            // Made afresh in the same buffer: only the last trial is kept.
            Scale(interleaved, DbToGain(gainDb), trial);
            limit(trial);
            secant.Add(gainDb, Loudness(trial, channels, smallSpeaker));
        }
        return DbToGain(secant.GainDb);
    }

    public static float[] Scaled(ReadOnlySpan<float> x, float gain)
    {
        var y = new float[x.Length];
        Scale(x, gain, y);
        return y;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Scale(ReadOnlySpan<float> x, float gain, Span<float> y)
    {
        var lanes = Vector256<float>.Count;
        var whole = y.Length - y.Length % lanes;
        for (var i = 0; i < whole; i += lanes) (Vector256.Create(x.Slice(i, lanes)) * gain).CopyTo(y.Slice(i, lanes));
        for (var i = whole; i < y.Length; i++) y[i] = x[i] * gain;
    }

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip ToClip(string id, ReadOnlySpan<float> interleaved, int channels, int loopStart)
    {
        var samples = new short[interleaved.Length];
        ToSamples(interleaved, Vector256<float>.Zero, samples);
        return new AudioClip(id, samples, channels, SoundFormat.SampleRate, loopStart);
    }

    /// <summary>
    /// The clip without the offset it is left with (an uneven pulse train, a soft clip, or the limiter pressing
    /// on one-sided peaks leaves some): each channel's mean. A loop loses it whole, as it repeats; a one-shot loses
    /// it under a window that is zero at its ends, so it still starts and ends at rest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static AudioClip WithoutMean(string id, Span<float> interleaved, int channels, int loopStart, bool loops)
    {
        var frames = interleaved.Length / channels;
        if (frames == 0) return ToClip(id, interleaved, channels, loopStart);
        var ramp = Math.Max(1, Math.Min(FadeFrames, frames / 4));
        // The window is 1 but within a ramp of either end (and everywhere in a loop): only there is it worked out.
        var (flatFrom, flatTo) = loops ? (0, frames) : (ramp, frames - ramp);
        float Ramp(int f) => MathF.Min(1f, MathF.Min(f, frames - 1 - f) / (float)ramp);
        // A sum of ones is exact: a loop's window sums to its length.
        var windowSum = loops ? frames : 0.0;
        if (!loops)
            for (var f = 0; f < frames; f++) windowSum += f >= flatFrom && f < flatTo ? 1.0 : Ramp(f);
        Span<float> perWindow = stackalloc float[channels];
        for (var c = 0; c < channels; c++)
        {
            var sum = 0.0;
            for (var f = 0; f < frames; f++) sum += interleaved[f * channels + c];
            perWindow[c] = (float)(sum / windowSum);
        }
        for (var f = 0; f < flatFrom; f++)
            for (var c = 0; c < channels; c++) interleaved[f * channels + c] -= perWindow[c] * Ramp(f);
        for (var f = flatTo; f < frames; f++)
            for (var c = 0; c < channels; c++) interleaved[f * channels + c] -= perWindow[c] * Ramp(f);
        var samples = new short[interleaved.Length];
        // The flat middle loses the mean as it becomes samples, a vector's lanes holding whole frames.
        var flat = Vector256<float>.Zero;
        if (Vector256<float>.Count % channels == 0)
        {
            Span<float> lanes = stackalloc float[Vector256<float>.Count];
            for (var k = 0; k < lanes.Length; k++) lanes[k] = perWindow[k % channels];
            flat = Vector256.Create<float>(lanes);
        }
        else
        {
            for (var f = flatFrom; f < flatTo; f++)
                for (var c = 0; c < channels; c++) interleaved[f * channels + c] -= perWindow[c];
        }
        ToSamples(interleaved[..(flatFrom * channels)], Vector256<float>.Zero, samples);
        ToSamples(interleaved[(flatFrom * channels)..(flatTo * channels)], flat, samples.AsSpan(flatFrom * channels));
        ToSamples(interleaved[(flatTo * channels)..], Vector256<float>.Zero, samples.AsSpan(flatTo * channels));
        return new AudioClip(id, samples, channels, SoundFormat.SampleRate, loopStart);
    }

    /// <summary>
    /// 16-bit samples of <paramref name="x"/> less <paramref name="offset"/> (lane by lane, repeating every
    /// vector's length), sixteen at a time where it can.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToSamples(ReadOnlySpan<float> x, Vector256<float> offset, Span<short> samples)
    {
        var scale = Vector256.Create(32767f);
        var (low, high) = (Vector256.Create(-32767f), Vector256.Create(32767f));
        var whole = x.Length - x.Length % 16;
        for (var i = 0; i < whole; i += 16)
        {
            var first = Vector256.Round((Vector256.Create(x.Slice(i, 8)) - offset) * scale);
            var second = Vector256.Round((Vector256.Create(x.Slice(i + 8, 8)) - offset) * scale);
            first = Vector256.Min(Vector256.Max(first, low), high);
            second = Vector256.Min(Vector256.Max(second, low), high);
            Vector256.Narrow(Vector256.ConvertToInt32(first), Vector256.ConvertToInt32(second)).CopyTo(samples.Slice(i, 16));
        }
        for (var i = whole; i < x.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round((x[i] - offset[i % 8]) * 32767f), -32767f, 32767f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FadeOut(Span<float> interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        var count = Math.Min(FadeFrames, frames);
        for (var k = 0; k < count; k++)
        {
            var g = (float)k / count;
            var f = frames - 1 - k;
            for (var c = 0; c < channels; c++) interleaved[f * channels + c] *= g;
        }
    }
}
