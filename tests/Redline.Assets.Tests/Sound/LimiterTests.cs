using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>The mastering limiter: nothing over the ceiling, quiet parts untouched, and loops limited as loops.</summary>
public sealed class LimiterTests
{
    private const float Ceiling = 0.5f;

    /// <summary>A 200 Hz tone at 0.3 with a burst to 1.2 in it.</summary>
    private static float[] ToneWithBurst(int length, int burstAt)
    {
        var x = new float[length];
        for (var i = 0; i < length; i++)
        {
            var level = Math.Abs(i - burstAt) < 400 ? 1.2f : 0.3f;
            x[i] = level * MathF.Sin(MathF.Tau * 200f * i / 48_000f);
        }
        return x;
    }

    [Fact]
    public void Peaks_come_down_to_the_ceiling_and_the_rest_is_left_alone()
    {
        var x = ToneWithBurst(48_000, 24_000);
        var original = (float[])x.Clone();
        Limiter.Apply(x, 1, Ceiling, 0, loops: false);
        Assert.True(x.Max(MathF.Abs) <= Ceiling + 1e-6f);
        Assert.Equal(original[..10_000], x[..10_000]);
        Assert.Equal(original[^10_000..], x[^10_000..]);
    }

    /// <summary>
    /// A burst straddling a loop's seam is limited the same wherever the loop is cut: limiting a rotated loop
    /// equals rotating the limited loop, so the gain has no step at the seam.
    /// </summary>
    [Fact]
    public void A_loop_is_limited_the_same_across_its_seam()
    {
        const int length = 48_000;
        var atSeam = ToneWithBurst(length, 100);
        var rotated = new float[length];
        const int shift = 20_000;
        for (var i = 0; i < length; i++) rotated[(i + shift) % length] = atSeam[i];
        Limiter.Apply(atSeam, 1, Ceiling, 0, loops: true);
        Limiter.Apply(rotated, 1, Ceiling, 0, loops: true);
        for (var i = 0; i < length; i += 97) Assert.Equal(atSeam[i], rotated[(i + shift) % length], 1e-5f);
    }

    [Fact]
    public void Stereo_frames_share_one_gain()
    {
        var stereo = new float[2 * 4_800];
        for (var f = 0; f < 4_800; f++)
        {
            stereo[2 * f] = f == 2_400 ? 1f : 0.1f;
            stereo[2 * f + 1] = 0.1f;
        }
        Limiter.Apply(stereo, 2, Ceiling, 0, loops: false);
        Assert.True(stereo.Max(MathF.Abs) <= Ceiling + 1e-6f);
        Assert.Equal(stereo[2 * 2_400] / 10f, stereo[2 * 2_400 + 1], 1e-6f);
    }

    [Fact]
    public void What_follows_a_clip_is_limited_into_its_end()
    {
        var x = new float[4_800];
        Array.Fill(x, 0.3f);
        var following = new float[4_800];
        following[10] = 1f;
        Limiter.Apply(x, 1, Ceiling, 0, loops: false, following);
        Assert.True(x[^1] < 0.3f, "the gain dips ahead of the peak that follows");
        Assert.Equal(0.3f, x[0]);
    }
}
