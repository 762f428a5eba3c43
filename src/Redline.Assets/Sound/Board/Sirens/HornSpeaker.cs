namespace Redline.Assets.Sound;

/// <summary>
/// A siren's loudspeaker: a compression driver on a folded horn. The horn passes nothing much below its
/// cut-off, its folds ring at a few frequencies, the driver is pushed into mild clipping and the
/// diaphragm gives out above a few kHz. Each instance filters one signal.
/// </summary>
internal sealed class HornSpeaker
{
    private DcBlocker dc = new();
    private readonly Biquad[] shape;
    private readonly float drive;
    private Biquad top1, top2;

    private HornSpeaker(float drive, float topHz, params Biquad[] shape)
    {
        this.drive = drive;
        this.shape = shape;
        top1 = Biquad.LowPass(topHz, 0.54f);
        top2 = Biquad.LowPass(topHz, 1.31f);
    }

    /// <summary>A US-style 100 W driver in a bright re-entrant horn: cut-off ≈ 450 Hz, rings near 1.3, 2.9 and 4.2 kHz, hard-driven.</summary>
    public static HornSpeaker Bright() => new(2.4f, 6_000f,
        Biquad.HighPass(450f, 0.8f), Biquad.HighPass(380f, 0.6f),
        Biquad.Peak(1_300f, 1.2f, 3f), Biquad.Peak(2_900f, 2.5f, 5f), Biquad.Peak(4_200f, 3f, 3f));

    /// <summary>A European roof speaker pair: a wider, rounder horn (cut-off ≈ 300 Hz), darker, driven gently.</summary>
    public static HornSpeaker Round() => new(1.4f, 4_500f,
        Biquad.HighPass(300f, 0.7f), Biquad.Peak(900f, 1f, 4f), Biquad.Peak(2_100f, 2f, 3f), Biquad.HighShelf(3_000f, -4f));

    /// <summary>
    /// A rumbler's pair of woofers under the bumper: a boxed cone resonating near 110 Hz, nothing above ≈ 1 kHz,
    /// heavily overdriven, so its harmonics carry the low tone into small speakers too.
    /// </summary>
    public static HornSpeaker Woofer() => new(3f, 1_100f,
        Biquad.HighPass(60f, 0.7f), Biquad.Peak(110f, 1.5f, 4f), Biquad.LowPass(900f, 0.7f));

    public float Process(float x)
    {
        foreach (ref var filter in shape.AsSpan()) x = filter.Process(x);
        // The clip of an asymmetric wave keeps an offset, which the shaping before it can no longer remove.
        x = dc.Process(Shapers.SoftClip(drive * x));
        return top2.Process(top1.Process(x));
    }
}
