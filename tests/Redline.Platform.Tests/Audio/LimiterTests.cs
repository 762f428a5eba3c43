/*
 * Plays 32 sources at once to check both sides of the soft limiter: loud mixes are held within
 * full scale, quiet ones are left alone.
 */
using Xunit;

namespace Redline.Platform.Tests.Audio;

public class LimiterTests
{
    public static TheoryData<string> LoudClips => ["full-scale square", "full-scale level"];

    [Theory]
    [MemberData(nameof(LoudClips))]
    public void Thirty_two_full_scale_sources_stay_within_full_scale(string kind)
    {
        using var world = new AudioWorld();
        var clip = kind == "full-scale square" ? TestClips.FullScaleSquare(kind, 48000) : TestClips.Level(kind, 48000, short.MaxValue);
        for (var i = 0; i < 32; i++) world.Source(clip, $"Speaker{i}").Play();

        world.Step(10);

        // The lower bound proves that the mix got loud enough to reach the knee at all.
        Assert.InRange(world.Peak(), SoftLimiter.Knee, 1f);
    }

    [Fact]
    public void A_mix_below_the_knee_passes_unchanged()
    {
        using var world = new AudioWorld();
        var clip = TestClips.Level("quiet", 48000, 700);
        for (var i = 0; i < 32; i++) world.Source(clip, $"Speaker{i}").Play();

        world.Step(2);

        // The sum, 22,400 of 32,768, is about 0.68 of full scale.
        Assert.Equal(32 * 700, world.Heard(world.FramesHeard - 1, 1)[0]);
    }
}
