/*
 * Keeps key times and values in parallel arrays, ordered by the constructor's check, so Evaluate
 * can stop at the first key not before t.
 */
namespace Redline.Platform;

/// <summary>Values at points of a particle's life from 0 to 1, blended linearly between.</summary>
public sealed class FloatCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public FloatCurve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        times = new float[keys.Length];
        values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Curve keys go in time order.", nameof(keys));
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
    }

    public static FloatCurve Constant(float value) => new((0f, value));

    public float Evaluate(float t)
    {
        // Before the first key its value holds, so a single-key curve is constant; this also
        // guarantees the loop an earlier key to blend from.
        if (t <= times[0]) return values[0];
        for (var i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            var span = times[i] - times[i - 1];
            // For keys (0, 0.7) and (0.35, 1.6), t = 0.175 gives 0.7 + 0.9 * 0.175 / 0.35 = 1.15.
            return span <= 0 ? values[i] : values[i - 1] + (values[i] - values[i - 1]) * (t - times[i - 1]) / span;
        }
        return values[^1];
    }
}
