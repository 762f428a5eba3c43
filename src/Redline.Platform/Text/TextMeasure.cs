using System.Numerics;

namespace Redline.Platform;

/// <summary>Sizes of text without a node or a window: the same layout a <see cref="Text"/> uses.</summary>
public static class TextMeasure
{
    [ThreadStatic] private static TextLayout? layout;

    /// <summary>The widest line and the height of all lines, in layout units, wrapping at <paramref name="wrapWidth"/>.</summary>
    public static Vector2 Size(string text, Font font, float fontSize, float wrapWidth = float.PositiveInfinity, float lineSpacing = 1f, bool richText = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(font);
        var shared = layout ??= new TextLayout();
        shared.SetText(text, richText, allCaps: false);
        return shared.Measure(font, fontSize, lineSpacing, wrapWidth);
    }

    /// <summary>The width of the widest line, without wrapping.</summary>
    public static float Width(string text, Font font, float fontSize, bool richText = true) =>
        Size(text, font, fontSize, richText: richText).X;
}
