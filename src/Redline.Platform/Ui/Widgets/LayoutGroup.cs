namespace Redline.Platform;

/// <summary>
/// Arranges the node's active children inside its rectangle less <see cref="Padding"/>. It runs every
/// late update (cheap, allocation-free); with a <see cref="ContentSizeFitter"/> on the node, the fitter
/// sizes the node first and then arranges it.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutSource
{
    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the space.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Arranges the children now: widths first, so wrapped texts know their width before their height is read.</summary>
    public void Arrange()
    {
        ArrangeAxis(0);
        ArrangeAxis(1);
    }

    internal abstract void ArrangeAxis(int axis);

    /// <summary>The group's own sizes along an axis, from its children and padding.</summary>
    internal abstract LayoutSize Measure(int axis);

    protected internal override void OnLateUpdate()
    {
        if (GetBehaviour<ContentSizeFitter>() is { IsActiveAndEnabled: true }) return;
        Arrange();
    }

    /// <summary>The share of spare space before the children along an axis.</summary>
    private protected float AlignmentAlong(int axis) => axis == 0 ? ChildAlignment.HorizontalFraction() : ChildAlignment.VerticalFraction();

    private protected float PaddingTotal(int axis)
    {
        var (start, end) = Padding.Along(axis);
        return start + end;
    }

    float ILayoutSource.MinSize(int axis) => Measure(axis).Min;
    float ILayoutSource.PreferredSize(int axis) => Measure(axis).Preferred;
    float ILayoutSource.FlexibleSize(int axis) => -1f;
}
