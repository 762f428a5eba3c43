namespace Redline.Platform;

/// <summary>
/// Something on a node that tells layout groups how big the node wants to be along an axis
/// (0 horizontal, 1 vertical); a negative value means no opinion.
/// </summary>
internal interface ILayoutSource
{
    float MinSize(int axis);
    float PreferredSize(int axis);
    float FlexibleSize(int axis);
}
