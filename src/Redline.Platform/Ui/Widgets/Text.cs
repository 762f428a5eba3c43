using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Draws a string in the node's rectangle from a font's glyph atlas. Layout is cached and redone only
/// when the text, its settings or the rectangle's size change; glyphs are snapped to whole pixels.
/// Rich text colours replace the colour's RGB and keep its alpha, so fades apply to every span.
/// </summary>
public sealed class Text : Graphic, ILayoutSource
{
    private readonly TextMesh mesh = new();
    private string value = "";
    private Font? font;
    private FontFace face = FontFace.Regular;

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>The font drawn with; by default the one <see cref="Face"/> resolves to.</summary>
    public Font Font
    {
        get => font ??= FontLibrary.Get(face);
        set => font = value;
    }

    /// <summary>Picks the font by face; setting it replaces any font set directly.</summary>
    public FontFace Face
    {
        get => face;
        set
        {
            face = value;
            font = null;
        }
    }

    /// <summary>Em size in layout units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool Wrap { get; set; }
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>A multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool RichText { get; set; } = true;
    public bool AllCaps { get; set; }

    /// <summary>Shrinks (or grows) the size to the largest between the bounds at which the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float BestFitMinSize { get; set; } = 12f;
    public float BestFitMaxSize { get; set; } = 72f;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the size best fit chose.</summary>
    public float ResolvedFontSize => Arranged().ResolvedSize;

    /// <summary>The text as shown: tags removed, capitals applied.</summary>
    public string PlainText
    {
        get
        {
            mesh.Measure(value, RichText, AllCaps, Font, FontSize, LineSpacing, float.PositiveInfinity);
            return mesh.Layout.PlainText;
        }
    }

    /// <summary>The width of the widest line at <see cref="FontSize"/>, without wrapping.</summary>
    public float PreferredWidth => mesh.Measure(value, RichText, AllCaps, Font, FontSize, LineSpacing, float.PositiveInfinity).X;

    /// <summary>The height of all lines at <see cref="FontSize"/>, wrapped at the rectangle's width when <see cref="Wrap"/> is on.</summary>
    public float PreferredHeight =>
        mesh.Measure(value, RichText, AllCaps, Font, FontSize, LineSpacing, Wrap && Rect is { } rect ? rect.Size.X : float.PositiveInfinity).Y;

    /// <summary>The glyphs as laid out now, in the rectangle's local layout units.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => Arranged().Layout.Glyphs;

    public IReadOnlyList<TextLine> Lines => Arranged().Layout.Lines;

    protected internal override void Draw(UiDrawContext context)
    {
        if (Rect is not { } rect) return;
        Arranged();
        if (mesh.Layout.Glyphs.Count == 0) return;

        var world = rect.WorldMatrix;
        var canvas = context.Canvas;
        var origin = canvas.ToScreen(world.Translation);
        var axisX = new Vector2(world.M11, world.M12) * canvas.ScaleFactor;
        var axisY = new Vector2(world.M21, world.M22) * canvas.ScaleFactor;
        var atlas = Font.AtlasFor(mesh.ResolvedSize * axisY.Length());
        var quads = mesh.QuadsFor(atlas);
        var texture = atlas.Texture;
        var texel = new Vector2(1f / texture.Width, 1f / texture.Height);
        var baseColor = Color;

        for (var i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            var color = context.Fade(quad.SpanColor is { } span ? span with { A = span.A * baseColor.A } : baseColor);
            if (color.A <= 0f) continue;
            var bottomLeft = origin + axisX * quad.Min.X + axisY * quad.Min.Y;
            // Whole-pixel placement keeps glyph edges crisp.
            var snap = new Vector2(MathF.Round(bottomLeft.X), MathF.Round(bottomLeft.Y)) - bottomLeft;
            var width = axisX * (quad.Max.X - quad.Min.X);
            var height = axisY * (quad.Max.Y - quad.Min.Y);
            var bl = bottomLeft + snap;
            var source = quad.Source;
            var (u0, u1) = (source.X * texel.X, source.XMax * texel.X);
            var (vTop, vBottom) = (source.Y * texel.Y, source.YMax * texel.Y);
            context.List.Quad(texture,
                new UiVertex(bl, new Vector2(u0, vBottom), color),
                new UiVertex(bl + height, new Vector2(u0, vTop), color),
                new UiVertex(bl + height + width, new Vector2(u1, vTop), color),
                new UiVertex(bl + width, new Vector2(u1, vBottom), color));
        }
    }

    float ILayoutSource.MinSize(int axis) => -1f;
    float ILayoutSource.PreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
    float ILayoutSource.FlexibleSize(int axis) => -1f;

    private TextMesh Arranged()
    {
        var (x, y, width, height) = Rect?.LocalRect ?? default;
        var style = new TextStyle(Font, FontSize, Alignment, Wrap, Overflow, LineSpacing);
        mesh.Update(new TextLayoutKey(value, RichText, AllCaps, style, BestFit, BestFitMinSize, BestFitMaxSize, new RectF(x, y, width, height)));
        return mesh;
    }
}
