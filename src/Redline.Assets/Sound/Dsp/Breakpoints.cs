using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// A curve through (time, value) points with smooth (ease-in-out) segments, for rpm and throttle over
/// time and other slow controls. Before the first point and after the last it holds the end values.
/// </summary>
public sealed class Breakpoints
{
    private readonly (float Time, float Value)[] points;

    public Breakpoints(params (float Time, float Value)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("A curve needs at least one point.", nameof(points));
        for (var i = 1; i < points.Length; i++)
            if (points[i].Time < points[i - 1].Time) throw new ArgumentException("Points must be in time order.", nameof(points));
        this.points = points;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float t)
    {
        if (t <= points[0].Time) return points[0].Value;
        for (var i = 1; i < points.Length; i++)
        {
            if (t > points[i].Time) continue;
            return Along(i, t);
        }
        return points[^1].Value;
    }

    /// <summary>Writes the curve sampled at <paramref name="sampleRate"/>, sample 0 at <paramref name="startTime"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> target, float startTime = 0f, int sampleRate = SoundFormat.SampleRate)
    {
        // The times only rise: each sample's segment is searched for from the last one's, not from the first point.
        var segment = 1;
        var lanes = Vector256<float>.Count;
        var i = 0;
        while (i < target.Length)
        {
            // A vector's worth of samples at once wherever they all fall before, within or after the same segment.
            if (i + lanes <= target.Length)
            {
                var times = Vector256.Create(startTime) + Vector256.ConvertToSingle(Vector256.Create(i) + Vector256<int>.Indices) / sampleRate;
                var (first, last) = (times[0], times[lanes - 1]);
                if (last <= points[0].Time)
                {
                    target.Slice(i, lanes).Fill(points[0].Value);
                    i += lanes;
                    continue;
                }
                if (first > points[0].Time)
                {
                    while (segment < points.Length && first > points[segment].Time) segment++;
                    if (segment == points.Length)
                    {
                        target.Slice(i, lanes).Fill(points[^1].Value);
                        i += lanes;
                        continue;
                    }
                    if (last <= points[segment].Time)
                    {
                        Along(segment, times).CopyTo(target.Slice(i, lanes));
                        i += lanes;
                        continue;
                    }
                }
            }
            var t = startTime + (float)i / sampleRate;
            if (t <= points[0].Time)
            {
                target[i++] = points[0].Value;
                continue;
            }
            while (segment < points.Length && t > points[segment].Time) segment++;
            target[i++] = segment < points.Length ? Along(segment, t) : points[^1].Value;
        }
    }

    /// <summary><see cref="Along(int, float)"/> lane by lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector256<float> Along(int end, Vector256<float> t)
    {
        var (t0, v0) = points[end - 1];
        var (t1, v1) = points[end];
        var u = t1 > t0 ? (t - Vector256.Create(t0)) / Vector256.Create(t1 - t0) : Vector256<float>.One;
        return Vector256.Create(v0) + Vector256.Create(v1 - v0) * u * u * (Vector256.Create(3f) - Vector256.Create(2f) * u);
    }

    /// <summary>The value at <paramref name="t"/> within the segment that ends at point <paramref name="end"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Along(int end, float t)
    {
        var (t0, v0) = points[end - 1];
        var (t1, v1) = points[end];
        var u = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
        return v0 + (v1 - v0) * u * u * (3f - 2f * u);
    }
}
