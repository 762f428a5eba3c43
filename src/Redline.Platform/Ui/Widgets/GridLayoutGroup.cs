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
        var cells = axis == 0 ? Math.Min(columns, count) : Rows(count, columns);
        var size = Span(axis, cells) + PaddingTotal(axis);
        return new LayoutSize(size, size, 0f);
    }

    internal override void ArrangeAxis(int axis)
    {
        if (Rect is not { } rect) return;
        var count = CountChildren();
        if (count == 0) return;
        var columns = Columns(count);
        var cells = axis == 0 ? Math.Min(columns, count) : Rows(count, columns);
        var (start, _) = Padding.Along(axis);
        var available = rect.Size[axis] - PaddingTotal(axis);
        var first = start + (available - Span(axis, cells)) * AlignmentAlong(axis);
        var step = CellSize[axis] + Spacing[axis];
        var index = 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            var cell = axis == 0 ? index % columns : index / columns;
            LayoutSizes.Place(child.Rect!, axis, first + cell * step, CellSize[axis]);
            index++;
        }
    }

    private float Span(int axis, int cells) => cells <= 0 ? 0f : cells * CellSize[axis] + (cells - 1) * Spacing[axis];

    private int Columns(int count)
    {
        var fixedCount = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return fixedCount;
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (count + fixedCount - 1) / fixedCount);
            default:
                var width = (Rect?.Size.X ?? 0f) - PaddingTotal(0);
                var step = CellSize.X + Spacing.X;
                return step > 0f ? Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / step)) : 1;
        }
    }

    private static int Rows(int count, int columns) => (count + columns - 1) / columns;

    private int CountChildren()
    {
        var count = 0;
        for (var i = 0; i < Node.ChildCount; i++)
            if (LayoutSizes.Participates(Node.GetChild(i))) count++;
        return count;
    }
}
