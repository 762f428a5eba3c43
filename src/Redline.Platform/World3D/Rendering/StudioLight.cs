namespace Redline.Platform;

/// <summary>
/// The studio that lights the 3D scene: a spot light at the node shining along its forward, and the room
/// around it (dark walls, a floor, bright softboxes overhead) that surfaces reflect and the camera sees
/// behind everything. The first enabled one is used; without one the renderer uses these defaults.
/// </summary>
public sealed class StudioLight : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.92f);
    public float Intensity { get; set; } = 1.6f;

    /// <summary>The full angle of the light's cone in degrees; outside it the light fades out softly.</summary>
    public float SpotAngle { get; set; } = 80f;

    /// <summary>Brightness of the room's light on surfaces: fill and reflections.</summary>
    public float EnvironmentIntensity { get; set; } = 1f;

    /// <summary>Brightness of the long softboxes overhead, seen in reflections.</summary>
    public float SoftboxIntensity { get; set; } = 2.2f;

    /// <summary>The light spilling on the wall behind whatever the camera looks at, as a share of the wall's colour.</summary>
    public float WallGlow { get; set; } = 1.2f;

    public Color CeilingColor { get; set; } = Color.FromBytes(0x06, 0x07, 0x09);
    public Color WallColor { get; set; } = Color.FromBytes(0x1D, 0x20, 0x25);
    public Color FloorColor { get; set; } = Color.FromBytes(0x0E, 0x0F, 0x11);

    /// <summary>How far from the camera surfaces start to melt into the walls, and where they are gone.</summary>
    public float FogStart { get; set; } = 20f;
    public float FogEnd { get; set; } = 40f;

    protected internal override void OnEnabled() => World3DIndex.Of(Node.Runtime).Lights.Add(this);
    protected internal override void OnDisabled() => World3DIndex.Of(Node.Runtime).Lights.Remove(this);
}
