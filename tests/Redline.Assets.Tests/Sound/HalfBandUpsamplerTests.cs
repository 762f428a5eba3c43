using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>A signal made at 24 kHz and doubled comes out as it would have been made at 48 kHz.</summary>
public sealed class HalfBandUpsamplerTests
{
    [Theory]
    [InlineData(100f)]
    [InlineData(3_000f)]
    [InlineData(9_500f)]
    public void A_sine_doubled_is_the_same_sine_at_twice_the_rate(float hz)
    {
        var half = Sine(hz, 24_000, 4_800);
        var doubled = new float[2 * half.Length];
        HalfBandUpsampler.Upsample(half, 40, doubled);
        // Away from the ends, where a one-off starts and stops from silence.
        Assert.True(ErrorDb(doubled, Sine(hz, 48_000, doubled.Length), 200, doubled.Length - 200) < -60f);
    }

    [Fact]
    public void A_loop_doubled_runs_from_its_last_sample_into_its_first()
    {
        // 120 samples: whole cycles of 1 and 7.2 kHz. A warm-up of 40 samples comes before the period.
        var period = Sine(1_000f, 24_000, 120).Zip(Sine(7_200f, 24_000, 120), (a, b) => a + 0.5f * b).ToArray();
        var half = period[^40..].Concat(period).ToArray();
        var doubled = new float[2 * half.Length];
        HalfBandUpsampler.Upsample(half, 40, doubled);
        // The buffer opens 80 samples into the period (160 at the doubled rate); the period's own 240 are compared.
        var expected = Sine(1_000f, 48_000, 480).Zip(Sine(7_200f, 48_000, 480), (a, b) => a + 0.5f * b).ToArray();
        Assert.True(ErrorDb(doubled[^240..], expected[240..], 0, 240) < -60f);
        // Leaving the warm-up out gives the same samples as cutting it off afterwards.
        var kept = new float[240];
        HalfBandUpsampler.Upsample(half, 40, kept, skip: 80);
        Assert.Equal(doubled[80..], kept);
    }

    private static float[] Sine(float hz, int rate, int length) =>
        [.. Enumerable.Range(0, length).Select(i => (float)Math.Sin(2 * Math.PI * hz * i / rate))];

    private static float ErrorDb(float[] actual, float[] expected, int from, int to)
    {
        double error = 0, power = 0;
        for (var i = from; i < to; i++)
        {
            error += (actual[i] - expected[i]) * (actual[i] - expected[i]);
            power += expected[i] * expected[i];
        }
        return (float)(10 * Math.Log10(error / power));
    }
}
