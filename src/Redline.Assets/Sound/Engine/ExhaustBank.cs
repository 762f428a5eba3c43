namespace Redline.Assets.Sound;

/// <summary>
/// One bank's exhaust from its collector: the pulses its runners deliver, each as smooth blowdown flow with a
/// sharper leading edge, and the overrun pops in the same gas, waiting for the sample they arrive at; its
/// pipe to the muffler is <see cref="PipeMetres"/> long. <see cref="ExhaustBanks"/> turns them into flow.
/// </summary>
internal sealed class ExhaustBank
{
    private readonly ImpulseRing bodies = new();
    private readonly ImpulseRing edges = new();
    private readonly ImpulseRing pops = new();

    public ExhaustBank(EngineTuning tuning, int bank)
    {
        var offset = bank - (tuning.Layout.Banks - 1) / 2f;
        PipeMetres = tuning.Exhaust.PipeMetres + offset * tuning.Exhaust.BankDifference;
    }

    public float PipeMetres { get; }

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

    /// <summary>The pulse bodies, edges and pops arriving in the block from <paramref name="start"/> on.</summary>
    public void Take(int start, Span<float> bodyImpulses, Span<float> edgeImpulses, Span<float> popImpulses)
    {
        bodies.Take(start, bodyImpulses);
        edges.Take(start, edgeImpulses);
        pops.Take(start, popImpulses);
    }
}

/// <summary>The coefficients of a pulse shaper for a time constant, worked out at control rate.</summary>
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

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public float Process(float impulse, in PulseShape shape)
    {
        first = shape.Pole * first + impulse;
        second = shape.Pole * second + shape.Gain * first;
        return second;
    }
}
