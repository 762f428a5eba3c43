/*
 * Splits the keys into two parallel arrays, checked for order once at construction, which Evaluate
 * then scans from the front to find the pair around t.
 */
namespace Redline.Platform;

/// <summary>Colours (alpha included) at points of a particle's life from 0 to 1, blended linearly between.</summary>
public sealed class ColorGradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    public ColorGradient(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        times = new float[keys.Length];
        colors = new Color[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Equal times are allowed and make a hard step: at the shared time the earlier key's
            // colour still shows, just after it the later one's.
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Gradient keys go in time order.", nameof(keys));
            times[i] = keys[i].Time;
            colors[i] = keys[i].Color;
        }
    }

    public static ColorGradient Constant(Color color) => new((0f, color));

    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        for (var i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            var span = times[i] - times[i - 1];
            // With keys at 0.25 and 0.65, t = 0.45 gives 0.2 / 0.4, an even mix.
            return span <= 0 ? colors[i] : Color.Lerp(colors[i - 1], colors[i], (t - times[i - 1]) / span);
        }
        return colors[^1];
    }
}
