namespace Redline.Assets.Sound;

/// <summary>
/// What happens at each combustion: the pulse sets off down its cylinder's runner into its bank, varying a
/// little from cycle to cycle, a valve ticks, and on the overrun the odd unburnt charge pops in the pipe. In a
/// loop the cycle number wraps, so the same cycles repeat and the loop closes.
/// </summary>
internal sealed class Firing
{
    private readonly EngineTuning tuning;
    private readonly CylinderPath[] paths;
    private readonly int cyclesPerPeriod;
    private readonly uint seed;
    private readonly uint popSeed;

    public Firing(EngineTuning tuning, int cyclesPerPeriod)
    {
        this.tuning = tuning;
        this.cyclesPerPeriod = cyclesPerPeriod;
        paths = CylinderPath.For(tuning);
        seed = Noise.Derive(tuning.Seed, 1);
        popSeed = Noise.Derive(tuning.Seed, 3);
        Banks = new ExhaustBank[tuning.Layout.Banks];
        for (var b = 0; b < Banks.Length; b++) Banks[b] = new ExhaustBank(tuning, b);
    }

    public ExhaustBank[] Banks { get; }

    /// <summary>Valve seating ticks, one per firing.</summary>
    public ImpulseRing Ticks { get; } = new();

    /// <param name="at">The event's time in (fractional) buffer samples.</param>
    public void Fire(FiringEvent e, int eventIndex, long cycle, double at, float rpm, float load)
    {
        if (cyclesPerPeriod > 0) cycle %= cyclesPerPeriod;
        var path = paths[e.Cylinder];
        var key = (int)(cycle * 64 + eventIndex);
        var samplesPerDegree = SoundFormat.SampleRate / (6f * rpm);
        // Rougher combustion at light load and with a big cam: amplitude and timing wander from cycle to cycle.
        var roughness = 0.03f + 0.18f * tuning.Burble * (1f - 0.7f * load);
        var amount = path.Level * (0.25f + 0.75f * MathF.Pow(load, 0.7f)) * MathF.Pow(rpm / tuning.IdleRpm, 0.3f);
        amount *= 1f + roughness * Noise.White(seed, key * 4);
        if (Noise.Unit(seed, key * 4 + 1) < 0.08f * tuning.Burble * (1f - load)) amount *= 0.45f;
        var jitter = tuning.Burble * 1.5f * samplesPerDegree * Noise.White(seed, key * 4 + 2);
        var bank = Banks[e.Bank];
        // Never sooner than two samples ahead: the ring cannot take an impulse for a sample already played.
        bank.AddPulse(at + Math.Max(2f, path.DelaySamples + jitter), amount, amount * path.Edge * (0.5f + load));
        Ticks.Add(at + 2 + 30 * Noise.Unit(seed, key * 4 + 3), 0.25f + 0.2f * Noise.Unit(popSeed, key));

        var overrun = load < 0.1f && rpm > 1.5f * tuning.IdleRpm;
        var chance = overrun ? tuning.Crackle * 0.22f : tuning.IdlePops * 0.04f * (1f - load);
        if (Noise.Unit(popSeed, key * 2) < chance)
        {
            var delay = (0.002f + 0.012f * Noise.Unit(popSeed, key * 2 + 1)) * SoundFormat.SampleRate;
            var strength = (1.2f + 2.2f * Noise.Unit(popSeed, key * 2 + 7)) * (overrun ? 1f : 0.6f);
            bank.AddPop(at + path.DelaySamples + delay, strength);
        }
    }
}
