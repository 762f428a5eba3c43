using System.Numerics;

namespace Redline.Platform;

/// <summary>Blends that return exactly the start value at 0 and exactly the end value at 1.</summary>
internal static class Interpolation
{
    public static float Float(float from, float to, float t) => from * (1f - t) + to * t;

    public static Vector2 Vector2(Vector2 from, Vector2 to, float t) => from * (1f - t) + to * t;

    public static Vector3 Vector3(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;

    public static Color Color(Color from, Color to, float t) => new(
        from.R * (1f - t) + to.R * t,
        from.G * (1f - t) + to.G * t,
        from.B * (1f - t) + to.B * t,
        from.A * (1f - t) + to.A * t);

    /// <summary>Spherical, the shortest way round.</summary>
    public static Quaternion Quaternion(Quaternion from, Quaternion to, float t) =>
        t == 0f ? from : t == 1f ? to : System.Numerics.Quaternion.Slerp(from, to, t);
}
