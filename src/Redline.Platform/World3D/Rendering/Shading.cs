namespace Redline.Platform;

public enum Shading
{
    /// <summary>Lit by the studio light and reflecting the studio around it.</summary>
    Lit = 0,

    /// <summary>The colour (and emission) as it is, whatever the light.</summary>
    Unlit = 1,
}
