/*
 * Draws a paint chip as a ring around a shaded disc and hands a tap to its picker, which does
 * nothing if no picker is set. Selected only changes how the chip is drawn.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>A round paint chip; a tap picks its colour in its <see cref="PaintPicker"/>.</summary>
public sealed class ColorSwatch : Graphic, IPointerClickHandler
{
    public Color Paint { get; set; } = Color.White;
    public string PaintName { get; set; } = "";
    public PaintPicker? Picker { get; set; }
    public bool Selected { get; set; }

    public void OnPointerClick(PointerEvent e) => Picker?.Select(this);

    protected override void Draw(UiDrawContext context)
    {
        if (Rect is not { } rect) return;
        var bounds = UiGeometry.ScreenBounds(rect, context.Canvas);
        var center = bounds.Center;
        var radius = MathF.Min(bounds.Width, bounds.Height) / 2;
        var list = context.List;
        var ring = Selected ? Color.White : new Color(1, 1, 1, 0.22f);
        // Sizes come off the outer radius: at radius 30 a selected chip has a ring from 27 to 30
        // and a disc of 23, an unselected one 28.5 to 30 and 25.
        UiShapes.Ring(list, center, radius, radius - (Selected ? 3f : 1.5f), context.Fade(ring));
        var inner = radius - (Selected ? 7f : 5f);
        var shine = Color.Lerp(Paint, Color.White, 0.45f);
        UiShapes.Disc(list, center, inner, context.Fade(Paint * new Color(0.78f, 0.78f, 0.78f)), context.Fade(shine), new Vector2(-0.28f, 0.36f) * inner);
    }
}
