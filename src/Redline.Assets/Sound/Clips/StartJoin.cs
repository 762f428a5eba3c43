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
    /// will be played.
    /// </summary>
    public static AudioClip Join(string id, float[] intro, SharedIdle.Level idleLevel)
    {
        var idle = ClipMaster.Scaled(idleLevel.Raw, idleLevel.Gain);
        var fadingOut = LoopJoin.IntoLoop(intro, new float[LoopJoin.Fade], LoopJoin.Fade);
        var fadingIn = LoopJoin.IntoLoop(new float[intro.Length], idle, LoopJoin.Fade);
        // Each trial is made afresh in the same buffer: only the last one is kept.
        var joined = new float[intro.Length];
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        float[] Joined(float trim)
        {
            for (var i = 0; i < joined.Length; i++) joined[i] = trim * fadingOut[i] + fadingIn[i];
            Limiter.Apply(joined, 1, ClipMaster.Ceiling, 0, loops: false, following: idle);
            return joined;
        }
        var trimDb = 20f * MathF.Log10(TrimFor(fadingOut, fadingIn, LoudnessTargets.Start));
        var result = Joined(ClipMaster.DbToGain(trimDb));
        // Only the limiter can have pulled it below the target; a couple of corrections make that up. The trim
        // is on the intro alone, so the loudness follows it less than one for one.
        var secant = new LevelSecant(trimDb, Analysis.SpeakerLoudness(result, 1), firstSlope: 1f / 1.3f);
        for (var pass = 0; pass < 3; pass++)
        {
            if (MathF.Abs(LoudnessTargets.Start - secant.Loudness) < 0.05f) break;
            trimDb = secant.Next(LoudnessTargets.Start);
            result = Joined(ClipMaster.DbToGain(trimDb));
            secant.Add(trimDb, Analysis.SpeakerLoudness(result, 1));
        }
        return ClipMaster.ToClip(id, result, 1, 0);
    }

    /// <summary>
    /// The gain g on <paramref name="scaled"/> for which g·scaled + fixed has the target loudness: weighting is
    /// linear, so the weighted power is a quadratic in g, solved exactly.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float TrimFor(float[] scaled, float[] fixedPart, float target)
    {
        var weightA = new SpeakerWeighting();
        var weightB = new SpeakerWeighting();
        double aa = 0, ab = 0, bb = 0;
        for (var i = 0; i < scaled.Length; i++)
        {
            var a = weightA.Process(scaled[i]);
            var b = weightB.Process(fixedPart[i]);
            aa += a * a;
            ab += a * b;
            bb += b * b;
        }
        var c = bb - scaled.Length * KWeighting.ToMeanSquare(target);
        var root = Math.Sqrt(Math.Max(0, ab * ab - aa * c));
        return (float)Math.Max((-ab + root) / Math.Max(aa, 1e-12), 0.01);
    }
}
