/*
 * Lays out children in two passes over the same per-child sizes, which all come from ChildSize.
 * Measure adds them up along the main axis and takes the largest across it, giving the size this
 * group reports upward. ArrangeAxis removes the padding from the node's rectangle and hands the
 * rest to ArrangeMain or ArrangeCross, which position children through LayoutSizes.Place. Nothing
 * is cached between passes, so each one reads the children as they are at that moment.
 */
namespace Redline.Platform;

/// <summary>
/// Children in a row or a column, <see cref="Spacing"/> apart. A group that controls its children's size
/// along an axis sets it from their layout sizes: minimum up to preferred as space allows, then the
/// spare shared by flexible size (force-expand counts every child as flexible). Otherwise children keep
/// their size and force-expand only spreads them out.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Counted only between children that take part, so hidden or ignored ones leave no gap.
    /// </summary>
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    /// <summary>
    /// Across the main axis, force-expand has an effect only when the group also controls that
    /// size.
    /// </summary>
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 for a row, 1 for a column.</summary>
    private protected abstract int MainAxis { get; }

    internal override LayoutSize Measure(int axis)
    {
        float min = 0f, preferred = 0f;
        var count = 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            var size = ChildSize(child.Rect!, axis);
            count++;
            if (axis == MainAxis)
            {
                min += size.Min;
                preferred += size.Preferred;
            }
            else
            {
                min = Math.Max(min, size.Min);
                preferred = Math.Max(preferred, size.Preferred);
            }
        }
        if (axis == MainAxis && count > 1)
        {
            min += Spacing * (count - 1);
            preferred += Spacing * (count - 1);
        }
        var padding = PaddingTotal(axis);
        // With no participating children this is the padding alone. Flexible stays 0, so a nested
        // group gets spare space only through a LayoutElement or its parent's force-expand.
        return new LayoutSize(min + padding, preferred + padding, 0f);
    }

    internal override void ArrangeAxis(int axis)
    {
        // A node without a rectangle has no space to share out, so its children stay where they
        // are.
        if (Rect is not { } rect) return;
        var (start, _) = Padding.Along(axis);
        var available = rect.Size[axis] - PaddingTotal(axis);
        if (axis == MainAxis) ArrangeMain(axis, start, available);
        else ArrangeCross(axis, start, available);
    }

    private void ArrangeMain(int axis, float start, float available)
    {
        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        var count = 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            var size = ChildSize(child.Rect!, axis);
            totalMin += size.Min;
            totalPreferred += size.Preferred;
            totalFlexible += size.Flexible;
            count++;
        }
        // Leaving here also keeps the spacing below from being counted minus one times.
        if (count == 0) return;
        totalMin += Spacing * (count - 1);
        totalPreferred += Spacing * (count - 1);

        // How far children grow from minimum to preferred, the same share for all. With a total
        // minimum of 100, a preferred total of 200 and 150 available it is 0.5. Equal totals give
        // 1, which avoids dividing by zero; below the minimum it stays 0 and the children run past
        // the end.
        var towardPreferred = totalPreferred > totalMin ? Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        var spare = Math.Max(0f, available - totalPreferred);
        var perFlexible = totalFlexible > 0f ? spare / totalFlexible : 0f;
        var alignment = AlignmentAlong(axis);
        // Flexible children use up all the spare space, so alignment shifts the row or column only
        // when there are none.
        var position = start + (totalFlexible > 0f ? 0f : spare * alignment);
        var controls = Controls(axis);
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            var rect = child.Rect!;
            var size = ChildSize(rect, axis);
            if (controls)
            {
                var length = size.Min + (size.Preferred - size.Min) * towardPreferred + perFlexible * size.Flexible;
                LayoutSizes.Place(rect, axis, position, length);
                position += length + Spacing;
            }
            else
            {
                // The child keeps its size inside a wider slot. A child of 50 in a slot of 90 with
                // alignment 0.5 sits 20 into it, and the next one starts after the slot, not after
                // the child.
                var slot = size.Preferred + perFlexible * size.Flexible;
                LayoutSizes.Place(rect, axis, position + (slot - size.Preferred) * alignment, size.Preferred);
                position += slot + Spacing;
            }
        }
    }

    private void ArrangeCross(int axis, float start, float available)
    {
        var alignment = AlignmentAlong(axis);
        var controls = Controls(axis);
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            var rect = child.Rect!;
            var size = ChildSize(rect, axis);
            // A flexible child fills the space but never goes below its minimum. Others take the
            // available space held between minimum and preferred; the clamp needs minimum not
            // above preferred, which LayoutSizes.Of ensures.
            var length = !controls ? size.Preferred
                : size.Flexible > 0f ? Math.Max(size.Min, available)
                : Math.Clamp(available, size.Min, size.Preferred);
            // When the child is longer than the space the difference is negative, so a centred
            // child overhangs both sides equally.
            LayoutSizes.Place(rect, axis, start + (available - length) * alignment, length);
        }
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    // A child whose size the group does not control counts at its current size.
    private LayoutSize ChildSize(RectTransform child, int axis)
    {
        var expand = Expands(axis) ? 1f : 0f;
        if (!Controls(axis))
        {
            // Minimum and preferred are both the current size, so the child's layout sources are
            // not consulted and placing it writes the same size back.
            var current = child.Size[axis];
            return new LayoutSize(current, current, expand);
        }
        var size = LayoutSizes.Of(child.Node, axis);
        // Force-expand raises the weight to at least 1 but does not level larger ones: a child
        // with flexible 2 still gets twice the share of a child with none.
        return size with { Flexible = Math.Max(size.Flexible, expand) };
    }
}
