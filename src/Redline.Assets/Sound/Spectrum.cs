/*
 * Measures how a signal's power spreads over frequency and answers questions about the result. Of
 * averages the FFT frames into one power per bin, and StrongestPeak and ShareAboveDb then only
 * read that array. A frequency becomes a bin by dividing by BinHz, which takes the signal to be at
 * SoundFormat.SampleRate.
 */
namespace Redline.Assets.Sound;

/// <summary>Power per FFT bin (0 … Nyquist), averaged over Hann-windowed frames that overlap by half.</summary>
public sealed class Spectrum
{
    private Spectrum(float[] power, float binHz)
    {
        Power = power;
        BinHz = binHz;
    }

    public float[] Power { get; }
    public float BinHz { get; }

    public static Spectrum Of(ReadOnlySpan<float> signal, int fftSize)
    {
        if (!System.Numerics.BitOperations.IsPow2(fftSize)) throw new ArgumentException("The FFT size must be a power of two.", nameof(fftSize));
        var power = new double[fftSize / 2 + 1];
        var fft = new Fft(fftSize);
        var re = new float[fftSize];
        var im = new float[fftSize];
        var hop = fftSize / 2;
        var frames = 0;
        // The first frame runs even when the signal is shorter than a frame, with zeros filling
        // the rest; after that only full frames count. With 2,000 samples and a size of 1,024,
        // frames start at 0 and 512, and the last 464 samples are not read.
        for (var start = 0; frames == 0 || start + fftSize <= signal.Length; start += hop)
        {
            Array.Clear(re);
            Array.Clear(im);
            var count = Math.Min(fftSize, signal.Length - start);
            for (var i = 0; i < count; i++)
                re[i] = signal[start + i] * (0.5f - 0.5f * MathF.Cos(MathF.Tau * i / fftSize));
            fft.Forward(re, im);
            for (var k = 0; k < power.Length; k++) power[k] += re[k] * re[k] + im[k] * im[k];
            frames++;
        }
        var result = new float[power.Length];
        for (var k = 0; k < power.Length; k++) result[k] = (float)(power[k] / frames);
        return new Spectrum(result, (float)SoundFormat.SampleRate / fftSize);
    }

    /// <summary>The frequency of the strongest peak in [minHz, maxHz], refined between bins by a parabola through the log powers.</summary>
    public float StrongestPeak(float minHz, float maxHz)
    {
        // Bin 0 and the last bin are left out so that the parabola below has a neighbour on both
        // sides.
        var lo = Math.Max(1, (int)MathF.Ceiling(minHz / BinHz));
        var hi = Math.Min(Power.Length - 2, (int)(maxHz / BinHz));
        var best = lo;
        for (var k = lo; k <= hi; k++)
            if (Power[k] > Power[best]) best = k;
        var a = MathF.Log(Power[best - 1] + 1e-30f);
        var b = MathF.Log(Power[best] + 1e-30f);
        var c = MathF.Log(Power[best + 1] + 1e-30f);
        var denominator = a - 2 * b + c;
        // Log powers 0, 2, 1 give a denominator of -3 and an offset of +1/6 bin, towards the
        // stronger neighbour. A flat top gives 0.
        var offset = denominator < 0 ? 0.5f * (a - c) / denominator : 0f;
        return (best + Math.Clamp(offset, -0.5f, 0.5f)) * BinHz;
    }

    /// <summary>The share of power above <paramref name="hz"/>, in dB (−∞ … 0).</summary>
    public float ShareAboveDb(float hz)
    {
        // Bin 0, the constant offset, is in neither sum. Silence meets the same floor in both and
        // reads 0 dB.
        double above = 0, total = 0;
        var from = (int)(hz / BinHz);
        for (var k = 1; k < Power.Length; k++)
        {
            total += Power[k];
            if (k >= from) above += Power[k];
        }
        return (float)(10 * Math.Log10(Math.Max(above, 1e-30) / Math.Max(total, 1e-30)));
    }
}
