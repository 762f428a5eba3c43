namespace Redline.Platform;

/// <summary>A smooth curve through (position, value) keys: Catmull-Rom between them, flat beyond the ends.</summary>
public sealed class Keyframes(params (float At, float Value)[] keys)
{
    public float this[float at]
    {
        get
        {
            if (at <= keys[0].At) return keys[0].Value;
            if (at >= keys[^1].At) return keys[^1].Value;
            var i = 0;
            while (keys[i + 1].At < at) i++;
            var (x1, y1) = keys[i];
            var (x2, y2) = keys[i + 1];
            var y0 = i > 0 ? keys[i - 1].Value : y1 - (y2 - y1);
            var x0 = i > 0 ? keys[i - 1].At : x1 - (x2 - x1);
            var y3 = i + 2 < keys.Length ? keys[i + 2].Value : y2 + (y2 - y1);
            var x3 = i + 2 < keys.Length ? keys[i + 2].At : x2 + (x2 - x1);
            var t = (at - x1) / (x2 - x1);
            // Tangents by the neighbours' slopes, scaled to this span, so uneven key spacing stays smooth.
            var m1 = (y2 - y0) / (x2 - x0) * (x2 - x1);
            var m2 = (y3 - y1) / (x3 - x1) * (x2 - x1);
            var t2 = t * t;
            var t3 = t2 * t;
            return (2 * t3 - 3 * t2 + 1) * y1 + (t3 - 2 * t2 + t) * m1 + (-2 * t3 + 3 * t2) * y2 + (t3 - t2) * m2;
        }
    }
}
