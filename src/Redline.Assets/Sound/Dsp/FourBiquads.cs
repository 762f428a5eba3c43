using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// Four <see cref="Biquad"/> sections fed the same input, one per lane of a vector: the same arithmetic as
/// four separate sections, lane for lane, in a quarter of the instructions. The state is the caller's, in
/// locals: held in a struct field it would be stored and reloaded between every two samples.
/// </summary>
internal readonly struct FourBiquads
{
    private readonly Vector256<double> b0, b1, b2, a1, a2;

    public FourBiquads(Biquad first, Biquad second, Biquad third, Biquad fourth)
    {
        var (c0, c1, c2, c3) = (first.Coefficients, second.Coefficients, third.Coefficients, fourth.Coefficients);
        b0 = Vector256.Create(c0.B0, c1.B0, c2.B0, c3.B0);
        b1 = Vector256.Create(c0.B1, c1.B1, c2.B1, c3.B1);
        b2 = Vector256.Create(c0.B2, c1.B2, c2.B2, c3.B2);
        a1 = Vector256.Create(c0.A1, c1.A1, c2.A1, c3.A1);
        a2 = Vector256.Create(c0.A2, c1.A2, c2.A2, c3.A2);
    }

    /// <summary>Four sections alike, for four signals through the same filter, one per lane.</summary>
    public FourBiquads(Biquad each) : this(each, each, each, each)
    {
    }

    /// <summary>
    /// Each lane's section fed its own input (floats, widened): the outputs rounded to float as a single
    /// section's would be, and widened again for the next section.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<double> Process(Vector256<double> input, ref Vector256<double> z1, ref Vector256<double> z2)
    {
        var y = b0 * input + z1;
        z1 = b1 * input - a1 * y + z2;
        z2 = b2 * input - a2 * y;
        return Vector256.WidenLower(Vector256.Narrow(y, y));
    }

    /// <summary>The four outputs for one input, each rounded to float as a single section's would be.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<float> Process(float x, ref Vector256<double> z1, ref Vector256<double> z2)
    {
        var input = Vector256.Create((double)x);
        var y = b0 * input + z1;
        z1 = b1 * input - a1 * y + z2;
        z2 = b2 * input - a2 * y;
        return Vector256.Narrow(y, y);
    }
}
