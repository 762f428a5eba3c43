/*
 * Runs an oscillator sample by sample and judges it by its output alone. Two tests feed 32,768
 * samples at 3.7 kHz to AliasDb, which splits the spectrum into bins near a harmonic and the rest.
 * The third needs no spectrum: it takes the mean and peak of one second at 440 Hz.
 */
using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>Band-limited oscillators: what a naive waveform folds back below Nyquist, these mostly do not.</summary>
public sealed class OscillatorTests
{
    private const int Size = 32_768;

    /// <summary>
    /// 3.7 kHz does not divide 48 kHz, so folded partials miss the harmonics: the 7th, 25,900 Hz,
    /// folds to 22,100, which is 100 Hz from the 6th and counts as alias.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Saw, -22f)]
    [InlineData(Waveform.Square, -22f)]
    [InlineData(Waveform.Pulse, -22f)]
    [InlineData(Waveform.Triangle, -40f)]
    [InlineData(Waveform.Sine, -80f)]
    public void A_3_7_khz_tone_keeps_its_folded_partials_low(Waveform waveform, float limitDb)
    {
        var oscillator = new Oscillator(waveform, pulseWidth: 0.3f);
        var x = new float[Size];
        for (var i = 0; i < Size; i++) x[i] = oscillator.Next(3_700f);
        Assert.True(AliasDb(x, 3_700f) < limitDb, $"{waveform}: {AliasDb(x, 3_700f):0.0} dB off the harmonics");
    }

    /// <summary>The measure itself: a naive saw at the same pitch folds far more.</summary>
    [Fact]
    public void A_naive_saw_folds_at_least_12_db_more_than_the_band_limited_one()
    {
        var naive = new float[Size];
        var limited = new float[Size];
        var oscillator = new Oscillator(Waveform.Saw);
        var phase = 0f;
        for (var i = 0; i < Size; i++)
        {
            naive[i] = 2f * phase - 1f;
            phase = (phase + 3_700f / 48_000f) % 1f;
            limited[i] = oscillator.Next(3_700f);
        }
        Assert.True(AliasDb(naive, 3_700f) - AliasDb(limited, 3_700f) >= 12f);
    }

    [Theory]
    [InlineData(Waveform.Pulse, 0.1f)]
    [InlineData(Waveform.Pulse, 0.3f)]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Saw, 0.5f)]
    [InlineData(Waveform.Triangle, 0.5f)]
    public void Waveforms_carry_no_dc_and_stay_near_unit_amplitude(Waveform waveform, float width)
    {
        var oscillator = new Oscillator(waveform, width);
        double sum = 0;
        var peak = 0f;
        // 48,000 samples hold 440 whole cycles, so a partial cycle cannot bias the mean.
        const int n = 48_000;
        for (var i = 0; i < n; i++)
        {
            var v = oscillator.Next(440f);
            sum += v;
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        Assert.InRange(sum / n, -0.01, 0.01);
        // The ceiling leaves room for centring: a ±1 pulse high for a tenth of its cycle averages
        // -0.8, so without that offset it peaks at 1.8.
        Assert.InRange(peak, 0.9f, 2.05f);
    }

    /// <summary>Power more than 30 bins from any harmonic of <paramref name="hz"/>, against the harmonics', in dB.</summary>
    private static float AliasDb(float[] x, float hz)
    {
        var spectrum = Spectrum.Of(x, Size);
        double harmonic = 0, other = 0;
        for (var k = 1; k < spectrum.Power.Length; k++)
        {
            var f = k * spectrum.BinHz;
            var nearest = MathF.Round(f / hz);
            // Without nearest >= 1, power folded close to 0 Hz would pass as a harmonic.
            if (nearest >= 1 && MathF.Abs(f - nearest * hz) <= 30 * spectrum.BinHz) harmonic += spectrum.Power[k];
            else other += spectrum.Power[k];
        }
        return (float)(10 * Math.Log10(other / harmonic));
    }
}
