using System.Numerics;

namespace Redline.Platform;

/// <summary>A glyph placed by layout: its pen position on the baseline, in the text rectangle's local layout units.</summary>
public readonly record struct PlacedGlyph(int CodePoint, Vector2 Pen, Color? SpanColor);

/// <summary>A laid-out line: a run of <see cref="PlacedGlyph"/>s, where it starts and its width without trailing spaces.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Baseline, float Width);
