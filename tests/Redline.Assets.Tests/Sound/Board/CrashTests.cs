using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>The crashes: the blow lands where the scene puts it, the pieces come down after it, the hubcap spins up as it settles.</summary>
public sealed class CrashTests
{
    /// <summary>Each crash and where its loudest blow lands, in seconds.</summary>
    public static TheoryData<string, float, float> Impacts => new()
    {
        { "CarCrashSound-1", 0f, 0.05f },
        { "CarCrashSound-2", 0f, 0.05f },
        { "CarCrashSound-3", 0f, 0.08f },
        { "CarCrashSound-4", 2.1f, 2.2f },
        { "CarCrashSound-5", 0f, 0.05f },
        { "CarCrashSound-6", 0f, 0.05f },
        { "CarCrashSound-7", 0f, 0.05f },
    };

    [Theory]
    [MemberData(nameof(Impacts))]
    public void The_loudest_blow_lands_where_the_scene_puts_it(string id, float from, float to) =>
        Assert.InRange(Signal.LoudestMillisecond(GeneratedSounds.Get(id)), from, to);

    /// <summary>A crash is not a single bang: glass, debris and settling metal carry on well after the blow.</summary>
    [Theory]
    [InlineData("CarCrashSound-1", 0.5f, 2f)]
    [InlineData("CarCrashSound-3", 0.5f, 3f)]
    [InlineData("CarCrashSound-4", 2.6f, 4f)]
    [InlineData("CarCrashSound-5", 0.5f, 4f)]
    [InlineData("CarCrashSound-6", 1.8f, 3.2f)]
    public void Pieces_keep_landing_after_the_blow(string id, float from, float to)
    {
        var clip = GeneratedSounds.Get(id);
        var later = Analysis.Onsets(clip, belowPeakDb: 30f).Count(t => t >= from && t < to);
        Assert.True(later >= 4, $"{id}: {later} onsets between {from} and {to} s");
    }

    [Fact]
    public void The_skid_squeals_between_800_hz_and_2_khz_before_the_hit()
    {
        var mono = Analysis.Mono(GeneratedSounds.Get("CarCrashSound-4"));
        var skid = mono.AsSpan(SoundFormat.Samples(0.3f), SoundFormat.Samples(1.5f));
        Assert.True(Analysis.RmsDbfs(skid) > -30f, $"the skid sits at {Analysis.RmsDbfs(skid):0.0} dBFS");
        Assert.InRange(Spectrum.Of(skid, 16_384).StrongestPeak(300f, 6_000f), 800f, 2_000f);
    }

    /// <summary>Tumbling: several landings, each weaker than the first, the car coming to rest.</summary>
    [Fact]
    public void The_rollover_lands_again_and_again_with_falling_energy()
    {
        var mono = Analysis.Mono(GeneratedSounds.Get("CarCrashSound-5"));
        float[] landings = [0f, 0.75f, 1.45f, 2.05f, 2.6f];
        var peaks = landings.Select(t => Analysis.RmsDbfs(mono.AsSpan(SoundFormat.Samples(t), SoundFormat.Samples(0.05f)))).ToArray();
        var between = landings.Skip(1).Select(t => Analysis.RmsDbfs(mono.AsSpan(SoundFormat.Samples(t - 0.12f), SoundFormat.Samples(0.06f)))).ToArray();
        for (var k = 1; k < landings.Length; k++) Assert.True(peaks[k] > between[k - 1] + 3f, $"landing {k} at {landings[k]} s does not stand out");
        Assert.True(peaks[^1] < peaks[0] - 3f, $"the last landing sits at {peaks[^1]:0.0} dBFS, the first at {peaks[0]:0.0} dBFS");
    }

    /// <summary>Like a spinning coin, the hubcap's wobble quickens as it settles: the touches' rate late in the spin is several times the early one.</summary>
    [Fact]
    public void The_hubcap_wobbles_faster_as_it_settles()
    {
        var mono = Analysis.Mono(GeneratedSounds.Get("CarCrashSound-7"));
        var early = Signal.PulseRate(mono, 3.5f, 4.7f, 1f, 60f);
        var late = Signal.PulseRate(mono, 5.9f, 6.4f, 1f, 60f);
        Assert.InRange(early, 2f, 8f);
        Assert.True(late > 2.5f * early, $"early {early:0.0} Hz, late {late:0.0} Hz");
    }
}
