/*
 * Turns a string into positioned glyphs in two stages: SetText parses it into styled code points,
 * then Measure, FitSize or Arrange breaks those into lines for a given font and width. SetText
 * must come first, and its result can be measured and arranged repeatedly. Break rewrites the
 * shared span list on each call, so Arrange breaks again rather than relying on an earlier
 * Measure. Only Arrange refreshes Glyphs and Lines, which otherwise keep the previous arrangement.
 */
using System.Numerics;
using System.Text;

namespace Redline.Platform;

/// <summary>
/// Breaks and places text. Lines wrap at spaces, or inside a word that is wider than the line; explicit
/// newlines always break. Buffers are kept, so laying out again allocates nothing once they have grown.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Absorbs float rounding, so text placed in a box of exactly its measured size neither wraps
    /// nor gets truncated.
    /// </summary>
    private const float Tolerance = 0.01f;

    private readonly List<StyledChar> chars = [];
    private readonly List<Color> colorStack = [];
    private readonly StringBuilder plain = new();
    private readonly List<LineSpan> spans = [];
    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<TextLine> lines = [];

    /// <summary>
    /// Indexes into chars with End exclusive; the range may hold trailing spaces that Width leaves
    /// out.
    /// </summary>
    private readonly record struct LineSpan(int Start, int End, float Width);

    public string PlainText { get; private set; } = "";
    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;
    public IReadOnlyList<TextLine> Lines => lines;

    public void SetText(string text, bool rich, bool allCaps)
    {
        chars.Clear();
        plain.Clear();
        RichText.Parse(text, rich, allCaps, chars, plain, colorStack);
        PlainText = plain.ToString();
    }

    /// <summary>The widest line and the height of all lines, wrapping at <paramref name="wrapWidth"/>.</summary>
    public Vector2 Measure(Font font, float size, float lineSpacing, float wrapWidth)
    {
        Break(font, size, wrapWidth);
        var width = 0f;
        foreach (var span in spans) width = Math.Max(width, span.Width);
        return new Vector2(width, BlockHeight(font, size, lineSpacing, spans.Count));
    }

    /// <summary>The largest whole size from <paramref name="maxSize"/> down to <paramref name="minSize"/> at which the text fits the box.</summary>
    public float FitSize(TextStyle style, float minSize, float maxSize, Vector2 box)
    {
        // The maximum is tried by itself because it may be fractional, while the search below
        // visits whole sizes only.
        if (Fits(style, maxSize, box)) return maxSize;
        // The minimum is the answer even when the text does not fit at that size.
        var best = minSize;
        var low = (int)MathF.Ceiling(minSize);
        var high = (int)MathF.Floor(maxSize);
        // A whole maximum has already failed: 20 lowers high to 19, whereas 20.5 leaves it at 20.
        if (high >= maxSize) high--;
        while (low <= high)
        {
            // Halving relies on smaller sizes fitting whenever a larger one does. From 10 to 19 it
            // tries 14 first, then 17 if that fits or 11 if not.
            var middle = (low + high) / 2;
            if (Fits(style, middle, box))
            {
                best = Math.Max(best, middle);
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return best;
    }

    /// <summary>Places the lines in <paramref name="box"/> (local layout units, y up).</summary>
    public void Arrange(TextStyle style, RectF box)
    {
        var (font, size) = (style.Font, style.Size);
        Break(font, size, style.Wrap ? box.Width : float.PositiveInfinity);
        glyphs.Clear();
        lines.Clear();
        var lineStep = font.LineHeight * size * style.LineSpacing;
        var blockHeight = BlockHeight(font, size, style.LineSpacing, spans.Count);
        // The fraction shares out the spare height: a box of 100 with a block of 40 at 0.5 starts
        // 30 below the top edge. A block taller than the box makes the spare height negative and
        // spills over.
        var top = box.YMax - (box.Height - blockHeight) * style.Alignment.VerticalFraction();
        for (var k = 0; k < spans.Count; k++)
        {
            var span = spans[k];
            var baseline = top - font.Ascent * size - k * lineStep;
            // Drops whole lines that cross the top or bottom edge without moving the others, so
            // Lines can hold fewer entries than spans.
            if (style.Overflow == TextOverflow.Truncate &&
                (baseline + font.Ascent * size > box.YMax + Tolerance || baseline - font.Descent * size < box.Y - Tolerance))
                continue;
            var x = box.X + (box.Width - span.Width) * style.Alignment.HorizontalFraction();
            var first = glyphs.Count;
            var pen = x;
            var previous = -1;
            for (var i = span.Start; i < span.End; i++)
            {
                var c = chars[i];
                // Pen steps must match the sums in Width, or aligned lines would drift from their
                // measured extent. Trailing spaces inside the span still get glyphs.
                if (previous >= 0) pen += font.Kerning(previous, c.CodePoint) * size;
                glyphs.Add(new PlacedGlyph(c.CodePoint, new Vector2(pen, baseline), c.SpanColor));
                pen += font.Advance(c.CodePoint) * size;
                previous = c.CodePoint;
            }
            lines.Add(new TextLine(first, glyphs.Count - first, x, baseline, span.Width));
        }
    }

    /// <summary>The first line's ascent, the last line's descent and the line steps between.</summary>
    public static float BlockHeight(Font font, float size, float lineSpacing, int lineCount) =>
        lineCount == 0 ? 0f : (font.Ascent + font.Descent) * size + (lineCount - 1) * font.LineHeight * size * lineSpacing;

    private bool Fits(TextStyle style, float size, Vector2 box)
    {
        // The box is a size, so X is its width and Y its height.
        var measured = Measure(style.Font, size, style.LineSpacing, style.Wrap ? box.X : float.PositiveInfinity);
        return measured.X <= box.X + Tolerance && measured.Y <= box.Y + Tolerance;
    }

    /// <summary>
    /// Greedy: a line takes characters until one passes the edge, then goes back to the last space.
    /// With advances of 1 and a width of 5, "ab cdef" overflows at 'e', ends before the space and
    /// restarts at 'c'. Empty text gives no spans.
    /// </summary>
    private void Break(Font font, float size, float wrapWidth)
    {
        spans.Clear();
        var count = chars.Count;
        var i = 0;
        while (i < count)
        {
            var start = i;
            var x = 0f;
            // Resetting this for each line keeps kerning from reaching across a break.
            var previous = -1;
            var lastSpace = -1;
            var end = count;
            var next = count;
            var wrapped = false;
            for (; i < count; i++)
            {
                var codePoint = chars[i].CodePoint;
                if (codePoint == '\n')
                {
                    end = i;
                    next = i + 1;
                    break;
                }
                var advance = ((previous >= 0 ? font.Kerning(previous, codePoint) : 0f) + font.Advance(codePoint)) * size;
                // Requiring i > start puts at least one character on each line, so the loop
                // advances even at zero width. Spaces never force a break; they hang past the
                // edge. A space at the line's start is no break point, as it would leave an empty
                // line.
                if (x + advance > wrapWidth + Tolerance && i > start && codePoint != ' ')
                {
                    (end, next) = lastSpace > start ? (lastSpace, lastSpace + 1) : (i, i);
                    wrapped = true;
                    break;
                }
                if (codePoint == ' ') lastSpace = i;
                x += advance;
                previous = codePoint;
            }
            // Measured afresh because x may include characters handed back to the next line, as
            // well as trailing spaces.
            spans.Add(new LineSpan(start, end, Width(font, size, start, end)));
            i = next;
            if (wrapped)
            {
                while (i < count && chars[i].CodePoint == ' ') i++;
            }
            else if (next == count && end < count)
            {
                // A closing newline starts one more, empty line.
                spans.Add(new LineSpan(count, count, 0f));
            }
        }
    }

    /// <summary>
    /// Trims trailing spaces first so they do not shift centred or right-aligned lines; a line of
    /// spaces alone has width 0.
    /// </summary>
    private float Width(Font font, float size, int start, int end)
    {
        while (end > start && chars[end - 1].CodePoint == ' ') end--;
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            var codePoint = chars[i].CodePoint;
            if (i > start) width += font.Kerning(chars[i - 1].CodePoint, codePoint) * size;
            width += font.Advance(codePoint) * size;
        }
        return width;
    }
}
