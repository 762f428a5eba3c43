namespace Redline.Platform;

public enum TextOverflow
{
    /// <summary>Lines that do not fit the rectangle are drawn outside it.</summary>
    Overflow,

    /// <summary>Lines that do not fit the rectangle's height are left out.</summary>
    Truncate,
}
