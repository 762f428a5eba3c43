using System.Buffers;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>A speed-up's clip: the rise cross-fading into its loop and the loop after it, levelled as a small speaker plays it.</summary>
internal static class SpeedUpClip
{
    public static AudioClip Finish(string id, ReadOnlySpan<float> intro, ReadOnlySpan<float> tail)
    {
        // Only read until the clip is made: pooled, as fresh memory this size costs page faults.
        var scratch = ArrayPool<float>.Shared.Rent(intro.Length + tail.Length);
        var joined = scratch.AsSpan(0, intro.Length + tail.Length);
        LoopJoin.IntroThenLoop(intro, tail, LoopJoin.Fade, joined);
        var clip = ClipMaster.Finish(id, joined, LoudnessTargets.SpeedUp, loopStart: intro.Length, loops: true, smallSpeaker: true);
        ArrayPool<float>.Shared.Return(scratch);
        return clip;
    }
}
