/*
 * Checks glyph coverage, atlas selection and growth, and text measuring. A font keeps its metrics
 * in units of the font size, and they are multiplied by a pixel size when text is measured. Glyph
 * images come from atlases of a few fixed sizes, which add glyphs on request. Most checks use the
 * regular system face; the growth test builds its own small atlas with made-up glyphs.
 */
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class FontTests
{
    private static readonly Font Regular = FontLibrary.Get(FontFace.Regular);

    public static TheoryData<int> AppCodePoints()
    {
        var data = new TheoryData<int>();
        for (var c = 0x21; c <= 0xFF; c++)
        {
            // Skips DEL, the C1 control codes and the no-break space, which have no visible shape
            // and would fail the IsEmpty check.
            if (c is >= 0x7F and <= 0xA0) continue;
            data.Add(c);
        }
        // Beyond Latin-1 (× is already in it).
        foreach (var c in "€…–—‘’“”•›‹") data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(AppCodePoints))]
    public void Every_character_the_app_shows_has_a_glyph(int codePoint)
    {
        var glyph = Regular.AtlasFor(24).Get(codePoint);

        Assert.False(glyph.IsEmpty);
        Assert.True(Regular.Advance(codePoint) > 0f);
    }

    [Theory]
    [InlineData(1f, 24)]
    [InlineData(24f, 24)]
    [InlineData(24.5f, 48)]
    [InlineData(60f, 96)]
    [InlineData(150f, 192)]
    [InlineData(900f, 192)]
    public void Text_draws_from_the_atlas_at_or_above_its_pixel_size(float pixelSize, int atlasSize)
    {
        // The size is rounded up to the next atlas, so 24.5 takes 48 and glyphs are scaled down,
        // not up. Above the largest atlas there is nothing to round to, so 900 stays at 192.
        Assert.Equal(atlasSize, Regular.AtlasFor(pixelSize).PixelSize);
    }

    [Fact]
    public void Atlas_glyphs_are_white_with_coverage_in_alpha()
    {
        var atlas = Regular.AtlasFor(48);
        var source = atlas.Get('@').Source;
        var texture = atlas.Texture;
        var covered = 0;
        for (var y = (int)source.Y; y < source.YMax; y++)
        {
            for (var x = (int)source.X; x < source.XMax; x++)
            {
                // Pixels are stored row by row with four bytes each; alpha is the byte at offset
                // 3.
                var i = (y * texture.Width + x) * 4;
                if (texture.Pixels[i + 3] == 0) continue;
                covered++;
                Assert.Equal([255, 255, 255], texture.Pixels[i..(i + 3)]);
            }
        }
        // Without a minimum of covered pixels, a blank glyph would pass, since the loop skips
        // pixels with zero alpha.
        Assert.True(covered > source.Width * source.Height / 10);
    }

    [Fact]
    public void A_full_atlas_grows_and_keeps_the_glyphs_it_has()
    {
        // Each fake glyph is a 10×10 block whose coverage equals its code point, so a pixel read
        // back later tells which glyph owns it.
        var atlas = new GlyphAtlas("test", 16, 32, 16, filtered: true,
            codePoint => new GlyphBitmap(10, 10, 0, -10, Enumerable.Repeat((byte)codePoint, 100).ToArray()));
        var first = atlas.Get(1);
        var before = atlas.Texture;

        for (var c = 2; c <= 12; c++) atlas.Get(c);

        Assert.NotSame(before, atlas.Texture);
        Assert.True(atlas.Texture.Height > before.Height);
        // Growth must not move existing glyphs, because callers may still hold the source
        // rectangle they got earlier.
        Assert.Equal(first, atlas.Get(1));
        for (var c = 1; c <= 12; c++)
        {
            var source = atlas.Get(c).Source;
            var corner = ((int)source.Y * atlas.Texture.Width + (int)source.X) * 4;
            // XMax and YMax are exclusive, so the last pixel lies one before them. Checking two
            // opposite corners catches overlapping or cut-off glyphs.
            var opposite = (((int)source.YMax - 1) * atlas.Texture.Width + (int)source.XMax - 1) * 4;
            Assert.Equal(c, atlas.Texture.Pixels[corner + 3]);
            Assert.Equal(c, atlas.Texture.Pixels[opposite + 3]);
        }
    }

    [Fact]
    public void Kerning_pulls_pairs_together()
    {
        var apart = Regular.Advance('A') + Regular.Advance('V');
        Assert.True(Regular.Kerning('A', 'V') < 0f);
        Assert.Equal((apart + Regular.Kerning('A', 'V')) * 50f, TextMeasure.Width("AV", Regular, 50f), 3);
    }

    [Fact]
    public void Measured_width_grows_with_the_text()
    {
        var widths = new[] { "1", "11", "111", "111 km/h" }.Select(s => TextMeasure.Width(s, Regular, 40f)).ToArray();

        Assert.Equal(widths.Order(), widths);
        // Sorted order alone would allow equal widths; with no duplicates the widths must strictly
        // increase.
        Assert.Equal(widths.Length, widths.Distinct().Count());
        // Markup tags add no width, so the coloured text measures the same as plain "111".
        Assert.Equal(TextMeasure.Width("<color=red>111</color>", Regular, 40f), widths[2]);
    }

    [Fact]
    public void Measured_height_counts_every_line()
    {
        var one = TextMeasure.Size("Rev", Regular, 40f).Y;
        var three = TextMeasure.Size("Rev\nthe\nengine", Regular, 40f, lineSpacing: 1.5f).Y;

        Assert.Equal((Regular.Ascent + Regular.Descent) * 40f, one, 3);
        // The first line takes ascent plus descent, and only the two further lines add a line
        // height scaled by the spacing.
        Assert.Equal(one + 2 * Regular.LineHeight * 1.5f * 40f, three, 3);
    }
}
