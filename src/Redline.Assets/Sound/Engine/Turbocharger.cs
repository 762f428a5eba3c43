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
    private const float SpoolRate = 1.7f / EngineVoice.SampleRate;
    private const float BleedRate = 3.5f / EngineVoice.SampleRate;
    private const float ThrottleRate = 30f / EngineVoice.SampleRate;
    // The whistle's overtone fades out before it would pass the half rate's top and fold back down.
    private const float OvertoneTopHz = 0.45f * EngineVoice.SampleRate;
    private const float OvertoneFadeHz = 1_500f;

    private readonly float level;
    private readonly float spoolFromRpm;
    private readonly float spoolPerRpm;
    private readonly float order;
    private StateVariableFilter whoosh = new(3_000f, 0.8f, EngineVoice.SampleRate);
    private OnePole hiss = new(1_800f, EngineVoice.SampleRate);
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float rpm, float load, double crankTurns, float air)
    {
        var spool = Spool(rpm, load);
        boost += (spool - boost) * (spool > boost ? SpoolRate : BleedRate);
        throttle += (load - throttle) * ThrottleRate;
        var phase = order * crankTurns;
        var overtone = 0.3f * Math.Clamp((OvertoneTopHz - order * rpm / 30f) / OvertoneFadeHz, 0f, 1f);
        var whistle = Sine.Turns(phase) + overtone * Sine.Turns(2 * phase);
        var dump = MathF.Max(0f, boost - throttle - 0.15f);
        return level * (0.05f * boost * boost * whistle + 0.5f * boost * whoosh.Process(air) + 1.2f * dump * hiss.HighPass(air));
    }
}
