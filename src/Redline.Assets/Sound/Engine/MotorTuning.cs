namespace Redline.Assets.Sound;

/// <summary>
/// An electric drive: no combustion, so its voice is the motor's magnetic orders, the reduction gear's mesh,
/// the inverter's switching and, standing still, the hum of the power electronics and the coolant pump.
/// </summary>
public sealed record MotorTuning
{
    public required string Name { get; init; }

    /// <summary>The standing hum's fundamental: the strongest low partial of the idle loop.</summary>
    public float HumHz { get; init; } = 100f;

    /// <summary>Motor speed at the top of the speed-up.</summary>
    public float TopMotorRpm { get; init; } = 12_000f;

    /// <summary>The main whine: 2 × pole pairs per turn for a four-pole-pair motor.</summary>
    public float WhineOrder { get; init; } = 8f;

    /// <summary>Slot harmonic and gear mesh orders (per motor turn), heard faintly above the whine.</summary>
    public float SlotOrder { get; init; } = 48f;
    public float GearOrder { get; init; } = 19f;

    /// <summary>Inverter switching tone; its sidebands move with the motor.</summary>
    public float InverterHz { get; init; } = 4_800f;

    public uint Seed { get; init; } = 1;
}
