using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound;

/// <summary>Measures of an engine loop as it repeats: its spectrum's lines, its band levels at both ends, its transients.</summary>
internal static class LoopMeasures
{
    /// <summary>The part that repeats, as mono floats.</summary>
    public static float[] Loop(AudioClip clip) => Analysis.Mono(clip)[clip.LoopStartFrame..];

    public static Spectrum SpectrumOf(float[] loop) => Spectrum.Of(loop, 65_536);

    /// <summary>Power within ±<paramref name="width"/> (a share of <paramref name="hz"/>) of a line.</summary>
    public static double LinePower(Spectrum spectrum, float hz, float width = 0.03f) => BandPower(spectrum, hz * (1f - width), hz * (1f + width));

    public static double BandPower(Spectrum spectrum, float fromHz, float toHz)
    {
        var sum = 0.0;
        for (var k = (int)MathF.Ceiling(fromHz / spectrum.BinHz); k <= (int)(toHz / spectrum.BinHz) && k < spectrum.Power.Length; k++) sum += spectrum.Power[k];
        return sum;
    }

    /// <summary>The share of the power (above 15 Hz) in the firing line, ±6 %.</summary>
    public static double FiringShare(float[] loop, float firingHz)
    {
        var spectrum = SpectrumOf(loop);
        return LinePower(spectrum, firingHz, 0.06f) / BandPower(spectrum, 15f, 24_000f);
    }

    /// <summary>
    /// The engine's rhythm beside its firing tone, in dB: the lines at whole multiples of the cycle rate below the
    /// firing frequency (a cross-plane V8's lope, a rough idle's burble) summed, over the firing line.
    /// </summary>
    public static float RhythmDb(float[] loop, float firingHz, int eventsPerCycle)
    {
        var spectrum = SpectrumOf(loop);
        var rhythm = 0.0;
        for (var m = 1; m < eventsPerCycle; m++) rhythm += LinePower(spectrum, firingHz * m / eventsPerCycle);
        return (float)(10 * Math.Log10(rhythm / LinePower(spectrum, firingHz)));
    }

    private static readonly (float Centre, float Q)[] Bands = [(100f, 0.67f), (400f, 0.67f), (1_600f, 0.67f), (6_400f, 0.67f)];

    /// <summary>Per octave-pair band (≈ 50–200 Hz … 3.2–12.8 kHz), the level of the loop's first 200 ms less that of its last 200 ms, as it plays on.</summary>
    public static float[] EndDifferencesDb(float[] loop)
    {
        var window = SoundFormat.Samples(0.2f);
        var result = new float[Bands.Length];
        for (var b = 0; b < Bands.Length; b++)
        {
            // Filtered over three turns of the loop and read from the middle one: the filter has settled as in playback.
            var filter = Biquad.BandPass(Bands[b].Centre, Bands[b].Q);
            var middle = new float[loop.Length];
            for (var turn = 0; turn < 3; turn++)
                for (var i = 0; i < loop.Length; i++)
                {
                    var y = filter.Process(loop[i]);
                    if (turn == 1) middle[i] = y;
                }
            result[b] = Analysis.RmsDbfs(middle.AsSpan(0, window)) - Analysis.RmsDbfs(middle.AsSpan(loop.Length - window));
        }
        return result;
    }

    /// <summary>How far the loudest 5 ms of the loop stand above its 99th percentile: one pop or bang stands out, an engine's pulses do not.</summary>
    public static float LonePeakDb(float[] loop)
    {
        var frame = SoundFormat.Samples(0.005f);
        var levels = new float[loop.Length / frame];
        for (var f = 0; f < levels.Length; f++) levels[f] = Analysis.RmsDbfs(loop.AsSpan(f * frame, frame));
        var sorted = levels.Order().ToArray();
        return sorted[^1] - sorted[(int)(0.99f * (sorted.Length - 1))];
    }

    public static float DcDbfs(AudioClip clip)
    {
        var sum = 0.0;
        foreach (var s in clip.Samples) sum += s;
        return Analysis.ToDb((float)Math.Abs(sum / Math.Max(1, clip.Samples.Length) / 32768.0));
    }
}
