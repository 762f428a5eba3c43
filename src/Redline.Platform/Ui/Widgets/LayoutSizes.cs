namespace Redline.Platform;

/// <summary>A node's minimum, preferred and flexible size along one axis.</summary>
internal readonly record struct LayoutSize(float Min, float Preferred, float Flexible);

/// <summary>What layout groups read from their children and write back to them.</summary>
internal static class LayoutSizes
{
    /// <summary>Whether a child takes part in its parent's layout.</summary>
    public static bool Participates(Node child) =>
        child.ActiveInHierarchy && child.Rect is not null && child.GetBehaviour<LayoutElement>() is not { IsActiveAndEnabled: true, IgnoreLayout: true };

    /// <summary>Sizes from the node's behaviours; a layout element has the last word on each value it sets.</summary>
    public static LayoutSize Of(Node node, int axis)
    {
        float min = 0f, preferred = 0f, flexible = 0f;
        LayoutElement? element = null;
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not ILayoutSource { } source || !behaviours[i].IsActiveAndEnabled) continue;
            if (source is LayoutElement e)
            {
                element = e;
                continue;
            }
            min = Math.Max(min, source.MinSize(axis));
            preferred = Math.Max(preferred, source.PreferredSize(axis));
            flexible = Math.Max(flexible, source.FlexibleSize(axis));
        }
        if (element is ILayoutSource own)
        {
            if (own.MinSize(axis) >= 0f) min = own.MinSize(axis);
            if (own.PreferredSize(axis) >= 0f) preferred = own.PreferredSize(axis);
            if (own.FlexibleSize(axis) >= 0f) flexible = own.FlexibleSize(axis);
        }
        return new LayoutSize(min, Math.Max(min, preferred), flexible);
    }

    /// <summary>
    /// Places a child along an axis: anchored to the parent's top-left corner, <paramref name="offset"/>
    /// layout units right of its left edge (axis 0) or down from its top edge (axis 1).
    /// </summary>
    public static void Place(RectTransform child, int axis, float offset, float size)
    {
        var corner = axis == 0 ? 0f : 1f;
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        if (anchorMin[axis] != corner || anchorMax[axis] != corner)
        {
            anchorMin[axis] = corner;
            anchorMax[axis] = corner;
            child.AnchorMin = anchorMin;
            child.AnchorMax = anchorMax;
        }
        var sizeDelta = child.SizeDelta;
        if (sizeDelta[axis] != size)
        {
            sizeDelta[axis] = size;
            child.SizeDelta = sizeDelta;
        }
        var pivot = child.Pivot[axis];
        var anchored = child.AnchoredPosition;
        var position = axis == 0 ? offset + pivot * size : -(offset + (1f - pivot) * size);
        if (anchored[axis] != position)
        {
            anchored[axis] = position;
            child.AnchoredPosition = anchored;
        }
    }
}
