using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// The broadcast loudness weighting: a +4 dB shelf from ≈ 1.7 kHz (the head's effect) and a high-pass at
/// ≈ 38 Hz (deep bass sounds quieter than it measures). Loudness is the mean square of its output.
/// </summary>
public struct KWeighting : IWeighting
{
    private Biquad shelf = Biquad.HighShelf(1681.97f, 4f, 0.7072f);
    private Biquad highPass = Biquad.HighPass(38.13f, 0.5003f);

    public KWeighting()
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => highPass.Process(shelf.Process(x));

    /// <summary>Loudness units (LUFS-like) from a mean square of weighted samples.</summary>
    public static float ToLoudness(double meanSquare) => meanSquare <= 1e-12 ? Analysis.SilenceDb : (float)(-0.691 + 10 * Math.Log10(meanSquare));

    public static double ToMeanSquare(float loudness) => Math.Pow(10, (loudness + 0.691) / 10);
}
