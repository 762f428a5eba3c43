using System.Numerics;
using Redline.Platform;

/// <summary>
/// The invented supercar's lines, in metres: nose at z = −2.25 (forward is −Z), tail at +2.25, ground at
/// y = 0. The body is lofted through cross-sections whose lower outer corners lift into wheel arches.
/// </summary>
internal static class CarShape
{
    public const float FrontAxle = -1.38f;
    public const float RearAxle = 1.32f;
    public const float WheelRadius = 0.35f;
    public const float Track = 0.83f;
    public const float Nose = -2.25f;
    public const float Tail = 2.25f;
    private const float ArchRadius = 0.41f;

    private static readonly Keyframes HalfWidth = new(
        (-2.25f, 0.68f), (-2.17f, 0.84f), (-1.95f, 0.93f), (-1.4f, 0.985f), (-0.8f, 0.96f),
        (-0.1f, 0.945f), (0.6f, 0.985f), (1.25f, 1.02f), (1.9f, 0.99f), (2.18f, 0.93f), (2.25f, 0.88f));

    private static readonly Keyframes Top = new(
        (-2.25f, 0.42f), (-2.12f, 0.56f), (-1.8f, 0.66f), (-1.35f, 0.75f), (-0.9f, 0.8f), (-0.62f, 0.84f),
        (0.0f, 0.87f), (0.95f, 0.9f), (1.6f, 0.94f), (2.1f, 0.95f), (2.25f, 0.86f));

    private static readonly Keyframes Bottom = new(
        (-2.25f, 0.17f), (-2.0f, 0.13f), (0.0f, 0.13f), (1.8f, 0.14f), (2.25f, 0.3f));

    private static readonly Keyframes Roof = new(
        (-0.64f, 0.84f), (-0.45f, 0.94f), (-0.2f, 1.06f), (0.05f, 1.12f), (0.3f, 1.14f),
        (0.55f, 1.11f), (0.8f, 1.02f), (0.97f, 0.91f));

    public const float CabinStart = -0.64f;
    public const float CabinEnd = 0.97f;

    /// <summary>Rings from nose to tail for the painted body.</summary>
    public static List<Vector3[]> BodyRings(int sections)
    {
        var rings = new List<Vector3[]>(sections);
        for (var i = 0; i < sections; i++)
        {
            // Denser at the ends, where the shape turns fastest.
            var t = (float)i / (sections - 1);
            var eased = t - MathF.Sin(t * MathF.Tau) * 0.06f;
            rings.Add(BodyRing(Nose + (Tail - Nose) * eased));
        }
        return rings;
    }

    /// <summary>Rings of the glass canopy, from the windscreen's foot to the rear window's.</summary>
    public static List<Vector3[]> CanopyRings(int sections)
    {
        var rings = new List<Vector3[]>(sections);
        for (var i = 0; i < sections; i++)
        {
            var z = CabinStart + (CabinEnd - CabinStart) * i / (sections - 1);
            rings.Add(CanopyRing(z));
        }
        return rings;
    }

    /// <summary>The height of the wheel arch's edge above the ground at z; the floor where there is none.</summary>
    private static float ArchHeight(float z, float floor)
    {
        var d = MathF.Min(MathF.Abs(z - FrontAxle), MathF.Abs(z - RearAxle));
        if (d < ArchRadius) return WheelRadius + MathF.Sqrt(ArchRadius * ArchRadius - d * d);
        const float lip = 0.14f;
        if (d < ArchRadius + lip) return float.Lerp(WheelRadius, floor, (d - ArchRadius) / lip);
        return floor;
    }

    private static Vector3[] BodyRing(float z)
    {
        var halfWidth = HalfWidth[z];
        var top = Top[z];
        var bottom = Bottom[z];
        var arch = ArchHeight(z, bottom);
        var lifted = arch > bottom + 0.01f;
        // Over a wheel the flank rises with the arch and the fender crowns above it.
        var belly = MathF.Max(bottom + (top - bottom) * 0.48f, arch + 0.04f);
        var fender = MathF.Max(top, arch + 0.09f);
        var inner = halfWidth - 0.4f;

        var right = new List<Vector2> { new(0, bottom) };
        for (var k = 1; k <= 3; k++) right.Add(new Vector2((inner - 0.004f) * k / 3, bottom));
        for (var k = 0; k < 5; k++)
        {
            // Cosine spacing crowds points into the corner, where the curve bends.
            var f = MathF.Sin(k / 5f * MathF.PI / 2);
            var x = float.Lerp(inner + 0.004f, halfWidth * 0.995f, f);
            right.Add(new Vector2(x, LowerCurve(x, halfWidth, bottom, belly)));
        }
        for (var k = 0; k <= 14; k++)
        {
            var angle = k / 14f * MathF.PI / 2;
            // Cosine dips just below zero at a right angle; Pow of a negative is no number.
            var x = halfWidth * MathF.Pow(MathF.Max(MathF.Cos(angle), 0f), 2f / 3.2f);
            var crown = top + (fender - top) * SmoothStep(0.3f, 0.85f, x / halfWidth);
            var rise = MathF.Pow(MathF.Sin(angle), 2f / 3.2f);
            var y = belly + (crown - belly) * rise;
            // The flank leans in towards the top.
            x *= 1f - 0.07f * rise;
            right.Add(new Vector2(x, y));
        }
        for (var i = 0; i < right.Count; i++)
        {
            // The wheel well: everything outboard of the inner wall sits at or above the arch.
            var p = right[i];
            if (lifted && p.X > inner && p.Y < arch) right[i] = p with { Y = arch };
        }
        return Mirror(right, z);
    }

    private static float LowerCurve(float x, float halfWidth, float bottom, float belly)
    {
        var u = Math.Clamp(x / halfWidth, 0f, 1f);
        const float m = 4f;
        return belly - (belly - bottom) * MathF.Pow(1 - MathF.Pow(u, m), 1 / m);
    }

    private static Vector3[] CanopyRing(float z)
    {
        var belt = Top[z] - 0.03f;
        var roof = MathF.Max(Roof[z], belt + 0.002f);
        var baseHalf = HalfWidth[z] * 0.8f;
        var right = new List<Vector2> { new(0, belt), new(baseHalf * 0.5f, belt) };
        for (var k = 0; k <= 12; k++)
        {
            var angle = k / 12f * MathF.PI / 2;
            var rise = MathF.Pow(MathF.Sin(angle), 2f / 2.4f);
            var y = belt + (roof - belt) * rise;
            var x = baseHalf * MathF.Pow(MathF.Max(MathF.Cos(angle), 0f), 2f / 2.4f) * (1f - 0.26f * rise);
            right.Add(new Vector2(x, y));
        }
        return Mirror(right, z);
    }

    /// <summary>A right half from bottom centre to top centre, completed by its mirror image: counter-clockwise seen from +z.</summary>
    private static Vector3[] Mirror(List<Vector2> right, float z)
    {
        var ring = new Vector3[right.Count * 2 - 2];
        for (var i = 0; i < right.Count; i++) ring[i] = new Vector3(right[i], z);
        for (var i = right.Count - 2; i >= 1; i--) ring[right.Count + (right.Count - 2 - i)] = new Vector3(-right[i].X, right[i].Y, z);
        return ring;
    }

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
