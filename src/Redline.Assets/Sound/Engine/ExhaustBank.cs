namespace Redline.Assets.Sound;

/// <summary>
/// One bank's exhaust: each combustion arrives as a smooth blowdown pulse with a sharper leading edge, overrun
/// pops ride in the same runners, a touch of saturation, then the bank's pipe.
/// </summary>
internal sealed class ExhaustBank
{
    private readonly ImpulseRing bodies = new();
    private readonly ImpulseRing edges = new();
    private readonly ImpulseRing pops = new();
    private readonly float edgeMix;
    private readonly float level;
    private readonly PipeResonator pipe;
    private readonly float popDecay = ExpDecay.Factor(0.018f);
    private PulseShaper body;
    private PulseShaper edge;
    private OnePole popTone = new(2_600f);
    private float popLevel;

    private const float Drive = 0.55f;
    private const float Bias = 0.2f;
    private static readonly float Rest = Shapers.SoftClip(Bias);

    public ExhaustBank(EngineTuning tuning, int bank)
    {
        edgeMix = tuning.Edge;
        var offset = bank - (tuning.Layout.Banks - 1) / 2f;
        level = 1f + tuning.BankBalance * offset / MathF.Max(1f, (tuning.Layout.Banks - 1) / 2f);
        pipe = new PipeResonator(tuning.PipeMetres + offset * tuning.BankPipeDifference, tuning.TailpipeMetres + offset * tuning.BankPipeDifference * 0.4f, tuning.PipeReflection);
    }

    /// <summary>The body pulse of the last sample: the bank's breathing, for the intake and the gas-flow noise.</summary>
    public float Envelope { get; private set; }

    /// <summary>The sharp first stage of the last sample, which rings the rasp resonance.</summary>
    public float Crack => edge.Sharp;

    public void AddPulse(double time, float body, float edge)
    {
        bodies.Add(time, body);
        edges.Add(time, edge);
    }

    public void AddPop(double time, float amount)
    {
        pops.Add(time, amount);
        edges.Add(time, amount * 0.8f);
    }

    public float Process(int sample, in PulseShape bodyShape, in PulseShape edgeShape, float popNoise)
    {
        var b = body.Process(bodies.Take(sample), bodyShape);
        var e = edge.Process(edges.Take(sample), edgeShape);
        Envelope = b;
        popLevel = popLevel * popDecay + pops.Take(sample);
        var pop = 0f;
        // A spent pop is let go at −180 dB: decaying on, it would sink into denormal floats, which are slow, and stay.
        if (popLevel > 1e-9f) pop = popTone.LowPass(popNoise * popLevel);
        else popLevel = 0f;
        var x = b + edgeMix * e + pop;
        // Asymmetric saturation at the collector: even harmonics and a little compression of the peaks.
        return level * pipe.Process(Shapers.Tube(x * Drive, Bias, Rest) / Drive);
    }
}

/// <summary>The coefficients of a <see cref="PulseShaper"/> for a time constant, worked out at control rate.</summary>
internal readonly record struct PulseShape(float Pole, float Gain)
{
    /// <param name="tau">Time constant in samples.</param>
    public static PulseShape For(float tau)
    {
        var a = MathF.Exp(-1f / tau);
        // The response of the second stage is (e·a/τ)·(n+1)·aⁿ, which peaks at 1 where n + 1 = τ.
        return new PulseShape(a, MathF.E * a / tau);
    }
}

/// <summary>
/// Two equal one-pole stages: an impulse becomes t·e^(−t/τ), a blowdown-like pulse that rises and dies
/// smoothly. The stages are scaled so every pulse peaks at its impulse's amount, whatever τ (so whatever rpm).
/// </summary>
internal struct PulseShaper
{
    private float first;
    private float second;

    /// <summary>The first stage: the same pulse with an instant rise.</summary>
    public readonly float Sharp => first;

    public float Process(float impulse, in PulseShape shape)
    {
        first = shape.Pole * first + impulse;
        second = shape.Pole * second + shape.Gain * first;
        return second;
    }
}
