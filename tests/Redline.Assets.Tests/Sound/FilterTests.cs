/*
 * Measures each filter's gain by running a sine through it and comparing output power with input
 * power. A test row names a Design, the switch builds a fresh filter, and a Run helper wraps it as
 * a plain function so that GainDb can treat the different filter types alike. The filters keep
 * state between samples, so one instance must process the whole sine in order.
 */
using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>The filters' gains where their designs say, measured with steady sines.</summary>
public sealed class FilterTests
{
    public enum Design { LowPass, HighPass, BandPass, PeakPlus6, LowShelfPlus6, HighShelfMinus6, OnePoleLow, StateVariableBand }

    /// <summary>
    /// The expected gains follow from the slopes: a decade past the corner, two poles give -40 dB
    /// and one pole -20. The band-pass with Q 2 gives about 0.05 a decade below its centre, or -26
    /// dB.
    /// </summary>
    [Theory]
    [InlineData(Design.LowPass, 100f, 0f)]
    [InlineData(Design.LowPass, 1_000f, -3f)]
    [InlineData(Design.LowPass, 10_000f, -42.7f)]
    [InlineData(Design.HighPass, 100f, -40f)]
    [InlineData(Design.HighPass, 1_000f, -3f)]
    [InlineData(Design.HighPass, 10_000f, 0f)]
    [InlineData(Design.BandPass, 1_000f, 0f)]
    [InlineData(Design.BandPass, 100f, -26f)]
    [InlineData(Design.PeakPlus6, 1_000f, 6f)]
    [InlineData(Design.PeakPlus6, 50f, 0f)]
    [InlineData(Design.LowShelfPlus6, 30f, 6f)]
    [InlineData(Design.LowShelfPlus6, 12_000f, 0f)]
    [InlineData(Design.HighShelfMinus6, 15_000f, -6f)]
    [InlineData(Design.HighShelfMinus6, 50f, 0f)]
    [InlineData(Design.OnePoleLow, 1_000f, -3f)]
    [InlineData(Design.OnePoleLow, 10_000f, -20f)]
    [InlineData(Design.StateVariableBand, 1_000f, 0f)]
    [InlineData(Design.StateVariableBand, 4_000f, -18f)]
    public void A_filter_at_1_khz_has_its_designed_gain(Design design, float hz, float expectedDb)
    {
        // The last arm catches every remaining value, so a new Design needs its own arm or it is
        // measured as the state-variable filter.
        Func<float, float> filter = design switch
        {
            Design.LowPass => Run(Biquad.LowPass(1_000f)),
            Design.HighPass => Run(Biquad.HighPass(1_000f)),
            Design.BandPass => Run(Biquad.BandPass(1_000f, 2f)),
            Design.PeakPlus6 => Run(Biquad.Peak(1_000f, 1f, 6f)),
            Design.LowShelfPlus6 => Run(Biquad.LowShelf(1_000f, 6f)),
            Design.HighShelfMinus6 => Run(Biquad.HighShelf(1_000f, -6f)),
            Design.OnePoleLow => RunOnePole(new OnePole(1_000f)),
            _ => RunStateVariable(new StateVariableFilter(1_000f, 2f)),
        };
        // The bilinear transform squeezes the axis towards Nyquist: 10 kHz lies 2.7 dB deeper than the analogue −40.
        Assert.Equal(expectedDb, GainDb(filter, hz), 1.5f);
    }

    private static Func<float, float> Run(Biquad biquad) => x => biquad.Process(x);

    private static Func<float, float> RunOnePole(OnePole pole) => x => pole.LowPass(x);

    private static Func<float, float> RunStateVariable(StateVariableFilter svf) => x => svf.Process(x);

    private static float GainDb(Func<float, float> filter, float hz)
    {
        double input = 0, output = 0;
        for (var i = 0; i < 24_000; i++)
        {
            var x = MathF.Sin(MathF.Tau * hz * i / 48_000f);
            var y = filter(x);
            // The filter still runs during the first quarter second, but its settling is left out
            // of the sums. The 12,000 samples that count hold whole half cycles of each tested
            // frequency, so the phase does not bias the power.
            if (i < 12_000) continue;
            input += x * x;
            output += y * y;
        }
        return (float)(10 * Math.Log10(output / input));
    }
}
