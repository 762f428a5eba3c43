namespace Redline.Assets.Sound;

/// <summary>How a speed-up's pull in gear ends.</summary>
public enum SpeedUpEnding
{
    /// <summary>Held flat against the rev limiter, which cuts the fuel and lets the revs bounce.</summary>
    Limiter,

    /// <summary>Shifted near the top: the revs drop a gear's ratio and it pulls on.</summary>
    Shift,
}

/// <summary>
/// Everything that makes one car's engine its own: layout and speeds, the shape of each exhaust pulse, its
/// exhaust and intake as built, and the extras (crackle, valvetrain, turbo, whine).
/// </summary>
public sealed record EngineTuning
{
    public required string Name { get; init; }
    public required EngineLayout Layout { get; init; }

    /// <summary>Warm idle, 600–1,100 rpm across the line-up.</summary>
    public required float IdleRpm { get; init; }

    /// <summary>The top of the speed-up's pull: the limiter, or where the driver shifts.</summary>
    public required float HighRpm { get; init; }

    /// <summary>How the speed-up's pull in gear ends.</summary>
    public SpeedUpEnding SpeedUpEnds { get; init; } = SpeedUpEnding.Limiter;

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

    /// <summary>Gas-flow noise riding on each pulse, more under load.</summary>
    public float Turbulence { get; init; } = 0.25f;

    /// <summary>Cycle-to-cycle variation of each combustion: the lope of a big cam or a rough idle.</summary>
    public float Burble { get; init; } = 0.3f;

    /// <summary>The exhaust as built, port to tailpipe.</summary>
    public required ExhaustDesign Exhaust { get; init; }

    /// <summary>The induction as built.</summary>
    public required IntakeDesign Intake { get; init; }

    /// <summary>
    /// How much louder the nearer side's tailpipe is than the farther one's (0 … 0.5): a listener stands beside
    /// the car, not between its tailpipes, and hears each bank's own rhythm, the cross-plane V8's burble.
    /// </summary>
    public float BankBalance { get; init; } = 0.1f;

    /// <summary>Overrun pops when the throttle shuts at speed (0 … 1), and the odd pop at idle.</summary>
    public float Crackle { get; init; }
    public float IdlePops { get; init; }

    public float Valvetrain { get; init; } = 0.15f;

    /// <summary>Turbo whistle and whoosh level (0 for none); the whistle is locked to the crank at this order.</summary>
    public float Turbo { get; init; }
    public float TurboOrder { get; init; } = 38f;

    /// <summary>A gear-driven whine (supercharger or hybrid motor) at a crank order, and its level.</summary>
    public float Whine { get; init; }
    public float WhineOrder { get; init; } = 9f;

    public uint Seed { get; init; } = 1;
}
