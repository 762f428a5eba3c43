namespace Redline.Platform;

/// <summary>The faces the app's text uses; <see cref="FontLibrary"/> resolves each to a font on this machine.</summary>
public enum FontFace
{
    Regular,
    Bold,

    /// <summary>Bold condensed, for headings.</summary>
    Heading,
}
