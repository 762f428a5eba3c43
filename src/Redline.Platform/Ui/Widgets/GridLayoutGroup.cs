/*
 * Lays out a node's participating children in cells of one size, with full-row children breaking
 * the flow to take a row of their own. Measuring and arranging both start from the same column
 * count and handle one axis per call: widths are computed from that count, heights come from a
 * walk over the children that can also place them. The node's width has to be settled before the
 * vertical axis is handled, since a flexible grid derives its columns, and so its height, from
 * that width.
 */
using System.Numerics;

namespace Redline.Platform;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in equal cells, filled row by row from the upper-left corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The columns or rows of a fixed constraint.</summary>
    public int ConstraintCount { get; set; } = 2;

    internal override LayoutSize Measure(int axis)
    {
        var count = CountChildren();
        var columns = Columns(count);
        // The null top makes the walk measure without moving a child, so the measured height
        // follows the same row breaks as the arranged one.
        var size = axis == 0 ? Span(0, Math.Min(columns, count)) : Walk(columns, null);
        size += PaddingTotal(axis);
        return new LayoutSize(size, size, 0f);
    }

    internal override void ArrangeAxis(int axis)
    {
        if (Rect is not { } rect) return;
        var count = CountChildren();
        if (count == 0) return;
        var columns = Columns(count);
        var (start, _) = Padding.Along(axis);
        var available = rect.Size[axis] - PaddingTotal(axis);
        var span = axis == 0 ? Span(0, Math.Min(columns, count)) : Walk(columns, null);
        var first = start + (available - span) * AlignmentAlong(axis);
        if (axis == 0)
        {
            var width = Span(0, columns);
            var index = 0;
            for (var i = 0; i < Node.ChildCount; i++)
            {
                var child = Node.GetChild(i);
                if (!LayoutSizes.Participates(child)) continue;
                if (IsFullRow(child))
                {
                    // A full row spans all columns even when fewer cells are in use.
                    LayoutSizes.Place(child.Rect!, 0, first + (span - width) / 2, width);
                    // The next cell starts again at the left edge, matching the column reset in
                    // Walk; the two passes must agree or a cell's horizontal and vertical
                    // positions would belong to different slots.
                    index = 0;
                    continue;
                }
                LayoutSizes.Place(child.Rect!, 0, first + index % columns * (CellSize.X + Spacing.X), CellSize.X);
                index++;
            }
        }
        else Walk(columns, first);
    }

    /// <summary>
    /// Goes down the rows: cells fill a row left to right, a full-row child closes the row before it and
    /// takes one of its own. Places each child's vertical span when <paramref name="top"/> is given; returns the height.
    /// </summary>
    private float Walk(int columns, float? top)
    {
        float y = 0f;
        var column = 0;
        var rows = 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            if (IsFullRow(child))
            {
                // Only a partly filled row needs closing here; a full one has already moved y on.
                if (column > 0) y += CellSize.Y + Spacing.Y;
                var height = LayoutSizes.Of(child, 1).Preferred;
                if (top is { } t) LayoutSizes.Place(child.Rect!, 1, t + y, height);
                y += height + Spacing.Y;
                column = 0;
                rows++;
                continue;
            }
            if (top is { } at) LayoutSizes.Place(child.Rect!, 1, at + y, CellSize.Y);
            if (column == 0) rows++;
            if (++column == columns)
            {
                y += CellSize.Y + Spacing.Y;
                column = 0;
            }
        }
        if (column > 0) y += CellSize.Y + Spacing.Y;
        // Every row added a gap after itself, so the last is taken off: five cells of height 100
        // in three columns with spacing 10 reach 220 and return 210.
        return rows == 0 ? 0f : y - Spacing.Y;
    }

    private static bool IsFullRow(Node child) => child.GetBehaviour<LayoutElement>() is { IsActiveAndEnabled: true, FullRow: true };

    private float Span(int axis, int cells) => cells <= 0 ? 0f : cells * CellSize[axis] + (cells - 1) * Spacing[axis];

    private int Columns(int count)
    {
        // At least one, as the count serves as a divisor below and in the column modulo.
        var fixedCount = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return fixedCount;
            case GridConstraint.FixedRowCount:
                // Rounds up: seven children in three rows need (7 + 2) / 3 = 3 columns. Full-row
                // children are included in the count.
                return Math.Max(1, (count + fixedCount - 1) / fixedCount);
            default:
                var width = (Rect?.Size.X ?? 0f) - PaddingTotal(0);
                var step = CellSize.X + Spacing.X;
                // A row has one gap fewer than cells, hence the added spacing: width 320, cells
                // 100 and spacing 10 give 330 / 110 = 3. The small extra keeps rounding from
                // dropping a column that fits exactly.
                return step > 0f ? Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / step)) : 1;
        }
    }

    private int CountChildren()
    {
        var count = 0;
        for (var i = 0; i < Node.ChildCount; i++)
            if (LayoutSizes.Participates(Node.GetChild(i))) count++;
        return count;
    }
}
