/*
 * Turns a CarDesign into thirteen materials, keyed by the surface they cover. Paint, leather, rim
 * and caliper take their colours from the design; the other nine are alike on every car.
 * CarModelBuilder looks them up here, giving Paint to each body part and merging the remaining
 * parts by material.
 */
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>One car's materials, one per surface; every body part shares <see cref="Paint"/>.</summary>
public sealed class CarLooks
{
    /// <summary>
    /// Filled once in the constructor, so repeated lookups of a surface return the same entry.
    /// </summary>
    private readonly Dictionary<CarSurface, Material> materials;

    public CarLooks(CarDesign design)
    {
        // Each CarSurface a part may carry needs an entry, as lookups have no fallback. HeadLamp
        // serves twice: CarModelBuilder also draws the highlight hoop with it, so restyling the
        // lamps restyles the hoop.
        materials = new Dictionary<CarSurface, Material>
        {
            [CarSurface.Paint] = new("Paint") { Color = design.Paint, Specular = 0.8f, Gloss = 0.64f, Reflectivity = 0.26f, Metallic = 0.2f, ClearCoat = 0.8f },
            [CarSurface.Glass] = new("Glass") { Color = Color.FromBytes(0x06, 0x0A, 0x10), Transparent = true, Opacity = 0.72f, Specular = 0.8f, Gloss = 0.97f, Reflectivity = 0.55f },
            [CarSurface.Trim] = new("Trim") { Color = Color.FromBytes(0x0E, 0x0F, 0x11), Specular = 0.5f, Gloss = 0.6f, Reflectivity = 0.25f },
            [CarSurface.Opening] = new("Opening") { Color = Color.FromBytes(0x07, 0x07, 0x08), Specular = 0.08f, Gloss = 0.2f, Reflectivity = 0.02f },
            [CarSurface.Leather] = new("Leather") { Color = design.Interior, Specular = 0.25f, Gloss = 0.4f, Reflectivity = 0.06f },
            [CarSurface.Carbon] = new("Carbon") { Color = Color.FromBytes(0x1A, 0x1C, 0x20), Specular = 0.7f, Gloss = 0.8f, Reflectivity = 0.35f, ClearCoat = 0.6f },
            [CarSurface.Rubber] = new("Rubber") { Color = Color.FromBytes(0x17, 0x17, 0x18), Specular = 0.12f, Gloss = 0.28f, Reflectivity = 0.04f },
            [CarSurface.Rim] = new("Rim") { Color = design.RimColor, Specular = 0.9f, Gloss = 0.82f, Reflectivity = 0.85f, Metallic = 0.9f },
            [CarSurface.Brake] = new("Brake") { Color = Color.FromBytes(0x55, 0x58, 0x5C), Specular = 0.4f, Gloss = 0.45f, Reflectivity = 0.3f, Metallic = 0.7f },
            [CarSurface.Caliper] = new("Caliper") { Color = design.Caliper, Specular = 0.6f, Gloss = 0.6f, Reflectivity = 0.15f },
            [CarSurface.Chrome] = new("Chrome") { Color = Color.FromBytes(0xC8, 0xCC, 0xD2), Specular = 1f, Gloss = 0.9f, Reflectivity = 1f, Metallic = 1f },
            [CarSurface.HeadLamp] = new("HeadLamp") { Color = Color.FromBytes(0xE6, 0xF2, 0xFF), Emission = Color.FromBytes(0xE6, 0xF2, 0xFF), Shading = Shading.Unlit },
            [CarSurface.TailLamp] = new("TailLamp") { Color = Color.FromBytes(0xFF, 0x12, 0x1A), Emission = Color.FromBytes(0xFF, 0x20, 0x20), Shading = Shading.Unlit },
        };
    }

    public Material Paint => materials[CarSurface.Paint];

    /// <summary>
    /// Throws KeyNotFoundException for a surface the constructor did not list, so a new CarSurface
    /// value needs its material added there first.
    /// </summary>
    public Material this[CarSurface surface] => materials[surface];
}
