using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>The trucks: a six-cylinder diesel's firing rate, the reversing alarm's pitch and rhythm, the engine brake's bark.</summary>
public sealed class TruckTests
{
    /// <summary>A four-stroke six fires three times a turn: 650 rpm idle → 32.5 Hz, the strongest low partial at a tailpipe.</summary>
    [Fact]
    public void The_diesel_idles_at_its_firing_frequency()
    {
        var expected = 650f / 60f * 6f / 2f;
        Assert.Equal(expected, Analysis.StrongestPartial(GeneratedSounds.Get("EngineTruck-1"), 20f, 120f), 1.5f);
    }

    [Fact]
    public void The_reverse_beeper_sounds_near_1_1_khz()
    {
        Assert.Equal(1_120f, Analysis.StrongestPartial(GeneratedSounds.Get("EngineTruck-4"), 300f, 4_000f), 15f);
    }

    /// <summary>Half a second on, half off: the beeps start once a second and the gaps fall well quiet under them.</summary>
    [Fact]
    public void The_reverse_beeper_beeps_once_a_second_half_on_half_off()
    {
        var clip = GeneratedSounds.Get("EngineTruck-4");
        var onsets = Analysis.Onsets(clip, belowPeakDb: 12f);
        Assert.Equal(5, onsets.Count);
        Assert.All(onsets.Zip(onsets.Skip(1), (a, b) => b - a), gap => Assert.Equal(1f, gap, 0.01f));
        var mono = Analysis.Mono(clip);
        for (var beep = 0; beep < 4; beep++)
        {
            var on = Signal.PeakDb(mono, beep + 0.1f, beep + 0.4f);
            var off = Signal.PeakDb(mono, beep + 0.6f, beep + 0.9f);
            Assert.True(on > off + 15f, $"beep {beep}: on {on:0.0} dB, off {off:0.0} dB");
        }
    }

    /// <summary>The bark comes at the firing rate as the revs fall from 1,800 to 1,000: 90 Hz early, 50 Hz late.</summary>
    [Theory]
    [InlineData(0.2f, 1_778f)]
    [InlineData(3.6f, 1_057f)]
    public void The_engine_brake_barks_at_the_firing_rate_as_the_revs_fall(float at, float rpm)
    {
        var mono = Analysis.Mono(GeneratedSounds.Get("EngineTruck-3"));
        var rate = Signal.PulseRate(mono, at, at + 0.5f, 30f, 120f);
        Assert.Equal(rpm / 60f * 3f, rate, rpm / 60f * 3f * 0.08f);
    }
}
