using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// A design's lines as smooth curves along the car, and its cross-sections: superellipse flanks whose lower
/// outer corners lift into wheel arches, and a canopy standing on the belt.
/// </summary>
internal sealed class BodyShape
{
    /// <summary>Points on each half of a body ring, bottom centre to top centre.</summary>
    public const int HalfPoints = 24;

    private readonly CarDesign d;
    private readonly Keyframes halfWidth;
    private readonly Keyframes top;
    private readonly Keyframes bottom;
    private readonly Keyframes roof;

    public BodyShape(CarDesign design)
    {
        d = design;
        float nose = d.Nose, tail = d.Tail, w = d.HalfWidth;
        halfWidth = new Keyframes(
            (nose, w * d.NoseWidth), (nose + d.NoseTaper * 0.27f, w * (d.NoseWidth + 0.16f)), (nose + d.NoseTaper, w * 0.95f), (d.FrontAxle, w * 0.995f),
            ((d.FrontAxle + d.RearAxle) / 2, w * d.Waist), (d.RearAxle, w), (tail - 0.3f, w * 0.97f), (tail - 0.06f, w * (d.TailWidth + 0.06f)), (tail, w * d.TailWidth));
        var cowl = d.At(d.CowlAt);
        var cabinEnd = d.At(d.CabinEndAt);
        top = new Keyframes(
            (nose, d.NoseHeight), (nose + 0.12f, d.NoseHeight + d.NoseSwell), (d.FrontAxle, float.Lerp(d.NoseHeight + d.NoseSwell, d.CowlHeight, d.BonnetRise)),
            (cowl, d.CowlHeight), (cabinEnd, d.DeckHeight * 0.985f), (tail - d.TailSlope, d.DeckHeight), (tail, d.TailHeight));
        bottom = new Keyframes((nose, d.Clearance + 0.06f), (nose + 0.3f, d.Clearance), (tail - 0.4f, d.Clearance + 0.01f), (tail, d.Clearance + 0.14f));
        roof = new Keyframes(
            (cowl, d.CowlHeight), (float.Lerp(cowl, d.At(d.RoofFrontAt), 0.5f), float.Lerp(d.CowlHeight, d.RoofHeight, 0.66f)),
            (d.At(d.RoofFrontAt), d.RoofHeight - 0.015f), (float.Lerp(d.At(d.RoofFrontAt), d.At(d.RoofRearAt), 0.35f), d.RoofHeight),
            (float.Lerp(d.At(d.RoofFrontAt), d.At(d.RoofRearAt), 0.65f), d.RoofHeight - 0.004f), (d.At(d.RoofRearAt), d.RoofHeight - 0.02f), (cabinEnd, d.DeckHeight * 0.985f));
    }

    public float HalfWidth(float z) => halfWidth[z];
    public float Top(float z) => top[z];
    public float Bottom(float z) => bottom[z];
    public float CabinStart => d.At(d.CowlAt);
    public float CabinEnd => d.At(d.CabinEndAt);

    /// <summary>Stations from nose to tail, denser at the ends and around the wheels where the shape turns fastest.</summary>
    public IEnumerable<float> Stations(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / (count - 1);
            yield return d.Nose + d.Length * (t - MathF.Sin(t * MathF.Tau) * 0.07f);
        }
    }

    /// <summary>The right half of the body's section at z, bottom centre to top centre.</summary>
    public Vector2[] HalfRing(float z)
    {
        var w = halfWidth[z];
        var t = top[z];
        var b = bottom[z];
        var arch = ArchHeight(z, b);
        var lifted = arch > b + 0.01f;
        var belly = MathF.Max(b + (t - b) * d.ShoulderAt, arch + 0.04f);
        // A soft maximum: where the arch takes over from the top line, a hard one leaves a crease that
        // glints as a ring round each wing.
        var fender = SoftMax(SoftMax(t + Haunch(z), WingLine(z, t), 0.08f), arch + d.FenderRise, 0.08f);
        var inner = w - 0.38f;
        var e = 2f / d.Squareness;

        var right = new List<Vector2>(HalfPoints) { new(0, b) };
        for (var k = 1; k <= 3; k++) right.Add(new Vector2((inner - 0.004f) * k / 3, b));
        for (var k = 0; k < 5; k++)
        {
            var f = MathF.Sin(k / 5f * MathF.PI / 2);
            var x = float.Lerp(inner + 0.004f, w * 0.995f, f);
            var u = Math.Clamp(x / w, 0f, 1f);
            right.Add(new Vector2(x, belly - (belly - b) * MathF.Pow(1 - MathF.Pow(u, 4), 0.25f)));
        }
        var upper = HalfPoints - right.Count;
        for (var k = 0; k < upper; k++)
        {
            var angle = k / (upper - 1f) * MathF.PI / 2;
            // Cosine dips just below zero at a right angle; a power of a negative is no number.
            var x = w * MathF.Pow(MathF.Max(MathF.Cos(angle), 0f), e);
            var crown = t + (fender - t) * SmoothStep(0.3f, 0.85f, x / w);
            var rise = MathF.Pow(MathF.Max(MathF.Sin(angle), 0f), e);
            x *= 1f - d.Tumblehome * rise;
            right.Add(new Vector2(x, belly + (crown - belly) * rise));
        }
        for (var i = 0; i < right.Count; i++)
        {
            // The wheel well: everything outboard of the inner wall sits at or above the arch.
            var p = right[i];
            if (lifted && p.X > inner && p.Y < arch) right[i] = p with { Y = arch };
        }
        return [.. right];
    }

    /// <summary>The right half of the canopy's section at z, from the belt at the centre up over the roof.</summary>
    public Vector2[] CanopyHalf(float z, int points)
    {
        var belt = top[z] - 0.03f;
        var height = MathF.Max(roof[z], belt + 0.002f);
        var along = Math.Clamp((z - CabinStart) / (CabinEnd - CabinStart), 0f, 1f);
        var foot = halfWidth[z] * d.CabinWidth * (1f - d.CabinTaper * along * along);
        var right = new Vector2[points];
        right[0] = new Vector2(0, belt);
        right[1] = new Vector2(foot * 0.5f, belt);
        for (var k = 0; k < points - 2; k++)
        {
            var angle = k / (points - 3f) * MathF.PI / 2;
            var rise = MathF.Pow(MathF.Max(MathF.Sin(angle), 0f), 2f / d.CabinSquareness);
            var x = foot * MathF.Pow(MathF.Max(MathF.Cos(angle), 0f), 2f / d.CabinSquareness) * (1f - d.CabinLean * rise);
            right[k + 2] = new Vector2(x, belt + (height - belt) * rise);
        }
        return right;
    }

    /// <summary>
    /// A point on the canopy's skin at z: <paramref name="v"/> runs from the right belt (0) over the roof's
    /// centre (1) to the left belt (2), on the same curve as <see cref="CanopyHalf"/>.
    /// </summary>
    public Vector3 Canopy(float z, float v)
    {
        var belt = top[z] - 0.03f;
        var height = MathF.Max(roof[z], belt + 0.002f);
        var along = Math.Clamp((z - CabinStart) / (CabinEnd - CabinStart), 0f, 1f);
        var foot = halfWidth[z] * d.CabinWidth * (1f - d.CabinTaper * along * along);
        var angle = Math.Clamp(MathF.Min(v, 2f - v), 0f, 1f) * MathF.PI / 2;
        var rise = MathF.Pow(MathF.Max(MathF.Sin(angle), 0f), 2f / d.CabinSquareness);
        var x = foot * MathF.Pow(MathF.Max(MathF.Cos(angle), 0f), 2f / d.CabinSquareness) * (1f - d.CabinLean * rise);
        return new Vector3(v <= 1f ? x : -x, belt + (height - belt) * rise, z);
    }

    /// <summary>A right half completed by its mirror image: counter-clockwise seen from +z.</summary>
    public static Vector3[] Mirror(IReadOnlyList<Vector2> right, float z)
    {
        var ring = new Vector3[right.Count * 2 - 2];
        for (var i = 0; i < right.Count; i++) ring[i] = new Vector3(right[i], z);
        for (var i = right.Count - 2; i >= 1; i--) ring[right.Count + (right.Count - 2 - i)] = new Vector3(-right[i].X, right[i].Y, z);
        return ring;
    }

    /// <summary>The wings' swell above the top line at z: full over each wheel, running out along the car.</summary>
    private float Haunch(float z)
    {
        var start = d.WheelRadius * 0.5f;
        var end = d.WheelRadius + d.HaunchReach;
        return d.FrontHaunch * (1f - SmoothStep(start, end, MathF.Abs(z - d.FrontAxle)))
            + d.RearHaunch * (1f - SmoothStep(start, end, MathF.Abs(z - d.RearAxle)));
    }

    /// <summary>
    /// The wing's top over each wheel: level for a stretch either side of the axle, then running out into the
    /// top line. Following the arch's circle instead would raise a round dome that mirrors the room as a ring.
    /// </summary>
    private float WingLine(float z, float topLine)
    {
        var peak = d.WheelRadius + (d.WheelRadius + 0.06f) * 0.98f + d.FenderRise;
        var distance = MathF.Min(MathF.Abs(z - d.FrontAxle), MathF.Abs(z - d.RearAxle));
        var level = d.WheelRadius * 0.8f;
        return float.Lerp(peak, topLine, SmoothStep(level, level + 0.5f, distance));
    }

    private float ArchHeight(float z, float floor)
    {
        var radius = d.WheelRadius + 0.06f;
        var distance = MathF.Min(MathF.Abs(z - d.FrontAxle), MathF.Abs(z - d.RearAxle));
        if (distance < radius) return d.WheelRadius + MathF.Sqrt(radius * radius - distance * distance) * 0.98f;
        const float lip = 0.14f;
        return distance < radius + lip ? float.Lerp(d.WheelRadius, floor, (distance - radius) / lip) : floor;
    }

    /// <summary>At least the larger of the two, rounded over a width of <paramref name="k"/> where they cross.</summary>
    private static float SoftMax(float a, float b, float k) => (a + b + MathF.Sqrt((a - b) * (a - b) + k * k)) / 2;

    public static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
