namespace Redline.Platform;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>
/// Sizes the node to what its own behaviours ask for (a layout group's children, a text), so a scroll
/// view's content grows with its items. It then arranges the node's layout group, axis by axis.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    protected internal override void OnLateUpdate()
    {
        var group = GetBehaviour<LayoutGroup>() is { IsActiveAndEnabled: true } found ? found : null;
        for (var axis = 0; axis < 2; axis++)
        {
            Fit(axis);
            group?.ArrangeAxis(axis);
        }
    }

    private void Fit(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained || Rect is not { } rect) return;
        var wanted = LayoutSizes.Of(Node, axis);
        var size = mode == FitMode.MinSize ? wanted.Min : wanted.Preferred;
        // Only the size delta changes, so stretching anchors stay as they are.
        var stretched = rect.Size[axis] - rect.SizeDelta[axis];
        var delta = rect.SizeDelta;
        if (delta[axis] == size - stretched) return;
        delta[axis] = size - stretched;
        rect.SizeDelta = delta;
    }
}
