using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Takes out the DC a soft clip leaves: an asymmetric signal shaped by a curve keeps an offset, which the
/// speaker's high-pass before the clip no longer removes. A second-order high-pass at 10 Hz, in double.
/// </summary>
public struct DcBlocker
{
    private Biquad highPass = Biquad.HighPass(10f, 0.7071f);

    public DcBlocker()
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => highPass.Process(x);

    /// <summary>Filters a whole buffer in place.</summary>
    public static void Apply(float[] x)
    {
        var blocker = new DcBlocker();
        for (var i = 0; i < x.Length; i++) x[i] = blocker.Process(x[i]);
    }
}
