/*
 * Covers small UI and collection helpers that share no state with one another. Tests that need
 * layout or touch build their nodes under Canvas() and drive the host frame by frame; the others
 * call the helper directly and compare its result.
 */
using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ui;

public class ListHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Content 1000 in a viewport of 400 leaves 600 to scroll: 300 / 600 gives 0.5, and the 5/6
    /// expected for 900 equals (900 - 400) / 600. Targets of 1300 and -100 are held to 1 and 0.
    /// Content no larger than the viewport has nothing to scroll and gives 0, also at 400 in 400,
    /// where the range to divide by is zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 400, 0, 300, 0.5f)]
    [InlineData(1000, 400, 0, 900, 5f / 6)]
    [InlineData(1000, 400, 0, 1300, 1f)]
    [InlineData(1000, 400, 0, -100, 0f)]
    [InlineData(300, 400, 0, 200, 0f)]
    [InlineData(400, 400, 0, 200, 0f)]
    public void The_scroll_position_that_shows_an_item_stays_in_range(float content, float viewport, float first, float target, float expected)
    {
        Assert.Equal(expected, Utility.GetNomalizeValueWithItem(content, viewport, first, target), 5);
    }

    [Fact]
    public void A_held_button_clicks_once_holds_every_frame_and_releases_once()
    {
        var node = UiBuild.Rect("Pedal", Canvas(), Vector2.Zero, new Vector2(300, 300));
        // Made touchable so that the node has something for the finger to hit.
        UiBuild.Picture(node, null, Color.White, touchable: true);
        var button = node.AddBehaviour<ButtonCustom>();
        var (clicks, holds, releases) = (0, 0, 0);
        button.onClick.Add(() => clicks++);
        button.onHold.Add(() => holds++);
        button.onRelease.Add(() => releases++);
        var centre = host.ScreenSize / 2;

        host.FingerDown(0, centre);
        host.Step(3);
        host.FingerUp(0, centre);
        host.Step(3);

        // Three frames with the finger down give three holds, and the three frames after the
        // release add nothing.
        Assert.Equal((1, 3, 1), (clicks, holds, releases));
    }

    [Fact]
    public void Moving_under_a_new_parent_keeps_the_local_placement()
    {
        var canvas = Canvas();
        var from = UiBuild.Rect("From", canvas, new Vector2(200, 100), new Vector2(10, 10));
        var to = UiBuild.Rect("To", canvas, new Vector2(-300, 0), new Vector2(10, 10));
        var image = UiBuild.Picture("Item", from, new Vector2(5, 6), new Vector2(4, 4), null);

        // The two parents lie 500 apart in X, from 200 to -300, so a move that kept the place on
        // screen would have changed the local (5, 6).
        image.SetParent(to).SetColor(Palette.Accent);

        Assert.Same(to, image.Node.Parent);
        Assert.Equal(new Vector2(5, 6), image.Rect!.AnchoredPosition);
        Assert.Equal(Palette.Accent, image.Color);
    }

    [Fact]
    public void Level_bars_keep_wandering_between_100_and_399()
    {
        var bar = UiBuild.Rect("Bar", Canvas(), Vector2.Zero, new Vector2(20, 10)).AddBehaviour<RowAnim>();
        var heights = new HashSet<float>();

        for (var i = 0; i < 120; i++)
        {
            host.Step();
            heights.Add(bar.Rect!.SizeDelta.Y);
        }

        Assert.All(heights, h => Assert.InRange(h, 100, 399));
        // More than ten different heights rule out a bar that merely stands still inside the
        // range.
        Assert.True(heights.Count > 10);
    }

    [Fact]
    public void A_read_only_dictionary_reads_through_and_refuses_every_change()
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var view = new ReadOnlyDictionary<string, int>(inner);
        // Added after the view was made, so the view finds it only if it reads the inner
        // dictionary and not a copy.
        inner["b"] = 2;

        Assert.Equal(2, view["b"]);
        Assert.Equal(2, view.Count);
        Action[] changes = [() => view.Add("c", 3), () => view["a"] = 5, () => view.Remove("a"), view.Clear];
        Assert.All(changes, change => Assert.Equal("This dictionary is read-only", Assert.Throws<NotSupportedException>(change).Message));
        Assert.Equal(1, inner["a"]);
    }

    [Fact]
    public void Removing_a_list_takes_out_only_the_first_of_each()
    {
        // The 1 to remove takes out only the first of three, and the 3 its single match: 1, 1, 2,
        // 3, 1 becomes 1, 2, 1.
        Assert.Equal([1, 2, 1], new List<int> { 1, 1, 2, 3, 1 }.RemoveList([1, 3]));
    }

    private static Node Canvas()
    {
        var canvas = Node.CreateUi("Canvas");
        canvas.AddBehaviour<Canvas>();
        canvas.AddBehaviour<CanvasScaler>();
        return canvas;
    }
}
