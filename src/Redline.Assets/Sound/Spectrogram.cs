using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// A clip's spectrogram as RGBA pixels (rows from the top): time left to right, frequency up a log axis from
/// 30 Hz to 12 kHz, where engine notes and their resonances sit, level from −95 dBFS (dark) to −15 (bright).
/// For comparing engines by eye.
/// </summary>
public static class Spectrogram
{
    private const int FrameSize = 2048;
    private const float LowHz = 30f;
    private const float HighHz = 12_000f;
    private const float FloorDb = -95f;
    private const float TopDb = -15f;

    public static byte[] Render(AudioClip clip, int width, int height)
    {
        var mono = Analysis.Mono(clip);
        var fft = Fft.Of(FrameSize);
        var window = new float[FrameSize];
        for (var k = 0; k < FrameSize; k++) window[k] = 0.5f - 0.5f * MathF.Cos(MathF.Tau * k / FrameSize);
        var binHz = (float)clip.SampleRate / FrameSize;
        var rowBins = new int[height + 1];
        for (var y = 0; y <= height; y++)
        {
            // Row 0 is the top of the picture, the highest frequency.
            var hz = LowHz * MathF.Pow(HighHz / LowHz, 1f - (float)y / height);
            rowBins[y] = Math.Clamp((int)(hz / binHz), 1, FrameSize / 2 - 1);
        }
        var pixels = new byte[width * height * 4];
        var re = new float[FrameSize];
        var im = new float[FrameSize];
        var scale = 4f / FrameSize;
        for (var x = 0; x < width; x++)
        {
            var centre = (int)((x + 0.5f) / width * mono.Length);
            for (var k = 0; k < FrameSize; k++)
            {
                var i = centre - FrameSize / 2 + k;
                re[k] = i >= 0 && i < mono.Length ? mono[i] * window[k] : 0f;
                im[k] = 0f;
            }
            fft.Forward(re, im);
            for (var y = 0; y < height; y++)
            {
                // The strongest bin in the row's band: thin partials stay visible however the rows fall.
                var peak = 0f;
                for (var b = rowBins[y + 1]; b <= Math.Max(rowBins[y], rowBins[y + 1]); b++) peak = MathF.Max(peak, re[b] * re[b] + im[b] * im[b]);
                var db = 10f * MathF.Log10(peak * scale * scale + 1e-20f);
                var (r, g, bl) = Heat(Math.Clamp((db - FloorDb) / (TopDb - FloorDb), 0f, 1f));
                var p = (y * width + x) * 4;
                pixels[p] = r;
                pixels[p + 1] = g;
                pixels[p + 2] = bl;
                pixels[p + 3] = 255;
            }
        }
        return pixels;
    }

    /// <summary>Black through purple and orange to pale yellow.</summary>
    private static (byte R, byte G, byte B) Heat(float u)
    {
        var r = Math.Clamp(1.4f * u, 0f, 1f);
        var g = Math.Clamp(1.2f * u * u * u, 0f, 1f);
        var b = Math.Clamp(0.7f * MathF.Sin(MathF.PI * MathF.Min(1f, 1.2f * u)) + MathF.Max(0f, u - 0.85f) * 3f, 0f, 1f);
        return ((byte)(255 * r), (byte)(255 * g), (byte)(255 * b));
    }
}
