/*
 * Draws and measures text from a fixed table of dot glyphs, with one shared instance whose single
 * unfiltered atlas serves whatever pixel size is asked for and calls Rasterize when a glyph is
 * first needed.
 */
namespace Redline.Platform;

/// <summary>
/// The last-resort font: 5×7 dot glyphs for printable ASCII, on an 8-pixel em with one column of
/// spacing. Anything outside ASCII shows as '?'.
/// </summary>
internal sealed class BitmapFont : Font
{
    private const int Em = 8;

    public static readonly BitmapFont Instance = new();

    private readonly GlyphAtlas atlas;

    private BitmapFont() : base("Built-in 5x7", ascent: 7f / Em, descent: 1f / Em, lineHeight: 9f / Em) =>
        atlas = new GlyphAtlas(Name, Em, 128, 64, filtered: false, Rasterize);

    public override float Advance(int codePoint) => (float)(BitmapGlyphs.Width + 1) / Em;

    public override float Kerning(int left, int right) => 0f;

    internal override GlyphAtlas AtlasFor(float pixelSize) => atlas;

    private static GlyphBitmap Rasterize(int codePoint)
    {
        var rows = BitmapGlyphs.Rows(codePoint);
        // Blank glyphs such as the space take no atlas room; Advance still moves the pen for them.
        if (!rows.ContainsAnyExcept((byte)0)) return GlyphBitmap.Empty;
        var coverage = new byte[BitmapGlyphs.Width * BitmapGlyphs.Height];
        // Bit 4 of a row is its leftmost dot, so column 0 tests 0x10 and column 4 tests 0x01.
        for (var row = 0; row < BitmapGlyphs.Height; row++)
            for (var column = 0; column < BitmapGlyphs.Width; column++)
                if ((rows[row] & (0x10 >> column)) != 0) coverage[row * BitmapGlyphs.Width + column] = 255;
        return new GlyphBitmap(BitmapGlyphs.Width, BitmapGlyphs.Height, 0, -BitmapGlyphs.Height, coverage);
    }
}
