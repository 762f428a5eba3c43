using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Ready-made looks. <paramref name="scale"/> is the emitter space's units per metre: 1 in the world,
/// about 100 under a canvas. Each call makes new settings, free to adjust.
/// </summary>
public static class ParticlePresets
{
    /// <summary>Exhaust fire: a white-hot core going orange, red and to a dim smoky end, licking and flickering as it rises.</summary>
    public static ParticleSettings Flames(float scale = 1f) => new()
    {
        Capacity = 120,
        EmissionRate = 120,
        LifetimeMin = 0.22f,
        LifetimeMax = 0.42f,
        SpeedMin = 2.2f * scale,
        SpeedMax = 3.4f * scale,
        Shape = EmitterShape.Cone,
        Angle = 8,
        Radius = 0.035f * scale,
        Gravity = new Vector3(0, 2.5f * scale, 0),
        Drag = 2.2f,
        Turbulence = 9f * scale,
        TurbulenceFrequency = 7f / scale,
        SizeMin = 0.1f * scale,
        SizeMax = 0.16f * scale,
        SizeOverLife = new FloatCurve((0f, 0.7f), (0.35f, 1.6f), (1f, 2.6f)),
        ColorOverLife = new ColorGradient(
            (0f, new Color(1f, 0.96f, 0.82f, 1f)),
            (0.12f, new Color(1f, 0.8f, 0.35f, 1f)),
            (0.4f, new Color(1f, 0.42f, 0.08f, 0.9f)),
            (0.7f, new Color(0.55f, 0.12f, 0.03f, 0.55f)),
            (1f, new Color(0.08f, 0.07f, 0.07f, 0f))),
        GlowOverLife = new FloatCurve((0f, 1f), (0.6f, 1f), (1f, 0.15f)),
        Flicker = 0.35f,
        SpinMin = -120,
        SpinMax = 120,
        Sprite = ParticleSprite.Flame,
    };

    /// <summary>Grinding sparks: white-hot streaks thrown in a cone, falling, cooling to red and bouncing off the floor.</summary>
    public static ParticleSettings Sparks(float scale = 1f, float? floorHeight = null) => new()
    {
        Capacity = 180,
        EmissionRate = 130,
        LifetimeMin = 0.35f,
        LifetimeMax = 0.85f,
        SpeedMin = 2.8f * scale,
        SpeedMax = 6f * scale,
        Shape = EmitterShape.Cone,
        Angle = 35,
        Radius = 0.02f * scale,
        Gravity = new Vector3(0, -9.8f * scale, 0),
        Drag = 0.5f,
        SizeMin = 0.02f * scale,
        SizeMax = 0.034f * scale,
        SizeOverLife = new FloatCurve((0f, 1f), (1f, 0.5f)),
        ColorOverLife = new ColorGradient(
            (0f, new Color(1f, 1f, 0.92f, 1f)),
            (0.25f, new Color(1f, 0.82f, 0.4f, 1f)),
            (0.65f, new Color(1f, 0.45f, 0.1f, 0.9f)),
            (1f, new Color(0.7f, 0.12f, 0.02f, 0f))),
        Flicker = 0.3f,
        Stretch = 0.06f,
        Sprite = ParticleSprite.Spark,
        FloorHeight = floorHeight * scale,
        Bounciness = 0.3f,
    };

    /// <summary>Windscreen washer: a flat fan of fine droplets that arcs down and thins out.</summary>
    public static ParticleSettings WasherSpray(float scale = 1f) => new()
    {
        Capacity = 240,
        EmissionRate = 200,
        LifetimeMin = 0.3f,
        LifetimeMax = 0.55f,
        SpeedMin = 3.6f * scale,
        SpeedMax = 5.2f * scale,
        Shape = EmitterShape.Fan,
        FanAngle = 38,
        Angle = 3,
        Gravity = new Vector3(0, -9.8f * scale, 0),
        Drag = 1.4f,
        SizeMin = 0.01f * scale,
        SizeMax = 0.02f * scale,
        SizeOverLife = new FloatCurve((0f, 0.8f), (1f, 1.5f)),
        ColorOverLife = new ColorGradient(
            (0f, new Color(0.86f, 0.94f, 1f, 0.9f)),
            (0.6f, new Color(0.8f, 0.9f, 1f, 0.55f)),
            (1f, new Color(0.8f, 0.9f, 1f, 0f))),
        GlowOverLife = FloatCurve.Constant(0.25f),
        Sprite = ParticleSprite.Droplet,
    };
}
