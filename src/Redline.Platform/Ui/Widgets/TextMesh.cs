using System.Numerics;

namespace Redline.Platform;

/// <summary>A glyph's quad in local layout units and its source rectangle in atlas pixels.</summary>
internal readonly record struct GlyphQuad(Vector2 Min, Vector2 Max, RectF Source, Color? SpanColor);

/// <summary>Everything a layout depends on; a new layout is made only when this changes.</summary>
internal readonly record struct TextLayoutKey(string Value, bool RichText, bool AllCaps, TextStyle Style, bool BestFit, float MinSize, float MaxSize, RectF Box);

/// <summary>
/// A text's cached layout and glyph quads: laid out again only when its key changes, quads rebuilt
/// only when the layout or the atlas changes. A spawned copy starts with an empty cache of its own.
/// </summary>
internal sealed class TextMesh : ISpawnCopy
{
    private readonly List<GlyphQuad> quads = [];
    private TextLayoutKey? laidOut;
    private (string Value, bool RichText, bool AllCaps)? parsed;
    private GlyphAtlas? quadAtlas;
    private int layoutVersion;
    private int quadVersion = -1;
    private (string Value, bool RichText, bool AllCaps, Font Font, float Size, float LineSpacing, float WrapWidth)? measuredFor;
    private Vector2 measured;

    public TextLayout Layout { get; } = new();
    public float ResolvedSize { get; private set; }

    public void Update(in TextLayoutKey key)
    {
        if (laidOut == key) return;
        laidOut = key;
        Parse(key.Value, key.RichText, key.AllCaps);
        var style = key.Style;
        if (key.BestFit) style = style with { Size = Layout.FitSize(style, key.MinSize, key.MaxSize, new Vector2(key.Box.Width, key.Box.Height)) };
        ResolvedSize = style.Size;
        Layout.Arrange(style, key.Box);
        layoutVersion++;
    }

    /// <summary>The widest line and the total height at a size, cached while nothing it depends on changes.</summary>
    public Vector2 Measure(string value, bool richText, bool allCaps, Font font, float size, float lineSpacing, float wrapWidth)
    {
        var key = (value, richText, allCaps, font, size, lineSpacing, wrapWidth);
        if (measuredFor == key) return measured;
        Parse(value, richText, allCaps);
        measuredFor = key;
        measured = Layout.Measure(font, size, lineSpacing, wrapWidth);
        return measured;
    }

    public IReadOnlyList<GlyphQuad> QuadsFor(GlyphAtlas atlas)
    {
        if (atlas == quadAtlas && quadVersion == layoutVersion) return quads;
        quadAtlas = atlas;
        quadVersion = layoutVersion;
        quads.Clear();
        var unitsPerPixel = ResolvedSize / atlas.PixelSize;
        foreach (var glyph in Layout.Glyphs)
        {
            var image = atlas.Get(glyph.CodePoint);
            if (image.IsEmpty) continue;
            var min = new Vector2(glyph.Pen.X + image.Left * unitsPerPixel, glyph.Pen.Y - (image.Top + image.Source.Height) * unitsPerPixel);
            var max = min + new Vector2(image.Source.Width, image.Source.Height) * unitsPerPixel;
            quads.Add(new GlyphQuad(min, max, image.Source, glyph.SpanColor));
        }
        return quads;
    }

    public object CopyForSpawn(Func<object?, object?> remap) => new TextMesh();

    private void Parse(string value, bool richText, bool allCaps)
    {
        var key = (value, richText, allCaps);
        if (parsed == key) return;
        parsed = key;
        Layout.SetText(value, richText, allCaps);
        // The arranged glyphs belong to the old text.
        laidOut = null;
    }
}
