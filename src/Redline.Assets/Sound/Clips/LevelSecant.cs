namespace Redline.Assets.Sound;

/// <summary>
/// Finds the gain (dB) at which a limited signal reaches a loudness: loudness rises with gain at a slope of one
/// until the limiter presses, then more slowly (and more slowly still where the gain is on part of the signal
/// only), so the next gain steps along the slope of the last two trials.
/// </summary>
internal struct LevelSecant(float gainDb, float loudness, float firstSlope = 1f)
{
    // Below a quarter the trials are too close to tell a slope from rounding; above one the limiter cannot be.
    private const float LeastSlope = 0.25f;

    private float slope = firstSlope;

    public float GainDb { get; private set; } = gainDb;
    public float Loudness { get; private set; } = loudness;

    public readonly float Next(float target) => GainDb + (target - Loudness) / slope;

    public void Add(float gainDb, float loudness)
    {
        if (MathF.Abs(gainDb - GainDb) > 1e-4f) slope = Math.Clamp((loudness - Loudness) / (gainDb - GainDb), LeastSlope, 1f);
        GainDb = gainDb;
        Loudness = loudness;
    }
}
