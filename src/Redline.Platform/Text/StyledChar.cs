namespace Redline.Platform;

/// <summary>One code point of text with the colour of the rich-text span it is in, if any.</summary>
public readonly record struct StyledChar(int CodePoint, Color? SpanColor);
