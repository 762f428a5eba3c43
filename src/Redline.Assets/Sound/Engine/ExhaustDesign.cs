namespace Redline.Assets.Sound;

/// <summary>How the two banks' pipes meet before the mufflers: not at all, a short balance tube, or an X.</summary>
public enum Crossover
{
    None,
    HPipe,
    XPipe,
}

/// <summary>
/// One engine's exhaust as it is built: runners from each port to the collector, the pipe to the mufflers,
/// the mufflers' chambers and side resonator, and the tailpipe that radiates. Lengths are in metres; the
/// sound of each part follows from them and from the gas temperature.
/// </summary>
public sealed record ExhaustDesign
{
    /// <summary>Primary runner length, port to collector (0.25 m on a log manifold … 0.9 m on long-tube headers).</summary>
    public float RunnerMetres { get; init; } = 0.5f;

    /// <summary>How unequal the runners are (0 equal … 1 very), so even fire still burbles a little.</summary>
    public float RunnerSpread { get; init; } = 0.2f;

    /// <summary>Collector area over runner area: the step that sends part of each pulse back up the runner.</summary>
    public float CollectorRatio { get; init; } = 3f;

    /// <summary>Collector to muffler, per bank; the banks' pipes differ by <see cref="BankDifference"/>.</summary>
    public float PipeMetres { get; init; } = 2f;
    public float BankDifference { get; init; } = 0.1f;

    public Crossover Crossover { get; init; } = Crossover.None;

    /// <summary>Muffler chambers in series, each an expansion of this length and area ratio.</summary>
    public float[] ChamberMetres { get; init; } = [0.35f];
    public float ChamberRatio { get; init; } = 9f;

    /// <summary>Absorptive packing: where the muffler starts to swallow the top (low is a muted GT, high a race can).</summary>
    public float PackingHz { get; init; } = 2_500f;

    /// <summary>The side resonator's tuning (0 for none): a branch that cancels one band, usually the drone.</summary>
    public float ResonatorHz { get; init; }

    public float TailpipeMetres { get; init; } = 0.6f;

    /// <summary>How much of the flow reaches the tailpipe unsmoothed by a turbine (1 without turbos).</summary>
    public float TurbineSmoothing { get; init; } = 1f;
}

/// <summary>The induction side: runners and plenum or airbox, its mouth, and how loud it is at the listener.</summary>
public sealed record IntakeDesign
{
    /// <summary>Intake runner length (a resonance at c / 4L in cold air).</summary>
    public float RunnerMetres { get; init; } = 0.35f;

    /// <summary>The airbox's Helmholtz resonance.</summary>
    public float AirboxHz { get; init; } = 120f;

    /// <summary>Level at the listener against the tailpipe (0 … 1): a bonnet hides it, a roof scoop or open trumpets do not.</summary>
    public float Level { get; init; } = 0.2f;
}
