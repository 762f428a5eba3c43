using System.Buffers;
using System.Runtime.CompilerServices;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// Joins a start to its idle loop: the start ends exactly as the idle loop ends, at the idle clip's level,
/// so an idle loop queued after the start follows it without a seam.
/// </summary>
internal static class StartJoin
{
    /// <summary>
    /// The start clip: the intro, trimmed so the whole clip reaches the start loudness (on a small speaker, as engines are levelled), cross-fading into the
    /// idle loop at the idle clip's own level (before limiting). The limiter hears the idle beyond the end, as it
    /// will be played. The intro is faded out in place.
    /// </summary>
    public static AudioClip Join(string id, float[] intro, SharedIdle.Level idleLevel)
    {
        var raw = idleLevel.Raw;
        // Of the idle only its end, under the intro's, and its start, past the end, are heard.
        var fadeIn = Math.Min(LoopJoin.Fade, Math.Min(intro.Length, raw.Length));
        var idleStart = ClipMaster.Scaled(raw.AsSpan(0, Math.Min(raw.Length, Limiter.Hearing)), idleLevel.Gain);
        var fadingIn = new float[fadeIn];
        LoopJoin.FadeInto(fadingIn, ClipMaster.Scaled(raw.AsSpan(raw.Length - fadeIn), idleLevel.Gain), fadeIn);
        // The intro fades out in place, into silence.
        LoopJoin.FadeInto(intro, new float[LoopJoin.Fade], LoopJoin.Fade);
        // Each trial is made afresh in the same buffer: only the last one is kept.
        var scratch = ArrayPool<float>.Shared.Rent(intro.Length);
        var joined = scratch.AsSpan(0, intro.Length);
        var trimDb = 20f * MathF.Log10(TrimFor(intro, fadingIn, LoudnessTargets.Start));
        Join(joined, ClipMaster.DbToGain(trimDb), intro, fadingIn, idleStart);
        // Only the limiter can have pulled it below the target; a couple of corrections make that up. The trim
        // is on the intro alone, so the loudness follows it less than one for one.
        var secant = new LevelSecant(trimDb, Analysis.SpeakerLoudness(joined, 1), firstSlope: 1f / 1.3f);
        for (var pass = 0; pass < 3; pass++)
        {
            if (MathF.Abs(LoudnessTargets.Start - secant.Loudness) < 0.05f) break;
            trimDb = secant.Next(LoudnessTargets.Start);
            Join(joined, ClipMaster.DbToGain(trimDb), intro, fadingIn, idleStart);
            secant.Add(trimDb, Analysis.SpeakerLoudness(joined, 1));
        }
        var clip = ClipMaster.ToClip(id, joined, 1, 0);
        ArrayPool<float>.Shared.Return(scratch);
        return clip;
    }

    /// <summary>The trimmed intro fading into the idle's end, limited, into <paramref name="joined"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Join(Span<float> joined, float trim, float[] fadingOut, float[] fadingIn, float[] following)
    {
        var fadeFrom = joined.Length - fadingIn.Length;
        // Before the fade the idle is silent.
        for (var i = 0; i < fadeFrom; i++) joined[i] = trim * fadingOut[i];
        for (var i = fadeFrom; i < joined.Length; i++) joined[i] = trim * fadingOut[i] + fadingIn[i - fadeFrom];
        Limiter.Apply(joined, 1, ClipMaster.Ceiling, 0, loops: false, following);
    }

    /// <summary>
    /// The gain g on <paramref name="scaled"/> for which g·scaled + fixed has the target loudness: weighting is
    /// linear, so the weighted power is a quadratic in g, solved exactly. The fixed part is the end of the signal,
    /// silent before it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float TrimFor(float[] scaled, float[] fixedEnd, float target)
    {
        var weightA = new SpeakerWeighting();
        var weightB = new SpeakerWeighting();
        double aa = 0, ab = 0, bb = 0;
        // Silence through the weighting stays silence: where the fixed part is silent only the scaled part counts.
        var fixedFrom = scaled.Length - fixedEnd.Length;
        for (var i = 0; i < fixedFrom; i++)
        {
            var a = weightA.Process(scaled[i]);
            aa += a * a;
        }
        for (var i = fixedFrom; i < scaled.Length; i++)
        {
            var a = weightA.Process(scaled[i]);
            var b = weightB.Process(fixedEnd[i - fixedFrom]);
            aa += a * a;
            ab += a * b;
            bb += b * b;
        }
        var c = bb - scaled.Length * KWeighting.ToMeanSquare(target);
        var root = Math.Sqrt(Math.Max(0, ab * ab - aa * c));
        return (float)Math.Max((-ab + root) / Math.Max(aa, 1e-12), 0.01);
    }
}
