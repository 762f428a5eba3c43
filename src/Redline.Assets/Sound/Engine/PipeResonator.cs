namespace Redline.Assets.Sound;

/// <summary>
/// An exhaust pipe as a waveguide: the pulse travels to the open end and back (round trip 2L/c) and returns
/// inverted and a little duller, which puts resonances at odd multiples of c/4L. Two sections in series, the
/// main pipe and the tail, give the pair of formants a real system has. The delays are whole samples: half a
/// sample moves a 300 Hz resonance by well under 1 %.
/// </summary>
internal sealed class PipeResonator
{
    // Hot exhaust gas carries sound at ≈ 450–550 m/s (≈ 1.4–1.6 × the speed in air).
    private const float SoundSpeed = 500f;
    private const int Size = 1024;
    private const int Mask = Size - 1;

    private readonly float[] main = new float[Size];
    private readonly float[] tail = new float[Size];
    private readonly int mainDelay;
    private readonly int tailDelay;
    private readonly float reflection;
    private OnePole mainLoss = new(3_200f);
    private OnePole tailLoss = new(4_500f);
    private int write;

    public PipeResonator(float mainMetres, float tailMetres, float reflection)
    {
        mainDelay = RoundTrip(mainMetres);
        tailDelay = RoundTrip(tailMetres);
        this.reflection = Math.Clamp(reflection, 0f, 0.9f);
    }

    private static int RoundTrip(float metres) => Math.Clamp((int)MathF.Round(2f * metres / SoundSpeed * SoundFormat.SampleRate), 1, Size - 1);

    public float Process(float x)
    {
        var y = x - reflection * mainLoss.LowPass(main[(write - mainDelay) & Mask]);
        main[write] = y;
        var z = y - 0.35f * tailLoss.LowPass(tail[(write - tailDelay) & Mask]);
        tail[write] = z;
        write = (write + 1) & Mask;
        return z;
    }
}
