/*
 * Turns the widget's settings into one ImageMesh call per draw. Draw takes the node's screen
 * corners and the sprite's part of its texture, joins them in an ImageFrame, narrows that frame if
 * proportions are to be kept, and then picks the mesh by Type. The private helpers only convert
 * lengths into fractions, because the frame and the meshes work in 0 to 1 and leave rotation and
 * scale to the frame.
 */
using System.Numerics;

namespace Redline.Platform;

/// <summary>Draws a sprite, or a plain colour rectangle without one, over the node's rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>The sprite's name, for scripts and dumps.</summary>
    public string? SpriteName => Sprite?.Name;

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Clamping keeps the linear cut inside the frame; at 0 both filled meshes emit nothing.
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Layout units per sprite pixel of a sliced image's borders.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    protected internal override void Draw(UiDrawContext context)
    {
        if (Rect is not { } rect) return;
        var color = context.Fade(Color);
        if (color.A <= 0f) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        UiGeometry.ScreenCorners(rect, context.Canvas, corners);
        var sprite = Sprite;
        var texture = sprite?.Texture;
        var frame = new ImageFrame(corners, sprite is null ? new RectF(0f, 0f, 1f, 1f) : TextureRect(sprite));
        // Must come before the switch, since the meshes read the frame as it stands. A square
        // sprite in a 200 by 100 area gets a frame 100 wide with 50 free on each side. The height
        // check keeps the division from hitting zero.
        if (PreserveAspect && sprite is { Source.Height: > 0f } && Type != ImageType.Sliced)
            frame = frame.FitAspect(sprite.Source.Width / sprite.Source.Height);

        switch (Type)
        {
            // Without a sprite or a border there is nothing to slice, so a Sliced image falls
            // through to the default and is stretched whole.
            case ImageType.Sliced when sprite is { HasBorder: true }:
                ImageMesh.Sliced(context.List, texture, frame, color, BorderEdges(rect.Size, sprite), BorderUvEdges(sprite));
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                ImageMesh.Radial(context.List, texture, frame, color, FillOrigin, FillClockwise, fillAmount);
                break;
            case ImageType.Filled:
                var horizontal = FillMethod == FillMethod.Horizontal;
                // Only Right (horizontal) or Top (vertical) reverses the direction; any other
                // origin, such as the default Bottom on a horizontal fill, starts from the left or
                // bottom edge.
                var fromFarEdge = FillOrigin == (horizontal ? FillOrigin.Right : FillOrigin.Top);
                ImageMesh.Linear(context.List, texture, frame, color, horizontal, fromFarEdge, fillAmount);
                break;
            default:
                ImageMesh.Simple(context.List, texture, frame, color);
                break;
        }
    }

    private static RectF TextureRect(Sprite sprite)
    {
        var (width, height) = ((float)sprite.Texture.Width, (float)sprite.Texture.Height);
        var source = sprite.Source;
        return new RectF(source.X / width, source.Y / height, source.Width / width, source.Height / height);
    }

    // Borders keep their size in layout units; when they do not fit, each pair shrinks in proportion.
    private Vector4 BorderEdges(Vector2 size, Sprite sprite)
    {
        var border = sprite.Border * PixelsPerUnitMultiplier;
        var horizontal = ShrinkToFit(border.X, border.Z, size.X);
        var vertical = ShrinkToFit(border.Y, border.W, size.Y);
        return new Vector4(
            Fraction(border.X * horizontal, size.X),
            Fraction(border.Y * vertical, size.Y),
            Fraction(border.Z * horizontal, size.X),
            Fraction(border.W * vertical, size.Y));
    }

    /// <summary>
    /// Taken from the unscaled border, so a corner shrunk on screen still shows its whole piece of
    /// the sprite.
    /// </summary>
    private static Vector4 BorderUvEdges(Sprite sprite) => new(
        Fraction(sprite.Border.X, sprite.Source.Width),
        Fraction(sprite.Border.Y, sprite.Source.Height),
        Fraction(sprite.Border.Z, sprite.Source.Width),
        Fraction(sprite.Border.W, sprite.Source.Height));

    /// <summary>
    /// Borders of 60 and 20 in a length of 40 give 40 / 80 = 0.5, so they become 30 and 10 and the
    /// middle slice has no width left.
    /// </summary>
    private static float ShrinkToFit(float a, float b, float length) => a + b > length && a + b > 0f ? length / (a + b) : 1f;

    private static float Fraction(float part, float whole) => whole > 0f ? part / whole : 0f;
}
