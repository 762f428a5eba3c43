using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// How an emitter's particles are born, move and look. Shared by reference like a material: emitters
/// that use one settings object all follow its changes. Distances are in the emitter's space (metres in
/// the world, layout units under a canvas).
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>Most particles alive at once; births beyond it are skipped.</summary>
    public int Capacity { get; set; } = 128;

    /// <summary>Births per second while playing.</summary>
    public float EmissionRate { get; set; } = 20f;

    /// <summary>Particles born at once when play starts, and again every <see cref="BurstInterval"/> seconds if that is above 0.</summary>
    public int BurstCount { get; set; }

    public float BurstInterval { get; set; }

    /// <summary>Keeps playing until stopped; otherwise births stop after <see cref="Duration"/> seconds.</summary>
    public bool Looping { get; set; } = true;

    public float Duration { get; set; } = 1f;

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 1f;

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Largest angle from forward, in degrees (for a fan: up and down).</summary>
    public float Angle { get; set; } = 15f;

    /// <summary>Full sideways spread of a fan, in degrees.</summary>
    public float FanAngle { get; set; } = 60f;

    /// <summary>Radius of the cone's starting disc.</summary>
    public float Radius { get; set; }

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Acceleration in the emitter's space; negative y falls, positive rises like hot gas.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Loss of speed per second through the air.</summary>
    public float Drag { get; set; }

    /// <summary>Strength and scale of the swirling that makes smoke and fire lick.</summary>
    public float Turbulence { get; set; }

    public float TurbulenceFrequency { get; set; } = 1f;

    public float SizeMin { get; set; } = 0.1f;
    public float SizeMax { get; set; } = 0.1f;
    public FloatCurve SizeOverLife { get; set; } = FloatCurve.Constant(1f);
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.Constant(Color.White);

    /// <summary>Over life: 1 adds light (additive), 0 covers what is behind (alpha), between both at once.</summary>
    public FloatCurve GlowOverLife { get; set; } = FloatCurve.Constant(1f);

    /// <summary>How much each particle's brightness jumps from frame to frame, 0 to 1.</summary>
    public float Flicker { get; set; }

    public float SpinMin { get; set; }
    public float SpinMax { get; set; }

    /// <summary>Stretches each particle along its motion: extra length per unit of speed (streaks).</summary>
    public float Stretch { get; set; }

    public ParticleSprite Sprite { get; set; } = ParticleSprite.Soft;

    /// <summary>A floor particles bounce off (height in the emitter's space), or none.</summary>
    public float? FloorHeight { get; set; }

    /// <summary>Share of speed kept on a bounce.</summary>
    public float Bounciness { get; set; } = 0.35f;
}
