using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// The studio's bare room (no softboxes) by direction, in linear light, and its finishing for the screen;
/// the same sums as the shaders' room() and finish(), for what is coloured on the CPU.
/// </summary>
internal static class StudioRoom
{
    /// <summary>A display colour as linear light (gamma 2, undone by <see cref="ToDisplay"/>'s square root).</summary>
    public static Vector3 Linear(Color c) => new(c.R * c.R, c.G * c.G, c.B * c.B);

    public static Vector3 Light(StudioLight studio, Vector3 direction)
    {
        var y = direction.Y;
        var wall = Linear(studio.WallColor);
        var c = y > 0
            ? Vector3.Lerp(wall, Linear(studio.CeilingColor), SmoothStep(0f, 0.3f, y))
            : Vector3.Lerp(wall, Linear(studio.FloorColor), SmoothStep(0f, 0.06f, -y));
        return (c + wall * (0.4f * MathF.Exp(-MathF.Abs(y) * 28f))) * studio.EnvironmentIntensity;
    }

    /// <summary>A soft shoulder for highlights with no toe, then the display's gamma.</summary>
    public static Color ToDisplay(Vector3 linear) => new(Finish(linear.X), Finish(linear.Y), Finish(linear.Z));

    private static float Finish(float x) => MathF.Sqrt(1f - MathF.Exp(-1.4f * MathF.Max(x, 0f)));

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
