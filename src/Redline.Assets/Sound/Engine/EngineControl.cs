namespace Redline.Assets.Sound;

/// <summary>
/// What follows the rpm and the gas temperature through one block of an engine render, worked out every
/// <see cref="Every"/> samples (4/3 ms, far quicker than any rpm change) rather than every sample.
/// </summary>
internal sealed class EngineControl
{
    public const int Every = 32;
    private const int Steps = EngineVoice.Block / Every;

    /// <summary>Speed of sound in the hot gas at the ports, m/s.</summary>
    public float[] SoundSpeed { get; } = new float[Steps];

    /// <summary>The blowdown pulse's body and sharp edge, and the intake's suction pulse.</summary>
    public PulseShape[] Body { get; } = new PulseShape[Steps];
    public PulseShape[] Edge { get; } = new PulseShape[Steps];
    public PulseShape[] Intake { get; } = new PulseShape[Steps];

    /// <summary>√(rpm / idle): how hard the valvetrain rings.</summary>
    public float[] Revs { get; } = new float[Steps];

    /// <summary>The exhaust's level at this rpm.</summary>
    public float[] ExhaustLevel { get; } = new float[Steps];
}
