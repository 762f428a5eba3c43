namespace Redline.Platform;

/// <summary>
/// Sizes a layout group's child asks for, overriding what its other behaviours (a text) say; negative
/// means not set. Flexible sizes share out the space left after preferred sizes, in proportion.
/// </summary>
public sealed class LayoutElement : Behaviour, ILayoutSource
{
    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public float FlexibleWidth { get; set; } = -1f;
    public float FlexibleHeight { get; set; } = -1f;

    /// <summary>Leaves the node out of its parent's layout altogether.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>In a grid: a row of its own across the grid's columns, as tall as its preferred height.</summary>
    public bool FullRow { get; set; }

    float ILayoutSource.MinSize(int axis) => axis == 0 ? MinWidth : MinHeight;
    float ILayoutSource.PreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
    float ILayoutSource.FlexibleSize(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
