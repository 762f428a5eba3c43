/*
 * Holds one set of materials for the demo car, created with the instance and fixed as references
 * while their values stay open to change. ShowroomDemo.Build makes an instance, passes it to
 * CarModel.Build for the body and gives its Paint to the colour picker.
 */
using Redline.Platform;

/// <summary>The looks of the showroom demo's car.</summary>
public sealed class DemoCarLooks
{
    /// <summary>
    /// The picker tweens the colour of this same object, so giving the picker a copy would leave
    /// the car unchanged. The starting colour equals the first entry of ShowroomDemo.Paints, so the
    /// selection made at build time blends between equal colours.
    /// </summary>
    public Material Paint { get; } = new("Paint")
    {
        Color = Color.FromBytes(0xB3, 0x12, 0x1F), Specular = 0.8f, Gloss = 0.72f, Reflectivity = 0.3f, Metallic = 0.2f, ClearCoat = 0.85f,
    };

    public Material Glass { get; } = new("Glass")
    {
        Color = Color.FromBytes(0x0A, 0x0D, 0x11), Transparent = true, Opacity = 0.86f, Specular = 1f, Gloss = 0.96f, Reflectivity = 1f,
    };

    public Material Trim { get; } = new("Trim")
    {
        Color = Color.FromBytes(0x0E, 0x0F, 0x11), Specular = 0.5f, Gloss = 0.6f, Reflectivity = 0.25f,
    };

    public Material Rubber { get; } = new("Rubber")
    {
        Color = Color.FromBytes(0x17, 0x17, 0x18), Specular = 0.12f, Gloss = 0.28f, Reflectivity = 0.04f,
    };

    public Material Rim { get; } = new("Rim")
    {
        Color = Color.FromBytes(0xB8, 0xBD, 0xC4), Specular = 0.9f, Gloss = 0.82f, Reflectivity = 0.85f, Metallic = 0.9f,
    };

    public Material Brake { get; } = new("Brake")
    {
        Color = Color.FromBytes(0x55, 0x58, 0x5C), Specular = 0.4f, Gloss = 0.45f, Reflectivity = 0.3f, Metallic = 0.7f,
    };

    public Material Caliper { get; } = new("Caliper")
    {
        Color = Color.FromBytes(0xE8, 0xB0, 0x10), Specular = 0.6f, Gloss = 0.6f, Reflectivity = 0.15f,
    };

    public Material Chrome { get; } = new("Chrome")
    {
        Color = Color.FromBytes(0xC8, 0xCC, 0xD2), Specular = 1f, Gloss = 0.9f, Reflectivity = 1f, Metallic = 1f,
    };

    /// <summary>
    /// Unlit, so the lamp's look comes from its own colour and emission and not from the studio
    /// light.
    /// </summary>
    public Material HeadLamp { get; } = new("HeadLamp")
    {
        Color = Color.FromBytes(0xE6, 0xF2, 0xFF), Emission = Color.FromBytes(0xE6, 0xF2, 0xFF), Shading = Shading.Unlit,
    };

    public Material TailLamp { get; } = new("TailLamp")
    {
        Color = Color.FromBytes(0xFF, 0x12, 0x1A), Emission = Color.FromBytes(0xFF, 0x20, 0x20), Shading = Shading.Unlit,
    };
}
