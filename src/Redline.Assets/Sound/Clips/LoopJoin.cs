using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>Joins a one-off intro to a loop so the intro's last sample is followed, without a jump, by the loop's first.</summary>
internal static class LoopJoin
{
    /// <summary>How long an intro cross-fades into its loop: 150 ms, long enough to hide two engine phases meeting.</summary>
    public static readonly int Fade = SoundFormat.Samples(0.15f);

    /// <summary>
    /// Cross-fades the intro's last <paramref name="fade"/> samples (equal power) into the loop's last
    /// <paramref name="fade"/> samples, in place: it then ends exactly as the loop ends, so the loop's start follows it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeInto(Span<float> intro, ReadOnlySpan<float> loop, int fade)
    {
        fade = Math.Min(fade, Math.Min(intro.Length, loop.Length));
        for (var k = 0; k < fade; k++)
        {
            var u = (k + 1f) / fade;
            var into = intro.Length - fade + k;
            intro[into] = intro[into] * MathF.Cos(u * MathF.PI / 2) + loop[loop.Length - fade + k] * MathF.Sin(u * MathF.PI / 2);
        }
    }

    /// <summary>
    /// The intro cross-faded into the loop (see <see cref="FadeInto"/>) and the loop after it, written into
    /// <paramref name="joined"/>, which holds both: a clip whose loop starts where its intro ends.
    /// </summary>
    public static void IntroThenLoop(ReadOnlySpan<float> intro, ReadOnlySpan<float> loop, int fade, Span<float> joined)
    {
        intro.CopyTo(joined);
        FadeInto(joined[..intro.Length], loop, fade);
        loop.CopyTo(joined[intro.Length..]);
    }
}
