namespace Redline.Platform;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges stretch along one axis, the centre along both.</summary>
    Sliced,

    /// <summary>Only a part drawn, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>From the left edge, or from the right with <see cref="FillOrigin.Right"/>.</summary>
    Horizontal,

    /// <summary>From the bottom edge, or from the top with <see cref="FillOrigin.Top"/>.</summary>
    Vertical,

    /// <summary>A pie wedge around the centre, starting at the origin's edge.</summary>
    Radial360,
}

public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
