using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>The board's engines and bikes: the right firing rate for each layout, the limiter's bounce, the fly-by's motion.</summary>
public sealed class EngineBoardTests
{
    /// <summary>The layouts the bikes add: the gaps between firings and the firing rate they give.</summary>
    [Theory]
    [InlineData("single", new[] { 720f }, 50f)]
    [InlineData("45° V-twin", new[] { 315f, 405f }, 100f)]
    [InlineData("two-stroke single", new[] { 360f, 360f }, 100f)]
    public void A_bike_layout_fires_at_its_own_intervals(string name, float[] gaps, float hzAt6000Rpm)
    {
        var layout = new[] { EngineLayouts.Single, EngineLayouts.VTwin, EngineLayouts.TwoStrokeSingle }.Single(l => l.Name == name);
        var angles = layout.Events.Select(e => e.CrankDegrees).ToArray();
        var found = angles.Select((a, i) => (i + 1 < angles.Length ? angles[i + 1] : 720f) - a);
        Assert.Equal(gaps, found);
        Assert.Equal(hzAt6000Rpm, layout.FiringFrequency(6_000f), 0.01f);
    }

    /// <summary>
    /// At idle the firing rate is a strong partial: rpm / 60 × cylinders / 2 for a four-stroke, rpm / 60 for the
    /// two-stroke, two pulses per eccentric-shaft turn for the rotary. The window reaches down to half the rate, so
    /// an engine firing half as often (a two-stroke rendered as a four-stroke) shows its own, lower partial.
    /// </summary>
    [Theory]
    [InlineData("EngineCar-1", 0.0f, 1.0f, 950f, 12)]
    [InlineData("EngineCar-2", 0.0f, 2.1f, 700f, 8)]
    [InlineData("EngineCar-5", 0.0f, 1.8f, 1_050f, 4)]
    [InlineData("EngineCar-6", 3.2f, 4.0f, 1_400f, 6)]
    [InlineData("EngineCar-6", 6.4f, 7.2f, 900f, 6)]
    [InlineData("Motorbike-1", 0.0f, 2.2f, 1_100f, 1)]
    [InlineData("Motorbike-2", 0.0f, 4.5f, 900f, 2)]
    [InlineData("Motorbike-4", 0.0f, 2.5f, 1_600f, 2)]
    public void The_idle_shows_the_firing_rate(string id, float from, float to, float idleRpm, int firingsPer720)
    {
        var expected = idleRpm / 60f * firingsPer720 / 2f;
        var found = Analysis.StrongestPartial(Slice(SoundLibrary.Generate(id), from, to), 0.45f * expected, 1.6f * expected);
        Assert.True(MathF.Abs(found / expected - 1f) <= 0.04f, $"{id}: strongest partial {found:0.0} Hz, firing rate {expected:0.0} Hz");
    }

    /// <summary>Held against the cut the revs bounce: never far over it, dropping and catching ≈ 10–20 times a second, unfuelled while they fall.</summary>
    [Fact]
    public void The_limiter_bounces_off_the_cut()
    {
        var revs = new FreeRevs(1_300f, 16_000f, RiseSeconds: 0.2f, FallSeconds: 0.4f) { CutRpm = 13_500f, CutDropRpm = 900f };
        var run = revs.Run(3f, Pedal.Blips((0.2f, 2.8f, 1f)));
        var held = Enumerable.Range(0, run.Rpm.Length).Where(i => run.SecondsAt(i) is >= 1.5f and < 2.5f).ToArray();
        Assert.InRange(held.Max(i => run.Rpm[i]), 13_500f, 13_600f);
        Assert.InRange(held.Min(i => run.Rpm[i]), 12_500f, 12_700f);
        var cuts = held.Count(i => run.Load[i] == 0f && run.Load[i - 1] > 0f);
        Assert.InRange(cuts, 10, 20);
    }

    /// <summary>A steady 1 kHz tone passing at 44 m/s: sharp coming, flat going (c / (c ∓ v)), and it crosses from the left ear to the right.</summary>
    [Fact]
    public void A_pass_by_falls_in_pitch_and_crosses_from_left_to_right()
    {
        var pass = new PassBy(SpeedMps: 44f, ClosestMetres: 6f, PassSeconds: 3f);
        var source = new float[SoundFormat.Samples(6f + pass.LeadSeconds)];
        for (var i = 0; i < source.Length; i++) source[i] = MathF.Sin(MathF.Tau * 1_000f * i / SoundFormat.SampleRate);
        var stereo = new AudioClip("pass", ToShorts(pass.Hear(source, SoundFormat.Samples(6f))), 2, SoundFormat.SampleRate, 0);

        Assert.InRange(Analysis.StrongestPartial(Slice(stereo, 0.2f, 1.2f), 500f, 2_000f), 1_135f, 1_155f);
        Assert.InRange(Analysis.StrongestPartial(Slice(stereo, 4.8f, 5.8f), 500f, 2_000f), 880f, 895f);
        Assert.True(ChannelBalanceDb(stereo, 0.5f, 2f) < -6f, "it should start on the left");
        Assert.True(ChannelBalanceDb(stereo, 4f, 5.5f) > 6f, "it should end on the right");
    }

    [Fact]
    public void The_fly_by_clip_crosses_the_stereo_field()
    {
        var clip = SoundLibrary.Generate("Motorbike-6");
        Assert.Equal(2, clip.Channels);
        Assert.True(ChannelBalanceDb(clip, 1f, 3f) < -3f, "the bike should come from the left");
        Assert.True(ChannelBalanceDb(clip, 5f, 7f) > 3f, "the bike should leave to the right");
    }

    /// <summary>Right over left in dB, within [from, to) seconds.</summary>
    private static float ChannelBalanceDb(AudioClip clip, float from, float to)
    {
        double left = 0, right = 0;
        for (var f = SoundFormat.Samples(from); f < SoundFormat.Samples(to); f++)
        {
            left += Math.Pow(clip.Samples[2 * f], 2);
            right += Math.Pow(clip.Samples[2 * f + 1], 2);
        }
        return (float)(10 * Math.Log10(right / left));
    }

    private static AudioClip Slice(AudioClip clip, float from, float to) =>
        new(clip.Id, clip.Samples[(SoundFormat.Samples(from) * clip.Channels)..(SoundFormat.Samples(to) * clip.Channels)], clip.Channels, clip.SampleRate, 0);

    private static short[] ToShorts(float[] x) => [.. x.Select(v => (short)Math.Clamp(v * 20_000f, -32_767f, 32_767f))];
}
