namespace Redline.Assets.Sound;

/// <summary>An exponential decay from 1, stepped one sample at a time (one multiply), timed by its fall to −60 dB.</summary>
public struct ExpDecay(float secondsTo60Db)
{
    private readonly float factor = Factor(secondsTo60Db);
    private float level = 1f;

    /// <summary>The per-sample factor that falls 60 dB in <paramref name="secondsTo60Db"/>.</summary>
    public static float Factor(float secondsTo60Db, int sampleRate = SoundFormat.SampleRate) => MathF.Pow(0.001f, 1f / MathF.Max(secondsTo60Db * sampleRate, 1f));

    public float Next()
    {
        var v = level;
        level = v * factor;
        return v;
    }
}
