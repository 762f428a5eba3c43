using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A turbo: boost spools up with load and rpm (≈ 0.6 s) and bleeds away faster; the compressor whistles at a
/// crank-locked order and whooshes with the air it moves, and shutting the throttle on boost dumps it through
/// the blow-off valve, a hiss that dies with the boost. A loop starts at the boost it settles to, so it
/// neither rises through the loop nor falls back at the wrap.
/// </summary>
internal struct Turbocharger
{
    // Per sample, and as multipliers: a division in the boost's own feedback would hold up every sample behind it.
    private const float SpoolRate = 1.7f / SoundFormat.SampleRate;
    private const float BleedRate = 3.5f / SoundFormat.SampleRate;
    private const float ThrottleRate = 30f / SoundFormat.SampleRate;

    private readonly float level;
    private readonly float spoolFromRpm;
    private readonly float spoolPerRpm;
    private readonly float order;
    private StateVariableFilter whoosh = new(3_000f, 0.8f);
    private OnePole hiss = new(1_800f);
    private float boost;
    private float throttle;

    public Turbocharger(EngineTuning tuning, Timeline time, float firstRpm, float firstLoad)
    {
        level = tuning.Turbo;
        spoolFromRpm = 1.3f * tuning.IdleRpm;
        spoolPerRpm = 1f / (0.7f * tuning.HighRpm);
        order = time.SnapOrder(tuning.TurboOrder);
        throttle = Math.Clamp(firstLoad, 0f, 1f);
        if (time.IsLoop) boost = Spool(firstRpm, throttle);
    }

    private readonly float Spool(float rpm, float load) => load * Math.Clamp((rpm - spoolFromRpm) * spoolPerRpm, 0f, 1f);

    /// <summary>Adds a block of whistle, whoosh and blow-off to <paramref name="output"/>.</summary>
    /// <param name="crankTurns">The crank's turns at each sample.</param>
    /// <param name="air">White noise, the air it moves.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ReadOnlySpan<float> rpm, ReadOnlySpan<float> load, ReadOnlySpan<double> crankTurns, ReadOnlySpan<float> air, Span<float> output)
    {
        var n = output.Length;
        rpm = rpm[..n];
        load = load[..n];
        crankTurns = crankTurns[..n];
        air = air[..n];
        var (b, t, whooshState, hissState) = (boost, throttle, whoosh, hiss);
        for (var i = 0; i < n; i++)
        {
            var l = load[i];
            var spool = Spool(rpm[i], l);
            b += (spool - b) * (spool > b ? SpoolRate : BleedRate);
            t += (l - t) * ThrottleRate;
            var phase = order * crankTurns[i];
            var whistle = Sine.Turns(phase) + 0.3f * Sine.Turns(2 * phase);
            var dump = MathF.Max(0f, b - t - 0.15f);
            output[i] += level * (0.05f * b * b * whistle + 0.5f * b * whooshState.Process(air[i]) + 1.2f * dump * hissState.HighPass(air[i]));
        }
        (boost, throttle, whoosh, hiss) = (b, t, whooshState, hissState);
    }
}
