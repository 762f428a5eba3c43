namespace Redline.Platform;

/// <summary>The looks of the showroom's stage: the plinth, its glowing rim and the floor.</summary>
public sealed class ShowroomMaterials
{
    public Material Stage { get; } = new("Stage")
    {
        Color = Color.FromBytes(0x1E, 0x20, 0x24), Specular = 0.45f, Gloss = 0.48f, Reflectivity = 0.4f,
    };

    /// <summary>The floor's own light is in its vertex colours.</summary>
    public Material BakedFloor { get; } = new("BakedFloor") { Shading = Shading.Unlit };

    public Material RimLight { get; } = new("RimLight")
    {
        Color = Color.FromBytes(0xD6, 0xEC, 0xFF), Emission = Color.FromBytes(0xC0, 0xE2, 0xFF), Shading = Shading.Unlit,
    };
}
