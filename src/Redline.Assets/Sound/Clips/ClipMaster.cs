using System.Runtime.CompilerServices;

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
    public static AudioClip Finish(string id, float[] interleaved, float targetLoudness, int channels = 1, int loopStart = 0, bool loops = false,
        bool smallSpeaker = false, float? loudestMoment = null)
    {
        var (_, mastered) = Leveled(interleaved, channels, targetLoudness, x => Limiter.Apply(x, channels, Ceiling, loopStart, loops), smallSpeaker);
        if (loudestMoment is { } ceiling && Analysis.MomentaryMax(mastered, channels) is var loudest && loudest > ceiling)
        {
            (_, mastered) = Leveled(interleaved, channels, targetLoudness - (loudest - ceiling), x => Limiter.Apply(x, channels, Ceiling, loopStart, loops), smallSpeaker);
        }
        return FinishLeveled(id, mastered, channels, loopStart, loops);
    }

    /// <summary>The rest of <see cref="Finish"/> for a signal already levelled and limited (it is changed in place).</summary>
    public static AudioClip FinishLeveled(string id, float[] mastered, int channels, int loopStart, bool loops)
    {
        if (!loops) FadeOut(mastered, channels);
        RemoveMean(mastered, channels, loops);
        return ToClip(id, mastered, channels, loopStart);
    }

    public static float Loudness(ReadOnlySpan<float> interleaved, int channels, bool smallSpeaker) =>
        smallSpeaker ? Analysis.SpeakerLoudness(interleaved, channels) : Analysis.Loudness(interleaved, channels);

    /// <summary>
    /// The linear gain that, after <paramref name="limit"/>, gives the target loudness, and the signal so
    /// gained and limited. The limiter only ever lowers the level, and less than a gain raises it, so each
    /// correction steps along the slope the last two trials measured.
    /// </summary>
    public static (float Gain, float[] Limited) Leveled(float[] interleaved, int channels, float targetLoudness, Action<float[]> limit, bool smallSpeaker = false)
    {
        var gainDb = targetLoudness - Loudness(interleaved, channels, smallSpeaker);
        var trial = Scaled(interleaved, DbToGain(gainDb));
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
        return (DbToGain(secant.GainDb), trial);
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
        for (var i = 0; i < y.Length; i++) y[i] = x[i] * gain;
    }

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip ToClip(string id, ReadOnlySpan<float> interleaved, int channels, int loopStart)
    {
        var samples = new short[interleaved.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(interleaved[i] * 32767f), -32767f, 32767f);
        return new AudioClip(id, samples, channels, SoundFormat.SampleRate, loopStart);
    }

    /// <summary>
    /// Takes out the offset a clip is left with (an uneven pulse train, a soft clip, or the limiter pressing on
    /// one-sided peaks leaves some): each channel's mean. A loop loses it whole, as it repeats; a one-shot loses
    /// it under a window that is zero at its ends, so it still starts and ends at rest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RemoveMean(float[] interleaved, int channels, bool loops)
    {
        var frames = interleaved.Length / channels;
        if (frames == 0) return;
        var ramp = Math.Max(1, Math.Min(FadeFrames, frames / 4));
        // The window is 1 but within a ramp of either end (and everywhere in a loop): only there is it worked out.
        var (flatFrom, flatTo) = loops ? (0, frames) : (ramp, frames - ramp);
        float Ramp(int f) => MathF.Min(1f, MathF.Min(f, frames - 1 - f) / (float)ramp);
        var windowSum = 0.0;
        for (var f = 0; f < frames; f++) windowSum += f >= flatFrom && f < flatTo ? 1.0 : Ramp(f);
        for (var c = 0; c < channels; c++)
        {
            var sum = 0.0;
            for (var f = 0; f < frames; f++) sum += interleaved[f * channels + c];
            var perWindow = (float)(sum / windowSum);
            for (var f = 0; f < frames; f++) interleaved[f * channels + c] -= f >= flatFrom && f < flatTo ? perWindow : perWindow * Ramp(f);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FadeOut(float[] interleaved, int channels)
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
