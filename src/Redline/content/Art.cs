using Redline.Assets;
using Redline.Platform;

/// <summary>The generated pictures the layouts use, drawn once at the resolution the screen shows them.</summary>
public static class Art
{
    private static readonly Dictionary<string, Sprite> Made = [];

    /// <summary>Layout units are those of a 1080-wide screen; pictures are drawn at the screen's own pixel density.</summary>
    private static ArtScale Scale => new(Math.Max(0.5f, Screen.Width / 1080f));

    public static Sprite Sprite(string name)
    {
        if (!Made.TryGetValue(name, out var sprite))
        {
            sprite = ArtCatalogue.Build(name, Scale);
            Made[name] = sprite;
        }
        return sprite;
    }
}
