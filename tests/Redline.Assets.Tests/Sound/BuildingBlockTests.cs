/*
 * Checks the small sound helpers by comparing short outputs with values worked out by hand. Noise
 * is judged statistically, by mean, power and spectral slope, while the envelope, join and curve
 * are judged at chosen samples. Each test builds its own stateful generators, since reading a
 * sample advances them. Times become indices through SoundFormat, so expectations stay in seconds.
 */
using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>Noise, envelopes and the loop join: the small parts every generator leans on.</summary>
public sealed class BuildingBlockTests
{
    [Fact]
    public void White_noise_is_uniform_centred_and_repeats_with_its_period()
    {
        // A uniform value in -1..1 has mean 0 and mean square 1/3. Over 100,000 draws the mean
        // strays by about 0.002, so the 0.01 margins leave room for chance.
        const int n = 100_000;
        var values = Enumerable.Range(0, n).Select(i => Noise.White(42, i)).ToArray();
        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(values.Average(), -0.01, 0.01);
        Assert.InRange(values.Average(v => v * v), 1 / 3.0 - 0.01, 1 / 3.0 + 0.01);
        var periodic = new WhiteNoise(42, period: 1_000);
        // Seeking before zero wraps into the period: -3 + 1,000 = 997.
        periodic.Seek(-3);
        Assert.Equal(Noise.White(42, 997), periodic.Next());
        Assert.NotEqual(Noise.White(42, 5), Noise.White(43, 5));
    }

    /// <summary>Pink falls 3 dB an octave and brown 6, measured between the 200 Hz and 3.2 kHz octaves.</summary>
    [Theory]
    [InlineData(true, -12f)]
    [InlineData(false, -24f)]
    public void Coloured_noise_falls_with_frequency_as_it_should(bool pink, float expectedDb)
    {
        var pinkNoise = new PinkNoise(7);
        var brownNoise = new BrownNoise(7);
        var x = new float[1 << 17];
        for (var i = 0; i < x.Length; i++) x[i] = pink ? pinkNoise.Next() : brownNoise.Next();
        var spectrum = Spectrum.Of(x, 8_192);
        // The start bin and the bin count are equal, so the average covers one octave, from up to
        // twice from. 200 Hz to 3.2 kHz is four octaves, hence 4 × -3 = -12 dB and 4 × -6 = -24
        // dB.
        double Band(float from) => Enumerable.Range((int)(from / spectrum.BinHz), (int)(from / spectrum.BinHz)).Average(k => spectrum.Power[k]);
        var slope = (float)(10 * Math.Log10(Band(3_200f) / Band(200f)));
        Assert.Equal(expectedDb, slope, 3f);
    }

    [Fact]
    public void An_adsr_note_rises_holds_its_sustain_and_dies_after_the_gate()
    {
        var note = new Adsr(Attack: 0.01f, Decay: 0.05f, Sustain: 0.5f, Release: 0.1f).Play(0.5f);
        var levels = Enumerable.Range(0, SoundFormat.Samples(1f)).Select(_ => note.Next()).ToArray();
        Assert.Equal(1f, levels[SoundFormat.Samples(0.01f) - 1], 1e-3f);
        Assert.Equal(0.5f, levels[SoundFormat.Samples(0.45f)], 1e-3f);
        // The gate closes at 0.5 s, so 0.6 s is one release time later and the sustain has fallen
        // by a factor e, to about 0.18. After five release times it is near 0.003, under the last
        // check's 0.01.
        Assert.Equal(0.5f * MathF.Exp(-1f), levels[SoundFormat.Samples(0.6f)], 1e-2f);
        Assert.True(levels[^1] < 0.01f);
    }

    [Fact]
    public void An_intro_joined_to_a_loop_ends_on_the_loops_last_sample()
    {
        var intro = Enumerable.Repeat(5f, 1_000).ToArray();
        var loop = Enumerable.Range(0, 500).Select(i => (float)i).ToArray();
        var joined = new float[intro.Length + loop.Length];
        LoopJoin.IntroThenLoop(intro, loop, fade: 100, joined);
        Assert.Equal(loop[^1], joined[intro.Length - 1], 1e-4f);
        // The fade takes the intro's last 100 samples, 900 to 999, so 899 is the last one that
        // must be untouched.
        Assert.Equal(5f, joined[899]);
        Assert.Equal(loop, joined[intro.Length..]);
    }

    [Fact]
    public void A_curve_eases_between_its_points_and_holds_past_its_ends()
    {
        var curve = new Breakpoints((1f, 10f), (2f, 20f), (4f, 0f));
        Assert.Equal(10f, curve.At(0f));
        Assert.Equal(15f, curve.At(1.5f), 1e-4f);
        Assert.Equal(20f, curve.At(2f));
        Assert.Equal(0f, curve.At(9f));
        // Points must come in time order; equal times are allowed and make a jump.
        Assert.Throws<ArgumentException>(() => new Breakpoints((2f, 0f), (1f, 0f)));
    }

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(0f)]
    [InlineData(0.0123f)]
    public void A_filled_curve_is_the_curve_at_every_sample(float startTime)
    {
        // A jump (two points at one time) and a segment shorter than a sample: one step passes several points.
        var curve = new Breakpoints((0f, 1f), (0.005f, 3f), (0.005f, -2f), (0.00501f, 0f), (0.03f, 4f));
        // 2,000 samples last about 42 ms, so each start time runs past the last point at 30 ms.
        // The negative start also covers the hold before the first point, and 0.0123 begins beyond
        // the jump.
        var filled = new float[2_000];
        curve.Fill(filled, startTime);
        for (var i = 0; i < filled.Length; i++) Assert.Equal(curve.At(startTime + SoundFormat.Seconds(i)), filled[i]);
    }
}
