using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// The studio's light for the pictures, in linear light: a warm key from above beside the camera, a dim room, long
/// softboxes overhead that paint and glass mirror, and lamps that shine by themselves.
/// </summary>
internal static class PictureShading
{
    private static readonly Vector3 KeyColor = new Vector3(1f, 0.95f, 0.88f) * 1.35f;

    /// <summary>The surface's colour for a view direction <paramref name="toEye"/> and a light direction <paramref name="key"/> (units, away from the surface).</summary>
    public static Vector3 Shade(Material m, Vector3 normal, Vector3 toEye, Vector3 key)
    {
        if (m.Shading == Shading.Unlit) return Linear(m.Emission) * 1.3f + Linear(m.Color) * 0.2f;
        var albedo = Linear(m.Color);
        var nv = Vector3.Dot(normal, toEye);
        // Interpolated normals can lean just past the silhouette; keep them facing the eye.
        if (nv < 0.02f)
        {
            normal = Vector3.Normalize(normal + toEye * (0.02f - nv));
            nv = 0.02f;
        }
        var diffuse = MathF.Max(Vector3.Dot(normal, key), 0f);
        var ambient = 0.16f + 0.12f * normal.Y;
        var color = albedo * (KeyColor * diffuse * 0.85f + new Vector3(ambient));

        var half = Vector3.Normalize(key + toEye);
        var power = MathF.Pow(2f, 2f + m.Gloss * 9f);
        var highlight = MathF.Pow(MathF.Max(Vector3.Dot(normal, half), 0f), power) * m.Specular * (power + 8f) / 60f;
        var tint = Vector3.Lerp(Vector3.One, albedo * 1.6f, m.Metallic);
        color += KeyColor * tint * highlight;

        var reflected = Vector3.Reflect(-toEye, normal);
        var fresnel = 0.06f + 0.94f * MathF.Pow(1f - nv, 5f);
        var mirror = m.Reflectivity * (m.Metallic + (1f - m.Metallic) * fresnel) + m.ClearCoat * fresnel * 0.6f;
        color += Room(reflected) * tint * MathF.Min(mirror, 1f);
        return color;
    }

    /// <summary>What a mirror sees: dark walls with a glow at the horizon, and softboxes in rows overhead.</summary>
    private static Vector3 Room(Vector3 r)
    {
        var wall = new Vector3(0.03f, 0.034f, 0.04f);
        var horizon = MathF.Exp(-MathF.Abs(r.Y) * 9f) * 0.18f;
        var room = wall + new Vector3(horizon * 0.9f, horizon * 0.95f, horizon);
        if (r.Y <= 0.2f) return room * (r.Y < 0 ? 0.5f : 1f);
        // The boxes lie along the car, the light pouring from them in soft-edged strips.
        var across = r.X / r.Y;
        var strip = BodyShape.SmoothStep(0.55f, 0.35f, MathF.Abs(MathF.Abs(across) - 0.55f)) * 0.6f + BodyShape.SmoothStep(0.3f, 0.12f, MathF.Abs(across));
        var up = BodyShape.SmoothStep(0.2f, 0.45f, r.Y);
        return room + new Vector3(2.4f, 2.35f, 2.25f) * strip * up;
    }

    public static Vector3 Linear(Color c) => new(c.R * c.R, c.G * c.G, c.B * c.B);

    /// <summary>A soft shoulder for the highlights, then the display's gamma: the shaders' finish.</summary>
    public static float Finish(float x) => MathF.Sqrt(1f - MathF.Exp(-1.4f * MathF.Max(x, 0f)));
}
