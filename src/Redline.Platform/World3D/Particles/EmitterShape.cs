namespace Redline.Platform;

/// <summary>Where particles start and which way they leave, around the emitter's forward (local −Z).</summary>
public enum EmitterShape
{
    /// <summary>From a disc of <see cref="ParticleSettings.Radius"/>, within <see cref="ParticleSettings.Angle"/> of forward.</summary>
    Cone = 0,

    /// <summary>From anywhere in a box of <see cref="ParticleSettings.BoxSize"/>, within the angle of forward.</summary>
    Box = 1,

    /// <summary>From a point, spread flat over <see cref="ParticleSettings.FanAngle"/> sideways and the angle up and down.</summary>
    Fan = 2,
}
