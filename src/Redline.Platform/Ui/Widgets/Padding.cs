namespace Redline.Platform;

/// <summary>Space kept free inside a layout group's edges, in layout units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);

    /// <summary>The padding before and after along an axis (0: left and right, 1: top and bottom).</summary>
    internal (float Start, float End) Along(int axis) => axis == 0 ? (Left, Right) : (Top, Bottom);
}
