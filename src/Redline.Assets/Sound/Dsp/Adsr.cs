namespace Redline.Assets.Sound;

/// <summary>
/// Attack, decay, sustain, release: a linear attack, then exponential decay and release, as acoustic sounds
/// die away. <see cref="Play"/> steps one note through it a sample at a time (one multiply-add a sample).
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A note held for <paramref name="gateSeconds"/>, from its first sample.</summary>
    public AdsrNote Play(float gateSeconds) => new(this, SoundFormat.Samples(gateSeconds));
}

/// <summary>One note through an <see cref="Adsr"/>: <see cref="Next"/> gives the level of each sample in turn.</summary>
public struct AdsrNote
{
    private readonly float attackStep;
    private readonly float decayFactor;
    private readonly float releaseFactor;
    private readonly float sustain;
    private readonly int attackSamples;
    private readonly int gateSamples;
    private float level;
    private int sample;

    public AdsrNote(Adsr shape, int gateSamples)
    {
        attackSamples = Math.Max(1, SoundFormat.Samples(shape.Attack));
        attackStep = 1f / attackSamples;
        // Time constants: the level falls by 1/e per Decay (towards sustain) and per Release (towards 0).
        decayFactor = MathF.Exp(-1f / MathF.Max(shape.Decay * SoundFormat.SampleRate, 1f));
        releaseFactor = MathF.Exp(-1f / MathF.Max(shape.Release * SoundFormat.SampleRate, 1f));
        sustain = shape.Sustain;
        this.gateSamples = gateSamples;
    }

    public float Next()
    {
        var n = sample++;
        if (n >= gateSamples) level *= releaseFactor;
        else if (n < attackSamples) level = (n + 1) * attackStep;
        else level = sustain + (level - sustain) * decayFactor;
        return level;
    }
}
