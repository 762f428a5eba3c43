namespace Redline.Assets.Sound;

/// <summary>
/// Everything that makes one car's engine its own: layout and speeds, the shape of each exhaust pulse, the
/// pipes and silencer, and the extras (crackle, intake, valvetrain, turbo, whine).
/// </summary>
public sealed record EngineTuning
{
    public required string Name { get; init; }
    public required EngineLayout Layout { get; init; }

    /// <summary>Warm idle, 600–1,100 rpm across the line-up.</summary>
    public required float IdleRpm { get; init; }

    /// <summary>Where the speed-up settles and loops.</summary>
    public required float HighRpm { get; init; }

    /// <summary>The peak of the flare when the engine catches.</summary>
    public float FlareRpm { get; init; } = 2_200f;

    /// <summary>Seconds on the starter before it catches.</summary>
    public float CrankSeconds { get; init; } = 0.8f;

    /// <summary>Cranking speed on the starter.</summary>
    public float CrankRpm { get; init; } = 220f;

    /// <summary>Width of the blowdown pulse body in crank degrees: wider is rounder and darker.</summary>
    public float PulseDegrees { get; init; } = 11f;

    /// <summary>Width of the pulse's sharp leading part in crank degrees: the crack of the valve opening.</summary>
    public float EdgeDegrees { get; init; } = 2.5f;

    /// <summary>How much of the sharp part is heard (0 … 1).</summary>
    public float Edge { get; init; } = 0.35f;

    /// <summary>The exhaust's rasp: a resonance rung by each pulse edge.</summary>
    public float RaspHz { get; init; } = 1_400f;
    public float RaspQ { get; init; } = 2.5f;
    public float Rasp { get; init; } = 0.3f;

    /// <summary>Gas-flow noise riding on each pulse, more under load.</summary>
    public float Turbulence { get; init; } = 0.25f;

    /// <summary>Header length as a delay, and how unequal the runners are (0 equal … 1 very).</summary>
    public float HeaderMs { get; init; } = 1.2f;
    public float Unevenness { get; init; } = 0.3f;

    /// <summary>Cycle-to-cycle variation of each combustion: the lope of a big cam or a rough idle.</summary>
    public float Burble { get; init; } = 0.3f;

    /// <summary>Main pipe length, its end reflection (0 … 0.9) and the second, shorter section.</summary>
    public float PipeMetres { get; init; } = 2.2f;
    public float PipeReflection { get; init; } = 0.45f;
    public float TailpipeMetres { get; init; } = 0.7f;

    /// <summary>Difference between the banks' pipes, in metres, so V engines do not sum to a perfect pattern.</summary>
    public float BankPipeDifference { get; init; } = 0.15f;

    /// <summary>
    /// How much louder the nearer bank's pipe is than the farther one's (0 … 0.5): a listener stands beside the
    /// car, not between its tailpipes, and hears each bank's own rhythm, the cross-plane V8's burble.
    /// </summary>
    public float BankBalance { get; init; } = 0.1f;

    /// <summary>The silencer's cut-off: low is a muffled GT, high an open race pipe.</summary>
    public float SilencerHz { get; init; } = 2_400f;

    /// <summary>
    /// The low pulsation the silencer passes whole, felt more than heard: the pulses low-passed just above the
    /// firing frequency. It keeps the firing frequency the strongest low partial, as at a real tailpipe.
    /// </summary>
    public float Throb { get; init; } = 1f;

    /// <summary>The silencer chamber's resonance, which gives the note its throat, and how strongly it rings (0 … 1).</summary>
    public float ChamberHz { get; init; } = 190f;
    public float Chamber { get; init; } = 0.5f;

    /// <summary>Overrun pops when the throttle shuts at speed (0 … 1), and the odd pop at idle.</summary>
    public float Crackle { get; init; }
    public float IdlePops { get; init; }

    public float Intake { get; init; } = 0.2f;
    public float Valvetrain { get; init; } = 0.15f;

    /// <summary>Turbo whistle and whoosh level (0 for none); the whistle is locked to the crank at this order.</summary>
    public float Turbo { get; init; }
    public float TurboOrder { get; init; } = 38f;

    /// <summary>A gear-driven whine (supercharger or hybrid motor) at a crank order, and its level.</summary>
    public float Whine { get; init; }
    public float WhineOrder { get; init; } = 9f;

    /// <summary>How much of the exhaust-body impulse response is mixed in.</summary>
    public float BodyMix { get; init; } = 0.35f;

    public uint Seed { get; init; } = 1;
}
