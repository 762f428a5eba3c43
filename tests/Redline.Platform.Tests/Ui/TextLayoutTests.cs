/*
 * Checks line breaking, alignment, rich text and size fitting of Text against positions worked out
 * by hand. Place creates the text with the built-in font at size 8, and a test then sets the
 * options it is about. Reading Lines, Glyphs or a preferred size gives a layout that reflects the
 * latest settings, so few tests step a frame. Widths follow from 6 units a glyph; n lines are 8 +
 * 9 * (n - 1) tall.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

/// <summary>
/// Layout with the built-in font, whose numbers are round: at size 8 every glyph advances 6 units,
/// ascent is 7, descent 1 and lines are 9 apart.
/// </summary>
public class TextLayoutTests
{
    private static Text Place(UiWorld world, string value, float width, float height)
    {
        var text = world.Box("Text", 0, 0, width, height).AddBehaviour<Text>();
        text.Font = Font.BuiltIn;
        text.FontSize = 8;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// Rebuilds each line from its range in the shared glyph list. Trailing spaces are trimmed, so
    /// the tests do not depend on whether a wrapped line keeps the space it broke at.
    /// </summary>
    private static string[] LineTexts(Text text) =>
        [.. text.Lines.Select(line => string.Concat(Enumerable.Range(line.FirstGlyph, line.GlyphCount).Select(i => char.ConvertFromUtf32(text.Glyphs[i].CodePoint))).TrimEnd())];

    [Theory]
    [InlineData("hello world foo", 70f, new[] { "hello world", "foo" })]
    [InlineData("hello world foo", 40f, new[] { "hello", "world", "foo" })]
    [InlineData("abcdefghij", 30f, new[] { "abcde", "fghij" })]
    [InlineData("one\ntwo", 1000f, new[] { "one", "two" })]
    [InlineData("one\n\ntwo\n", 1000f, new[] { "one", "", "two", "" })]
    [InlineData("a    b", 12f, new[] { "a", "b" })]
    public void Wrapping_breaks_at_spaces_then_inside_words(string value, float width, string[] expected)
    {
        using var world = new UiWorld();
        var text = Place(world, value, width, 500);
        text.Wrap = true;

        // "hello world" is 66 wide and fits 70 but not 40. Five glyphs fill 30 exactly and still
        // fit. A newline at the end opens an empty last line, while a run of spaces at a break
        // makes no line of its own.
        Assert.Equal(expected, LineTexts(text));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        using var world = new UiWorld();
        var text = Place(world, "hello world foo", 40, 500);

        Assert.Equal(["hello world foo"], LineTexts(text));
    }

    // The 100×100 box spans -50..50 on both axes; "abc" is 18 wide and one line 8 tall (baseline 7 below its top).
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50f, 43f)]
    [InlineData(TextAnchor.UpperCenter, -9f, 43f)]
    [InlineData(TextAnchor.UpperRight, 32f, 43f)]
    [InlineData(TextAnchor.MiddleLeft, -50f, -3f)]
    [InlineData(TextAnchor.MiddleCenter, -9f, -3f)]
    [InlineData(TextAnchor.LowerRight, 32f, -49f)]
    public void Alignment_places_the_first_pen_position(TextAnchor alignment, float x, float baseline)
    {
        using var world = new UiWorld();
        var text = Place(world, "abc", 100, 100);
        text.Alignment = alignment;

        var first = text.Glyphs[0];
        // Centred text starts at -18 / 2 = -9 and right-aligned text at 50 - 18 = 32. The baseline
        // is 7 below the line's top: 50 - 7 = 43 for upper, 4 - 7 = -3 for middle and -42 - 7 =
        // -49 for lower.
        Assert.Equal(x, first.Pen.X, 3);
        Assert.Equal(baseline, first.Pen.Y, 3);
        // The third glyph is two advances of 6 further on.
        Assert.Equal(x + 12f, text.Glyphs[2].Pen.X, 3);
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own_and_lines_step_by_line_spacing()
    {
        using var world = new UiWorld();
        var text = Place(world, "abcd\nab", 100, 100);
        text.Alignment = TextAnchor.UpperRight;
        text.LineSpacing = 2f;

        // Four glyphs are 24 wide and two are 12, so the right-aligned lines start at different X.
        Assert.Equal(50f - 24f, text.Lines[0].X, 3);
        Assert.Equal(50f - 12f, text.Lines[1].X, 3);
        // The spacing multiplies the 9 unit line step, and Y falls from line to line.
        Assert.Equal(text.Lines[0].Baseline - 18f, text.Lines[1].Baseline, 3);
    }

    [Fact]
    public void Truncate_leaves_out_lines_below_the_rectangle()
    {
        using var world = new UiWorld();
        // Three lines need 8 + 9 + 9 = 26 units; 20 hold two.
        var text = Place(world, "one\ntwo\nsix", 100, 20);
        // By default the third line is kept although it runs out of the box.
        Assert.Equal(3, text.Lines.Count);

        text.Overflow = TextOverflow.Truncate;

        Assert.Equal(["one", "two"], LineTexts(text));
    }

    [Fact]
    public void Layout_follows_changes_to_the_value_and_the_rectangle()
    {
        using var world = new UiWorld();
        var text = Place(world, "hello world", 40, 500);
        text.Wrap = true;
        Assert.Equal(2, text.Lines.Count);

        // Nothing but the rectangle changes here, and 66 units now fit in 200, so the old line
        // breaks must be dropped.
        text.Rect!.SizeDelta = new Vector2(200, 500);
        Assert.Single(text.Lines);

        text.Value = "hello world, hello world, hello world";
        // 37 glyphs are 222 wide, just over 200.
        Assert.Equal(2, text.Lines.Count);
    }

    /// <summary>
    /// Each case gives the markup, whether rich text is on, and the glyphs expected with their span
    /// colour; null means no span applies. A closing tag returns to the enclosing colour, an
    /// unclosed one lasts to the end, and 80 in hex is an alpha of 128. Unknown tags, unknown
    /// colour names and a closing tag with no opening stay visible as text.
    /// </summary>
    public static TheoryData<string, bool, (char Char, Color? Color)[]> RichCases => new()
    {
        {
            "a<color=#FF0000>b<color=blue>c</color>d</color>e", true,
            [('a', null), ('b', new Color(1, 0, 0)), ('c', new Color(0, 0, 1)), ('d', new Color(1, 0, 0)), ('e', null)]
        },
        { "<color=#00FF0080>g</color>", true, [('g', Color.FromBytes(0, 255, 0, 128))] },
        { "<color=\"white\">w", true, [('w', Color.White)] },
        { "<b>x</color>", true, [('<', null), ('b', null), ('>', null), ('x', null), ('<', null), ('/', null), ('c', null), ('o', null), ('l', null), ('o', null), ('r', null), ('>', null)] },
        { "<color=nope>y", true, [('<', null), ('c', null), ('o', null), ('l', null), ('o', null), ('r', null), ('=', null), ('n', null), ('o', null), ('p', null), ('e', null), ('>', null), ('y', null)] },
        { "<color=red>z", false, [('<', null), ('c', null), ('o', null), ('l', null), ('o', null), ('r', null), ('=', null), ('r', null), ('e', null), ('d', null), ('>', null), ('z', null)] },
    };

    [Theory]
    [MemberData(nameof(RichCases))]
    public void Rich_text_colours_spans_and_shows_unknown_tags_as_text(string value, bool rich, (char Char, Color? Color)[] expected)
    {
        using var world = new UiWorld();
        var text = Place(world, value, 1000, 100);
        text.RichText = rich;

        Assert.Equal(expected, text.Glyphs.Select(g => ((char)g.CodePoint, g.SpanColor)).ToArray());
        // Plain text holds the shown characters, without the tags that were understood.
        Assert.Equal(new string([.. expected.Select(e => e.Char)]), text.PlainText);
    }

    [Fact]
    public void Span_colours_replace_the_tint_but_keep_its_alpha()
    {
        using var world = new UiWorld();
        var text = Place(world, "a<color=red>b</color>", 1000, 100);
        text.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        world.Step();

        var vertices = world.Draw().Vertices;

        Assert.Equal(12, vertices.Length);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), vertices[0].Color);
        // Vertex 6 opens the second glyph's quad: red comes from the span and the alpha of 0.5
        // from the text's own colour.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), vertices[6].Color);
    }

    [Fact]
    public void All_caps_shows_capitals()
    {
        using var world = new UiWorld();
        var text = Place(world, "Vroom <color=red>é</color>", 1000, 100);
        text.AllCaps = true;

        // Capitals apply to the shown characters, accented ones included, and the colour tag still
        // works.
        Assert.Equal("VROOM É", text.PlainText);
    }

    [Fact]
    public void Preferred_size_measures_at_the_font_size()
    {
        using var world = new UiWorld();
        var text = Place(world, "hello world", 40, 500);
        // Without wrapping the 40 unit box has no influence: 11 glyphs * 6 = 66.
        Assert.Equal(66f, text.PreferredWidth, 3);
        Assert.Equal(8f, text.PreferredHeight, 3);

        text.Wrap = true;
        // The preferred width stays that of the unwrapped text, while the height counts the two
        // wrapped lines, 8 + 9 = 17.
        Assert.Equal(66f, text.PreferredWidth, 3);
        Assert.Equal(17f, text.PreferredHeight, 3);

        text.Value = "hello world!!";
        Assert.Equal(78f, text.PreferredWidth, 3);
    }

    // "Start engine" is 12 glyphs of 0.75 em.
    [Theory]
    [InlineData(false, 100f, 40f, 11f)]
    [InlineData(true, 100f, 40f, 18f)]
    [InlineData(false, 1000f, 1000f, 72f)]
    [InlineData(false, 10f, 10f, 4f)]
    public void Best_fit_picks_the_largest_size_that_fits(bool wrap, float width, float height, float expected)
    {
        using var world = new UiWorld();
        var text = Place(world, "Start engine", width, height);
        text.Wrap = wrap;
        text.BestFit = true;
        text.BestFitMinSize = 4;

        // On one line the text is 9 em wide, so 11 gives 99 of 100 units. Wrapped, two lines take
        // 2.125 em: 18 needs 38.25 of 40, and 19 would need 40.375. The roomy box stops at 72 and
        // the tiny one at the minimum of 4.
        Assert.Equal(expected, text.ResolvedFontSize);
        // Fitting reports its result separately and leaves the requested size alone.
        Assert.Equal(8f, text.FontSize);
    }
}
