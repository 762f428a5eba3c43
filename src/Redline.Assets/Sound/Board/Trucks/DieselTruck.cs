namespace Redline.Assets.Sound;

/// <summary>
/// The board's truck: a big straight-six diesel (≈ 13 l) through the engine model. It idles at 650 rpm (trucks
/// idle at 600–700), peaks near 2,100, breathes through a long stack and a turbo that whistles as it spools,
/// and every combustion knocks: diesel fuel lights by compression, a sudden pressure rise that rings the block.
/// </summary>
internal static class DieselTruck
{
    public static readonly EngineTuning Tuning = new()
    {
        Name = "straight-six truck diesel", Layout = EngineLayouts.InlineSix, IdleRpm = 650f, HighRpm = 2_100f, FlareRpm = 1_000f,
        PulseDegrees = 15f, EdgeDegrees = 3.5f, Edge = 0.5f, Turbulence = 0.35f, Burble = 0.25f, Valvetrain = 0.3f,
        // A vertical stack: one long pipe, one big can, the open end high above the road.
        Exhaust = new() { RunnerMetres = 0.35f, RunnerSpread = 0.25f, PipeMetres = 4.5f, Crossover = Crossover.XPipe, ChamberMetres = [0.6f], ChamberRatio = 8f, PackingHz = 1_700f, TailpipeMetres = 1.4f },
        Intake = new() { RunnerMetres = 0.5f, AirboxHz = 70f, Level = 0.25f },
        // A truck turbo's whistle sits at 2–4 kHz on a rev: order 95 puts it at ≈ 3.3 kHz at 2,100 rpm.
        Turbo = 1.3f, TurboOrder = 95f, Seed = 600,
    };

    private static readonly int PreRoll = SoundFormat.Samples(0.2f);

    /// <summary>The knock's level beside the engine's note, in RMS.</summary>
    private const float KnockShare = 0.35f;

    /// <summary>The engine over <paramref name="seconds"/> following rpm and throttle (0 … 1) curves, already running at the first sample.</summary>
    public static float[] Render(float seconds, Breakpoints rpm, Breakpoints load)
    {
        var run = new EngineRun(Timeline.PreRolled(SoundFormat.Samples(seconds), PreRoll));
        rpm.Fill(run.Rpm, run.SecondsAt(0), EngineVoice.SampleRate);
        load.Fill(run.Load, run.SecondsAt(0), EngineVoice.SampleRate);
        var engine = run.Render(Tuning);
        var knock = run.Time.Kept(Knock(run));
        var scale = KnockShare * Rms(engine) / MathF.Max(Rms(knock), 1e-9f);
        for (var i = 0; i < engine.Length; i++) engine[i] += knock[i] * scale;
        return engine;
    }

    /// <summary>
    /// The clatter: at each firing (every 120° of crank) a sharp tick and the block's ring at 1–3.5 kHz,
    /// strongest at light load, where the ignition delay is longest and the pressure rise most sudden; on the
    /// overrun the injectors are cut and nothing burns, so nothing knocks.
    /// </summary>
    private static float[] Knock(EngineRun run)
    {
        var x = new float[run.Time.Length];
        var seed = Noise.Derive(Tuning.Seed, 40);
        var count = 0;
        foreach (var j in Firings(run.Rpm, EngineVoice.SampleRate))
        {
            var load = run.Load[j];
            var fuel = MathF.Min(1f, load / 0.1f);
            var level = fuel * (1.1f - 0.5f * load) * (0.7f + 0.3f * Noise.Unit(seed, count++));
            if (level <= 0f) continue;
            // The knock rings at the clip rate: each engine sample spans two of its samples.
            var i = 2 * j;
            Strike.Burst(x, i, 0.005f, 2_900f, 1.1f, level, Noise.Derive(seed, count));
            // Each cylinder sits at its own place on the block and rings its modes a little differently: a clatter, not a tone.
            var shift = 1f + 0.06f * Noise.White(seed, -count);
            Strike.Modes(x, i, level, new Strike.Mode(1_230f * shift, 0.03f, 0.35f), new Strike.Mode(2_070f / shift, 0.02f, 0.25f), new Strike.Mode(3_380f * shift, 0.012f, 0.15f));
        }
        return x;
    }

    /// <summary>The samples at which a cylinder fires (every 120° of crank for the six) as the crank follows <paramref name="rpm"/>.</summary>
    /// <param name="sampleRate">The rate of <paramref name="rpm"/>'s samples.</param>
    public static IEnumerable<int> Firings(float[] rpm, int sampleRate)
    {
        var gap = EngineLayout.CycleDegrees / Tuning.Layout.Events.Count;
        var crank = 0.0;
        var next = 0.0;
        for (var i = 0; i < rpm.Length; i++)
        {
            crank += rpm[i] * 6.0 / sampleRate;
            if (crank < next) continue;
            next += gap;
            yield return i;
        }
    }

    private static float Rms(ReadOnlySpan<float> x)
    {
        var sum = 0.0;
        foreach (var v in x) sum += v * v;
        return (float)Math.Sqrt(sum / Math.Max(1, x.Length));
    }
}
