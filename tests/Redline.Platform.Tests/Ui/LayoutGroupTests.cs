/*
 * Checks where the grid, row and column groups put their children and what sizes they give them.
 * Each test builds a panel with 100×50 children, sets up the group, and steps the world, which is
 * when the layout runs; reading positions before the step would show the old ones. Results are
 * compared as distances right and down from the panel's top-left corner, although the rectangles
 * themselves have y pointing up.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class LayoutGroupTests
{
    /// <summary>A 1000×800 unit panel with <paramref name="count"/> 100×50 children.</summary>
    private static (T Group, Node[] Children) Panel<T>(UiWorld world, int count, float width = 1000, float height = 800) where T : LayoutGroup, new()
    {
        var panel = world.Box("Panel", 0, 0, width, height);
        var group = panel.AddBehaviour<T>();
        var children = Enumerable.Range(0, count).Select(i => world.Box("Item" + i, 0, 0, 100, 50, panel)).ToArray();
        return (group, children);
    }

    /// <summary>The child's top-left corner, measured right and down from its parent's top-left corner.</summary>
    private static Vector2 TopLeft(Node child)
    {
        var rect = child.Rect!;
        var parent = (RectTransform)rect.Parent!;
        // LocalRect is relative to the rectangle's own pivot and LocalPosition goes from the
        // parent's pivot to the child's, so corners need both.
        var (x, y, _, height) = rect.LocalRect;
        var (px, py, _, parentHeight) = parent.LocalRect;
        var position = rect.LocalPosition;
        // Subtracting the child's top from the parent's top turns y downward. With a parent rect
        // of (-500, -400, 1000, 800) and a child rect of (-50, -25, 100, 50) at (-445, 368), x is
        // -445 - 50 + 500 = 5 and y is 400 - 393 = 7.
        return new Vector2(position.X + x - px, py + parentHeight - (position.Y + y + height));
    }

    private static Vector2 Size(Node child) => child.Rect!.Size;

    /// <summary>
    /// Neighbouring cells are 110 apart across and 70 apart down. A fixed count of 2 rows for five
    /// children needs three columns, and the cells are still filled row by row, not column by
    /// column.
    /// </summary>
    public static TheoryData<GridConstraint, int, float, Vector2[]> GridCases => new()
    {
        // Cells 100×50 with spacing 10×20 inside padding 5 left, 7 top.
        { GridConstraint.FixedColumnCount, 2, 1000f, [new(5, 7), new(115, 7), new(5, 77), new(115, 77), new(5, 147)] },
        { GridConstraint.FixedRowCount, 2, 1000f, [new(5, 7), new(115, 7), new(225, 7), new(5, 77), new(115, 77)] },
        // 335 less 10 of padding fits three columns of 110 (the last without spacing).
        { GridConstraint.Flexible, 0, 335f, [new(5, 7), new(115, 7), new(225, 7), new(5, 77), new(115, 77)] },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void Grid_fills_rows_from_the_upper_left(GridConstraint constraint, int count, float width, Vector2[] expected)
    {
        using var world = new UiWorld();
        var (grid, children) = Panel<GridLayoutGroup>(world, 5, width);
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        // The order is left, right, top, bottom: 5 + 5 across is the 10 taken off the width in the
        // flexible case, and 7 is the offset of the first row.
        grid.Padding = new Padding(5, 5, 7, 0);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;

        world.Step();

        Assert.Equal(expected, children.Select(TopLeft));
        Assert.All(children, c => Assert.Equal(new Vector2(100, 50), Size(c)));
    }

    [Theory]
    // The full-row child's place among five: it closes a half row, or follows a full one.
    [InlineData(1, new[] { 5f, 7f, 5f, 77f, 5f, 177f, 115f, 177f, 5f, 247f }, 297f)]
    [InlineData(2, new[] { 5f, 7f, 115f, 7f, 5f, 77f, 5f, 177f, 115f, 177f }, 227f)]
    public void A_full_row_child_takes_a_row_of_its_own_at_its_height_and_a_hidden_one_leaves_no_gap(int fullRowAt, float[] corners, float height)
    {
        using var world = new UiWorld();
        var (grid, children) = Panel<GridLayoutGroup>(world, 5, 1000);
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new Padding(5, 5, 7, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var element = children[fullRowAt].AddBehaviour<LayoutElement>();
        element.FullRow = true;
        element.PreferredHeight = 80;

        world.Step();

        // With the full-row child second, the first child stays alone in its row. The full row
        // starts at 77 and is 80 tall, so the next begins at 77 + 80 + 20 = 177 and the last at
        // 247.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => new Vector2(corners[2 * i], corners[2 * i + 1])), children.Select(TopLeft));
        // The full row is as wide as the two columns with their spacing, 100 + 10 + 100, not as
        // wide as the panel; its height comes from the LayoutElement.
        Assert.Equal(new Vector2(210, 80), Size(children[fullRowAt]));
        // Axis 1 is vertical. The height ends with the last row and the bottom padding of 0: 247 +
        // 50 = 297, or 177 + 50 = 227 when the full row comes third.
        Assert.Equal(height, ((ILayoutSource)grid).PreferredSize(1));

        // Hiding the child takes effect at the next step, where the other four close up into a
        // plain 2×2 grid.
        children[fullRowAt].SetActive(false);
        world.Step();
        Assert.Equal([new(5, 7), new(115, 7), new(5, 77), new(115, 77)], children.Where(c => c.ActiveSelf).Select(TopLeft));
    }

    [Fact]
    public void Grid_alignment_centres_the_block_of_cells()
    {
        using var world = new UiWorld();
        var (grid, children) = Panel<GridLayoutGroup>(world, 3, 1000, 800);
        grid.CellSize = new Vector2(100, 100);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.MiddleCenter;

        world.Step();

        // Two columns (200 wide) and two rows (200 tall) centred in 1000×800.
        Assert.Equal([new(400, 300), new(500, 300), new(400, 400)], children.Select(TopLeft));
    }

    [Fact]
    public void Vertical_group_stacks_children_with_padding_and_spacing()
    {
        using var world = new UiWorld();
        var (column, children) = Panel<VerticalLayoutGroup>(world, 3);
        column.Padding = new Padding(10, 20, 30, 0);
        column.Spacing = 5;
        children[1].Rect!.SizeDelta = new Vector2(100, 80);

        world.Step();

        // Each child starts at the previous one's end plus 5: 30 + 50 + 5 = 85, then 85 + 80 + 5 =
        // 170. The taller child shows that actual sizes are used.
        Assert.Equal([new(10, 30), new(10, 85), new(10, 170)], children.Select(TopLeft));
        Assert.Equal(new Vector2(100, 80), Size(children[1]));
    }

    [Fact]
    public void Controlled_sizes_come_from_layout_elements_and_force_expand_fills_across()
    {
        using var world = new UiWorld();
        var (column, children) = Panel<VerticalLayoutGroup>(world, 2);
        column.Padding = Padding.All(10);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        children[0].AddBehaviour<LayoutElement>().PreferredHeight = 120;
        children[1].AddBehaviour<LayoutElement>().PreferredHeight = 60;

        world.Step();

        // The width is 1000 less 10 of padding on each side. Height is controlled but not
        // force-expanded, so the children keep 120 and 60 and the rest of the panel stays empty.
        Assert.Equal(new Vector2(980, 120), Size(children[0]));
        Assert.Equal(new Vector2(980, 60), Size(children[1]));
        Assert.Equal(new Vector2(10, 130), TopLeft(children[1]));
    }

    [Fact]
    public void Flexible_sizes_share_the_spare_space_in_proportion()
    {
        using var world = new UiWorld();
        var (row, children) = Panel<HorizontalLayoutGroup>(world, 2, width: 500);
        row.ChildControlWidth = true;
        row.Spacing = 100;
        children[0].AddBehaviour<LayoutElement>().FlexibleWidth = 1;
        children[1].AddBehaviour<LayoutElement>().FlexibleWidth = 3;

        world.Step();

        // With control on and no preferred width set, the children count as 0 wide and not as
        // their own 100. The whole 500 - 100 = 400 is therefore spare and is split 1 to 3.
        Assert.Equal(100f, Size(children[0]).X, 3);
        Assert.Equal(300f, Size(children[1]).X, 3);
        Assert.Equal(new Vector2(200, 0), TopLeft(children[1]));
    }

    [Fact]
    public void Short_of_space_children_shrink_from_preferred_toward_minimum()
    {
        using var world = new UiWorld();
        var (row, children) = Panel<HorizontalLayoutGroup>(world, 2, width: 300);
        row.ChildControlWidth = true;
        foreach (var child in children)
        {
            var element = child.AddBehaviour<LayoutElement>();
            element.MinWidth = 100;
            element.PreferredWidth = 200;
        }

        world.Step();

        // 300 is halfway from the minimum (200) to the preferred total (400).
        Assert.Equal([150f, 150f], children.Select(c => Size(c).X));
    }

    [Fact]
    public void Force_expand_without_control_spreads_children_at_their_own_size()
    {
        using var world = new UiWorld();
        var (row, children) = Panel<HorizontalLayoutGroup>(world, 2, width: 400);
        row.ChildForceExpandWidth = true;
        row.ChildAlignment = TextAnchor.UpperCenter;

        world.Step();

        // The 200 units left over are shared equally, giving each child a slot of 200. Without
        // width control it stays 100 wide and is centred in its slot, at 50 and 200 + 50.
        Assert.Equal([new(50, 0), new(250, 0)], children.Select(TopLeft));
        Assert.All(children, c => Assert.Equal(100f, Size(c).X));
    }

    [Fact]
    public void Row_alignment_offsets_the_whole_row()
    {
        using var world = new UiWorld();
        var (row, children) = Panel<HorizontalLayoutGroup>(world, 2, width: 400, height: 200);
        row.ChildAlignment = TextAnchor.LowerRight;

        world.Step();

        // The free space goes before the row: 400 - 200 = 200 to the left and 200 - 50 = 150
        // above.
        Assert.Equal([new(200, 150), new(300, 150)], children.Select(TopLeft));
    }

    [Fact]
    public void Inactive_and_ignored_children_are_left_out()
    {
        using var world = new UiWorld();
        var (column, children) = Panel<VerticalLayoutGroup>(world, 4);
        children[0].SetActive(false);
        children[1].AddBehaviour<LayoutElement>().IgnoreLayout = true;
        // A position the column would not choose, so that any attempt to lay out this child shows
        // up.
        children[1].Rect!.AnchoredPosition = new Vector2(33, 44);

        world.Step();

        Assert.Equal(new Vector2(33, 44), children[1].Rect!.AnchoredPosition);
        // The two remaining children start at the top, so neither the inactive nor the ignored
        // child holds a place.
        Assert.Equal([new(0, 0), new(0, 50)], children[2..].Select(TopLeft));
    }

    [Fact]
    public void A_fitted_list_grows_with_its_items()
    {
        using var world = new UiWorld();
        var (column, children) = Panel<VerticalLayoutGroup>(world, 10);
        column.Padding = new Padding(0, 0, 20, 20);
        column.Spacing = 10;
        var fitter = column.Node.AddBehaviour<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;

        world.Step();
        // The sum is top padding, items, the gaps between them and bottom padding: 630, so the
        // fitter also shrinks the panel from its initial 800.
        Assert.Equal(20 + 10 * 50 + 9 * 10 + 20, Size(column.Node).Y);

        // Adding a child must be enough to trigger a new layout; one more item and one more gap
        // make 690.
        world.Box("Extra", 0, 0, 100, 50, column.Node);
        world.Step();
        Assert.Equal(20 + 11 * 50 + 10 * 10 + 20, Size(column.Node).Y);
        Assert.Equal(1000f, Size(column.Node).X);
    }

    [Fact]
    public void Wrapped_text_in_a_column_gets_its_height_for_the_width_it_was_given()
    {
        using var world = new UiWorld();
        var (column, _) = Panel<VerticalLayoutGroup>(world, 0, width: 100);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        var text = world.Box("Label", 0, 0, 1000, 10, column.Node).AddBehaviour<Text>();
        text.Font = Font.BuiltIn;
        text.FontSize = 8;
        text.Wrap = true;
        // Three words of 15 glyphs (90 units) each: one per line at width 100.
        text.Value = "aaaaaaaaaaaaaaa bbbbbbbbbbbbbbb ccccccccccccccc";

        world.Step();

        Assert.Equal(new Vector2(100, 8 + 2 * 9), text.Rect!.Size);
    }
}
