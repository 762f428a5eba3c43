using Redline.Assets.Cars;
using Redline.Platform;

/// <summary>
/// Where the catalogue's ids are looked up: by default the asset manager, for the whole run. Each library
/// throws <see cref="KeyNotFoundException"/> for an unknown id; a library that does not exist yet is none.
/// </summary>
public static class ContentLibraries
{
    public static Func<string, Sprite>? Sprites { get; set; } = id => AssetManager.Instance!.Sprite(id);

    public static Func<string, AudioClip>? Clips { get; set; } = id => AssetManager.Instance!.Clip(id);

    public static Func<string, Node>? Models { get; set; } = id => AssetManager.Instance!.Model(id);

    public static AssetRef<Sprite> Sprite(string id) => new(id, () => Sprites);

    public static AssetRef<AudioClip> Clip(string id) => new(id, () => Clips);

    public static AssetRef<Node> Model(string id) => new(id, () => Models);

    /// <summary>Car body templates (<c>model/NN</c>) and the steering wheels the dashboard copies (<c>wheel/NN</c>).</summary>
    internal static Node MakeModel(string id) => SteeringModels.Owns(id) ? SteeringModels.Template(id) : CarModels.Template(id);
}
