using Redline.Assets.Sound;
using Redline.Platform;

/// <summary>
/// Where the catalogue's ids are looked up. Each library throws <see cref="KeyNotFoundException"/> for an
/// unknown id; a library that does not exist yet is none.
/// </summary>
public static class ContentLibraries
{
    public static Func<string, Sprite>? Sprites { get; set; } = Art.Sprite;

    public static Func<string, AudioClip>? Clips { get; set; } = SoundLibrary.Generate;

    /// <summary>Car body and steering-wheel templates; the 3D library has none to hand out yet.</summary>
    public static Func<string, Node>? Models { get; set; }

    public static AssetRef<Sprite> Sprite(string id) => new(id, () => Sprites);

    public static AssetRef<AudioClip> Clip(string id) => new(id, () => Clips);

    public static AssetRef<Node> Model(string id) => new(id, () => Models);
}
