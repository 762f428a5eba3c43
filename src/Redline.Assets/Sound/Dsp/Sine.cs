using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A fast sine of a phase in turns (1 turn = 2π): a refined parabola, within 0.1 % of the true value (its
/// harmonics sit below −60 dB), several times cheaper than a library sine, for the many rotating-part tones.
/// </summary>
public static class Sine
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Turns(double phase)
    {
        // The fraction by truncation: Math.Floor here costs several times the whole polynomial.
        var fraction = phase - (long)phase;
        if (fraction < 0) fraction += 1;
        var t = (float)fraction - 0.5f;
        var p = -8f * t + 16f * t * MathF.Abs(t);
        return 0.225f * (p * MathF.Abs(p) - p) + p;
    }
}
