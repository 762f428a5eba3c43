namespace Redline.Platform;

/// <summary>
/// A typeface: metrics in ems (multiply by the font size) and glyph atlases for drawing. Metrics come
/// from the font alone, so layout is the same headless and in the window.
/// </summary>
public abstract class Font
{
    private protected Font(string name, float ascent, float descent, float lineHeight)
    {
        Name = name;
        Ascent = ascent;
        Descent = descent;
        LineHeight = lineHeight;
    }

    /// <summary>The small built-in bitmap font used when no font file can be loaded.</summary>
    public static Font BuiltIn => BitmapFont.Instance;

    public string Name { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    /// <summary>Baseline-to-baseline distance of consecutive lines, in ems.</summary>
    public float LineHeight { get; }

    /// <summary>Loads a TrueType or OpenType file; none when it cannot be read.</summary>
    public static Font? Load(string path) => OutlineFont.TryLoad(path);

    /// <summary>How far the pen moves after the code point, in ems.</summary>
    public abstract float Advance(int codePoint);

    /// <summary>The spacing adjustment between two consecutive code points, in ems (negative pulls them together).</summary>
    public abstract float Kerning(int left, int right);

    /// <summary>The atlas to draw text of the given on-screen pixel size from.</summary>
    internal abstract GlyphAtlas AtlasFor(float pixelSize);

    public override string ToString() => $"Font({Name})";
}
