namespace Redline.Platform;

/// <summary>How a text is set: font, size in layout units, alignment, wrapping, overflow and line spacing.</summary>
public readonly record struct TextStyle(
    Font Font,
    float Size,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool Wrap = false,
    TextOverflow Overflow = TextOverflow.Overflow,
    float LineSpacing = 1f);
