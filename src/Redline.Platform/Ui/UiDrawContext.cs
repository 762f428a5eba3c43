namespace Redline.Platform;

/// <summary>What a graphic needs to draw itself: the list, its canvas and the alpha of the groups above it.</summary>
public readonly ref struct UiDrawContext(DrawList list, Canvas canvas, float alpha)
{
    public DrawList List { get; } = list;
    public Canvas Canvas { get; } = canvas;
    public float Alpha { get; } = alpha;

    /// <summary>A colour with the groups' alpha applied.</summary>
    public Color Fade(Color color) => color.WithAlpha(color.A * Alpha);
}
