namespace Redline.Platform.Raylib;

using System.Numerics;

/// <summary>The studio's light and room for one frame, in the linear values the shaders use.</summary>
internal readonly record struct StudioValues(
    StudioLight Settings, Vector3 LightPosition, Vector3 LightDirection, Vector3 LightColor, float SpotCos,
    Vector3 Ceiling, Vector3 Wall, Vector3 Floor, float Softbox, float Environment, Vector2 Fog)
{
    private static readonly Vector3 DefaultLightPosition = new(0.6f, 7f, 2.5f);

    /// <summary>From the first enabled studio light, or from its defaults when there is none.</summary>
    public static StudioValues From(List<StudioLight> lights)
    {
        if (lights.Count == 0) return FromDefaults();
        var light = lights[0];
        var position = light.Transform.Position;
        return Make(light, position, light.Transform.Forward());
    }

    private static StudioValues FromDefaults()
    {
        return Make(Defaults, DefaultLightPosition, Vector3.Normalize(-DefaultLightPosition));
    }

    private static StudioValues Make(StudioLight light, Vector3 position, Vector3 direction) => new(
        light,
        position,
        direction,
        Linear(light.Color) * light.Intensity,
        MathF.Cos(light.SpotAngle * Angles.DegToRad / 2),
        Linear(light.CeilingColor),
        Linear(light.WallColor),
        Linear(light.FloorColor),
        light.SoftboxIntensity,
        light.EnvironmentIntensity,
        new Vector2(light.FogStart, light.FogEnd));

    public static Vector3 Linear(Color c) => StudioRoom.Linear(c);

    // A light's settings without a node: only its values are read.
    private static readonly StudioLight Defaults = new();
}
