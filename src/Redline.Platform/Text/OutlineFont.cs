/*
 * Measures text in ems from one unhinted font at the design size, and draws it from atlases
 * created on demand at a few fixed pixel sizes. TryLoad builds the font; Advance, Kerning and
 * Rasterize then share the glyph cache that Lookup fills, so spacing does not depend on which
 * atlas is drawn from. AtlasFor picks or creates an atlas, which calls back into Rasterize when a
 * glyph is first requested.
 */
using SkiaSharp;

namespace Redline.Platform;

/// <summary>A font read from a TrueType/OpenType file; glyphs are rendered by SkiaSharp into atlases per pixel size.</summary>
internal sealed class OutlineFont : Font
{
    /// <summary>The pixel sizes atlases are rendered at; text uses the first at or above its on-screen size.</summary>
    internal static readonly int[] AtlasPixelSizes = [24, 48, 96, 192];

    private readonly SKTypeface typeface;
    private readonly SKFont unitFont;
    private readonly Dictionary<int, (ushort Glyph, float Advance)> glyphs = [];
    private readonly GlyphAtlas?[] atlases = new GlyphAtlas?[AtlasPixelSizes.Length];

    /// <summary>
    /// Skia's y axis points down, so its ascent is negative and is negated here; dividing by the
    /// font size turns pixels into ems.
    /// </summary>
    private OutlineFont(string name, SKTypeface typeface, SKFont unitFont, SKFontMetrics metrics)
        : base(name, -metrics.Ascent / unitFont.Size, metrics.Descent / unitFont.Size,
            (-metrics.Ascent + metrics.Descent + metrics.Leading) / unitFont.Size)
    {
        this.typeface = typeface;
        this.unitFont = unitFont;
    }

    public static OutlineFont? TryLoad(string path)
    {
        var typeface = SKTypeface.FromFile(path);
        if (typeface is null) return null;
        // Unhinted linear metrics at the design size: advances that scale exactly to any size.
        var unitFont = new SKFont(typeface, typeface.UnitsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        return new OutlineFont(Path.GetFileNameWithoutExtension(path), typeface, unitFont, unitFont.Metrics);
    }

    public override float Advance(int codePoint) => Lookup(codePoint).Advance;

    public override float Kerning(int left, int right)
    {
        // Adjustments come back in design units, hence the division by UnitsPerEm; when the
        // typeface offers no pair kerning the call returns false and the result is 0.
        Span<ushort> pair = [Lookup(left).Glyph, Lookup(right).Glyph];
        Span<int> adjustment = [0];
        return typeface.GetKerningPairAdjustments(pair, adjustment) ? adjustment[0] / (float)typeface.UnitsPerEm : 0f;
    }

    internal override GlyphAtlas AtlasFor(float pixelSize)
    {
        // Stops at the last entry even if that is too small: 24 uses 24, 30 uses 48, and 300 uses
        // 192 and is scaled up.
        var index = 0;
        while (index < AtlasPixelSizes.Length - 1 && AtlasPixelSizes[index] < pixelSize) index++;
        return atlases[index] ??= CreateAtlas(AtlasPixelSizes[index]);
    }

    private (ushort Glyph, float Advance) Lookup(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var entry)) return entry;
        var glyph = unitFont.GetGlyph(codePoint);
        Span<ushort> ids = [glyph];
        Span<float> widths = [0f];
        unitFont.GetGlyphWidths(ids, widths, Span<SKRect>.Empty, null);
        entry = (glyph, widths[0] / unitFont.Size);
        glyphs[codePoint] = entry;
        return entry;
    }

    private GlyphAtlas CreateAtlas(int pixelSize)
    {
        // Size 24 gives 192, rounded up to 256 wide and 64 high; the atlas grows in height later
        // but never in width.
        var width = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(pixelSize * 8));
        var font = new SKFont(typeface, pixelSize) { Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        // The callback captures the sized font, which must therefore stay undisposed as long as
        // the atlas can still render glyphs.
        return new GlyphAtlas($"{Name} {pixelSize}px", pixelSize, width, width / 4, filtered: true, codePoint => Rasterize(font, codePoint));
    }

    private GlyphBitmap Rasterize(SKFont font, int codePoint)
    {
        var glyph = Lookup(codePoint).Glyph;
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty) return GlyphBitmap.Empty;
        var bounds = path.Bounds;
        // One pixel of margin for the antialiased edge.
        var left = (int)MathF.Floor(bounds.Left) - 1;
        var top = (int)MathF.Floor(bounds.Top) - 1;
        // Left and top were rounded down and right and bottom are rounded up: bounds from 0.6 to
        // 10.2 give left -1 and width 11 + 1 + 1 = 13.
        var width = (int)MathF.Ceiling(bounds.Right) + 1 - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            // Moves the path so that pixel (left, top) lands on the bitmap's origin; the same
            // offsets are returned to place the glyph relative to the pen.
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        var coverage = new byte[width * height];
        var rowBytes = bitmap.RowBytes;
        var source = bitmap.GetPixelSpan();
        // Bitmap rows can be padded to RowBytes, while the coverage array is packed at exactly
        // width bytes per row.
        for (var row = 0; row < height; row++) source.Slice(row * rowBytes, width).CopyTo(coverage.AsSpan(row * width));
        return new GlyphBitmap(width, height, left, top, coverage);
    }
}
