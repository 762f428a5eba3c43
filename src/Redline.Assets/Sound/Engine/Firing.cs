using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// What happens at each combustion: the blowdown pulse runs down its cylinder's runner to the collector, where
/// the step in section sends part of it back up to the valve and down again (the runner's echoes), varying a
/// little from cycle to cycle; a valve ticks, the intake of the same cylinder draws, and on the overrun the odd
/// unburnt charge pops in the pipe. In a loop the cycle number wraps, so the same cycles repeat and the loop
/// closes; a loop draws no pops, which would recur at one place every time round.
/// </summary>
internal sealed class Firing
{
    private const int RunnerEchoes = 3;
    // The exhaust valve is nearly shut when the echo comes back: it reflects most of it, unchanged in sign.
    private const float ValveReflection = 0.75f;
    // A valve seats up to 0.6 ms after its firing.
    private const float TickSpread = 0.000_6f * EngineVoice.SampleRate;
    // A tick rings the valvetrain by its area, and each sample here spans two of the clip's.
    private const float TickArea = (float)EngineVoice.SampleRate / SoundFormat.SampleRate;

    private readonly EngineTuning tuning;
    private readonly CylinderPath[] paths;
    private readonly int cyclesPerPeriod;
    private readonly bool pops;
    private readonly uint seed;
    private readonly uint popSeed;
    private readonly float collectorReflection;

    public Firing(EngineTuning tuning, Timeline time)
    {
        this.tuning = tuning;
        cyclesPerPeriod = time.CyclesPerPeriod;
        pops = !time.IsLoop;
        paths = CylinderPath.For(tuning);
        seed = Noise.Derive(tuning.Seed, 1);
        popSeed = Noise.Derive(tuning.Seed, 3);
        var m = tuning.Exhaust.CollectorRatio;
        collectorReflection = -(m - 1f) / (m + 1f);
        Banks = new ExhaustBank[tuning.Layout.Banks];
        for (var b = 0; b < Banks.Length; b++) Banks[b] = new ExhaustBank(tuning, b);
        Intake = new IntakeTract(tuning.Intake);
    }

    public ExhaustBank[] Banks { get; }
    public IntakeTract Intake { get; }

    /// <summary>Valve seating ticks and combustion knock, one per firing.</summary>
    public ImpulseRing Ticks { get; } = new();

    /// <param name="at">The event's time in (fractional) buffer samples.</param>
    /// <param name="soundSpeed">In the hot gas of the runners, m/s.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fire(FiringEvent e, int eventIndex, long cycle, double at, float rpm, float load, float soundSpeed)
    {
        if (cyclesPerPeriod > 0) cycle %= cyclesPerPeriod;
        var path = paths[e.Cylinder];
        var key = (int)(cycle * 64 + eventIndex);
        var samplesPerDegree = EngineVoice.SampleRate / (6f * rpm);
        // Rougher combustion at light load and with a big cam: amplitude and timing wander from cycle to cycle.
        var roughness = 0.03f + 0.18f * tuning.Burble * (1f - 0.7f * load);
        var amount = path.Level * (0.3f + 0.7f * MathF.Pow(load, 0.8f));
        amount *= 1f + roughness * Noise.White(seed, key * 4);
        if (Noise.Unit(seed, key * 4 + 1) < 0.06f * tuning.Burble * (1f - load)) amount *= 0.7f;
        var jitter = tuning.Burble * 0.5f * (1f - 0.7f * load) * samplesPerDegree * Noise.White(seed, key * 4 + 2);
        var bank = Banks[e.Bank];
        var travel = path.RunnerMetres / soundSpeed * EngineVoice.SampleRate;
        var arrive = at + Math.Max(2f, travel + jitter);
        var transmitted = 1f + collectorReflection;
        var echo = 1f;
        for (var k = 0; k <= RunnerEchoes; k++)
        {
            bank.AddPulse(arrive + 2 * k * travel, amount * transmitted * echo, amount * path.Edge * (0.5f + load) * transmitted * echo);
            echo *= collectorReflection * ValveReflection;
        }
        Ticks.Add(at + 2 + TickSpread * Noise.Unit(seed, key * 4 + 3), TickArea * (0.25f + 0.2f * Noise.Unit(popSeed, key)) * (0.4f + load));
        // The same cylinder's intake stroke draws about 90° after this blowdown ends (a cycle later, which a loop cannot tell).
        Intake.Stroke(at + 2 + MathF.Min(200f * samplesPerDegree * (1f + 0.03f * Noise.White(seed, key * 4 + 5)), ImpulseRing.Reach), path.Level * (0.3f + 0.7f * load));

        if (!pops) return;
        var overrun = load < 0.1f && rpm > 1.5f * tuning.IdleRpm;
        var chance = overrun ? tuning.Crackle * 0.22f : tuning.IdlePops * 0.04f * (1f - load);
        if (Noise.Unit(popSeed, key * 2) < chance)
        {
            var delay = (0.002f + 0.012f * Noise.Unit(popSeed, key * 2 + 1)) * EngineVoice.SampleRate;
            var strength = (1.2f + 2.2f * Noise.Unit(popSeed, key * 2 + 7)) * (overrun ? 1f : 0.6f);
            bank.AddPop(arrive + delay, strength);
        }
    }
}
