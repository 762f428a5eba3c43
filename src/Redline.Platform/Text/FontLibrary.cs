namespace Redline.Platform;

/// <summary>The fonts of this machine, found through fontconfig and cached for the whole process.</summary>
public static class FontLibrary
{
    private static readonly FontResolver Resolver = new(pattern => FcMatch.FindFile(pattern), "/usr/share/fonts");

    public static Font Get(FontFace face) => Resolver.Resolve(PatternOf(face));

    /// <summary>The font fontconfig picks for a pattern such as "DejaVu Sans:bold"; never fails.</summary>
    public static Font Resolve(string pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        return Resolver.Resolve(pattern);
    }

    public static string PatternOf(FontFace face) => face switch
    {
        FontFace.Regular => "DejaVu Sans",
        FontFace.Bold => "DejaVu Sans:bold",
        FontFace.Heading => "DejaVu Sans Condensed:bold",
        _ => throw new ArgumentOutOfRangeException(nameof(face), face, "Unknown font face."),
    };
}
