using Redline.Platform;

/// <summary>A rounded backing for a group of controls, shaded a little lighter at the top.</summary>
public sealed class RoundedPanel : Graphic
{
    /// <summary>Corner radius in layout units.</summary>
    public float Radius { get; set; } = 40f;

    public Color TopColor { get; set; } = new(0.16f, 0.17f, 0.19f, 0.82f);

    protected override void Draw(UiDrawContext context)
    {
        if (Rect is not { } rect) return;
        var bounds = UiGeometry.ScreenBounds(rect, context.Canvas);
        UiShapes.RoundedRect(context.List, bounds, Radius * context.Canvas.ScaleFactor, context.Fade(Color), context.Fade(TopColor));
    }
}
