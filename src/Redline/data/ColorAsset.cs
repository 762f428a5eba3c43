using Redline.Platform;

/// <summary>The body colours the showroom offers as swatches, in display order.</summary>
public sealed class ColorAsset : GameAsset
{
    public List<Color> ListColors = [];

    public List<Color> GetListColors() => ListColors;
}
