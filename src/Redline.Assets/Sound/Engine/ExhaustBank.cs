using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// One bank's exhaust from its collector: each runner's pulses arrive as smooth blowdown flow with a sharper
/// leading edge and the gas-flow noise riding on them, overrun pops in the same gas, then the pipe to the
/// muffler, whose inlet sends part of the wave back.
/// </summary>
internal sealed class ExhaustBank
{
    // Of the collector's: the gas has cooled a little by the pipe.
    private const float PipeSoundSpeed = 0.92f;

    private readonly ImpulseRing bodies = new();
    private readonly ImpulseRing edges = new();
    private readonly ImpulseRing pops = new();
    private readonly float edgeMix;
    private readonly float turbulence;
    private PipeSection pipe;
    private readonly float popDecay = ExpDecay.Factor(0.018f, EngineVoice.SampleRate);
    private readonly float[] bodyIn = new float[EngineVoice.Block];
    private readonly float[] edgeIn = new float[EngineVoice.Block];
    private readonly float[] popIn = new float[EngineVoice.Block];
    private PulseShaper body;
    private PulseShaper edge;
    private OnePole popTone = new(2_600f, EngineVoice.SampleRate);
    private float popLevel;

    public ExhaustBank(EngineTuning tuning, int bank)
    {
        edgeMix = tuning.Edge;
        turbulence = tuning.Turbulence;
        var offset = bank - (tuning.Layout.Banks - 1) / 2f;
        pipe = new PipeSection(tuning.Exhaust.PipeMetres + offset * tuning.Exhaust.BankDifference, -0.45f, 2_800f, EngineVoice.SampleRate);
    }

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

    /// <summary>The flow leaving the bank's pipe for the crossover and the muffler, over one block.</summary>
    /// <param name="start">The block's first buffer sample.</param>
    /// <param name="noise">White noise for the pops.</param>
    /// <param name="rush">The gas-flow noise's colour, shared by the banks: each pulse carries its own share of it.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(int start, EngineControl control, ReadOnlySpan<float> noise, ReadOnlySpan<float> rush, ReadOnlySpan<float> load, Span<float> flow)
    {
        var n = flow.Length;
        var bodyImpulses = bodyIn.AsSpan(0, n);
        var edgeImpulses = edgeIn.AsSpan(0, n);
        var popImpulses = popIn.AsSpan(0, n);
        bodies.Take(start, bodyImpulses);
        edges.Take(start, edgeImpulses);
        pops.Take(start, popImpulses);
        noise = noise[..n];
        rush = rush[..n];
        load = load[..n];
        // Held in locals for the block, so the filters' states stay in registers.
        var (bodyState, edgeState, tone, level, toMuffler) = (body, edge, popTone, popLevel, pipe);
        var turbulenceShare = 0.15f * turbulence;
        var bodyShape = default(PulseShape);
        var edgeShape = default(PulseShape);
        for (var i = 0; i < n; i++)
        {
            if (i % EngineControl.Every == 0)
            {
                bodyShape = control.Body[i / EngineControl.Every];
                edgeShape = control.Edge[i / EngineControl.Every];
                toMuffler.Tune(control.SoundSpeed[i / EngineControl.Every] * PipeSoundSpeed);
            }
            var b = bodyState.Process(bodyImpulses[i], bodyShape);
            var e = edgeState.Process(edgeImpulses[i], edgeShape);
            level = level * popDecay + popImpulses[i];
            var pop = 0f;
            // A spent pop is let go at −180 dB: decaying on, it would sink into denormal floats, which are slow, and stay.
            if (level > 1e-9f) pop = tone.LowPass(noise[i] * level);
            else level = 0f;
            var rushing = turbulenceShare * (0.3f + load[i]) * rush[i] * b;
            flow[i] = toMuffler.Process(b + edgeMix * e + rushing + pop, start + i);
        }
        (body, edge, popTone, popLevel, pipe) = (bodyState, edgeState, tone, level, toMuffler);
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float impulse, in PulseShape shape)
    {
        first = shape.Pole * first + impulse;
        second = shape.Pole * second + shape.Gain * first;
        return second;
    }
}
