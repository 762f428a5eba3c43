using System.Buffers;
using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Sounds made at half the clip rate and doubled at the end (the engine, the electric drive): all they make lies
/// under the 10 kHz a microphone and a car's trim let through, and half the samples cost half as much.
/// </summary>
internal static class HalfRate
{
    public const int SampleRate = SoundFormat.SampleRate / 2;

    /// <summary>White noise of the same power per hertz as at the clip rate: the same power over half the band.</summary>
    public static readonly float NoiseScale = MathF.Sqrt((float)SampleRate / SoundFormat.SampleRate);

    /// <summary>A clip-rate timeline's samples at half the rate.</summary>
    public static Timeline Of(Timeline time)
    {
        if (time.Offset % 2 != 0 || time.Period % 2 != 0) throw new ArgumentException("Made at half rate, a warm-up and a period must be whole there.", nameof(time));
        return new Timeline(time.Offset / 2, (time.Length + 1) / 2, time.Period / 2, time.CyclesPerPeriod);
    }

    /// <summary>
    /// What was made over <see cref="Of"/>(<paramref name="time"/>) at the clip rate, through the air band: over the
    /// whole timeline or only its kept part. <paramref name="made"/> is filtered in place.
    /// </summary>
    private static float[] ToClipRate(Span<float> made, Timeline time, bool keptOnly)
    {
        AirBand(made);
        var skip = keptOnly ? time.WarmUp : 0;
        var output = new float[time.Length - skip];
        HalfBandUpsampler.Upsample(made, time.IsLoop ? time.WarmUp / 2 : -1, output, skip);
        return output;
    }

    /// <summary>
    /// Makes <paramref name="time"/>'s samples at half rate into a pooled buffer with <paramref name="make"/>
    /// and brings them to the clip rate (see <see cref="ToClipRate"/>).
    /// </summary>
    public static float[] Render(Timeline time, bool keptOnly, SpanAction<float, Timeline> make)
    {
        var half = Of(time);
        // Taken from the pool: fresh memory this size costs more in page faults than the last stages.
        var scratch = ArrayPool<float>.Shared.Rent(half.Length);
        var made = scratch.AsSpan(0, half.Length);
        make(made, half);
        var output = ToClipRate(made, time, keptOnly);
        ArrayPool<float>.Shared.Return(scratch);
        return output;
    }

    /// <summary>
    /// The air band at half rate: one section near 10 kHz falls within 0.6 dB of the clip rate's four-pole band
    /// (<see cref="Sound.AirBand"/>) up to 10.5 kHz, and clears the top before the doubling.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AirBand(Span<float> x)
    {
        var band = Biquad.LowPass(10_500f, 0.6f, SampleRate);
        double s1 = 0, s2 = 0;
        for (var i = 0; i < x.Length; i++) x[i] = band.Process(x[i], ref s1, ref s2);
    }
}
