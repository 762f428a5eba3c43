/*
 * Drives a page-by-page scroll control, a recycling list and a shared texture loader on a headless
 * host whose time moves only when a test steps it. Pager builds the control by hand and steps the
 * host once the fields are filled; a test then moves it and calls Settle before it reads where the
 * content came to rest. The texture test is the exception to stepped time: its picture is made on
 * a worker, so it polls against a real clock. The texture tables are static, so the constructor
 * empties them before each test.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Sounds;

/// <summary>The pager's limits, indicators and drags, the recycling list and the shared picture loads.</summary>
public sealed class ScrollPagingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// xUnit makes a new instance for each test, but these tables outlive it, and a name left in
    /// one would count as loaded or loading in the next test.
    /// </summary>
    public ScrollPagingTests()
    {
        TextureManager.m_LoadedTextures.Clear();
        TextureManager.m_LoadingTextureNames.Clear();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pages are 500 wide, so page n rests at X = -500 * n. An indicator count above zero also
    /// replaces the page count and supplies a toggle template and its parent.
    /// </summary>
    private (ScrollPageControl Pager, RectTransform Content) Pager(int length, bool limited, int indicators = 0)
    {
        var canvas = Node.CreateUi("Canvas");
        canvas.AddBehaviour<Canvas>();
        var view = UiBuild.Rect("Pager", canvas, Vector2.Zero, new Vector2(500, 300));
        var pager = view.AddBehaviour<ScrollPageControl>();
        var scroll = view.AddBehaviour<ScrollView>();
        scroll.MovementType = ScrollMovement.Unrestricted;
        var content = Node.CreateUi("Content", view).Rect!;
        scroll.Content = content;
        pager.unit = 500;
        pager.length = length;
        pager.limited = limited;
        pager.dragThreshold = 40;
        pager.m_Content = content;
        pager.m_PrevButton = UiBuild.Button("btnPrev", view, Vector2.Zero, new Vector2(50, 50), null, () => { });
        pager.m_NextButton = UiBuild.Button("btnNext", view, Vector2.Zero, new Vector2(50, 50), null, () => { });
        // Drops the empty handlers given above. This comes before the first step, so nothing the
        // pager adds while stepping is lost.
        pager.m_PrevButton.OnClick.RemoveAll();
        pager.m_NextButton.OnClick.RemoveAll();
        if (indicators > 0)
        {
            var dot = Node.CreateTemplate("Dot", ui: true);
            pager.m_OriginalToggle = dot.AddBehaviour<Toggle>();
            pager.tfParent = view;
            pager.length = indicators;
        }
        host.Step(2);
        return (pager, content);
    }

    /// <summary>
    /// Two seconds of host time let a page move finish; a position read earlier could be one from
    /// the middle of the move.
    /// </summary>
    private void Settle() => host.StepSeconds(2);

    [Fact]
    public void A_limited_pager_stops_at_its_ends_and_disables_the_button_there()
    {
        var (pager, content) = Pager(5, limited: true);
        Assert.False(pager.m_PrevButton!.Interactable);
        pager.m_PrevButton.OnClick.Invoke();
        Settle();
        Assert.Equal(0, pager.targetIndex);

        // Index 4 is the last of five pages and rests at 4 * -500 = -2000. Another press on next
        // must change neither index nor position.
        pager.SetTargetIndex(4);
        Assert.False(pager.m_NextButton!.Interactable);
        Assert.True(pager.m_PrevButton.Interactable);
        pager.m_NextButton.OnClick.Invoke();
        Settle();
        Assert.Equal(4, pager.targetIndex);
        Assert.Equal(-2000, content.AnchoredPosition.X, 0.01f);
    }

    /// <summary>
    /// The target index stays unwrapped while the lit indicator is its remainder by 3: page 4
    /// lights 1, page -1 lights 2 and page 3 lights 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(-1, 2)]
    [InlineData(3, 0)]
    public void An_endless_pager_lights_the_indicator_of_its_page_wrapped(int page, int lit)
    {
        var (pager, _) = Pager(3, limited: false, indicators: 3);
        pager.ScrollToTargetIndex(page);
        Assert.Equal(page, pager.targetIndex);
        Assert.Equal([lit], pager.m_Toggles.Select((t, i) => (t, i)).Where(p => p.t.IsOn).Select(p => p.i));
        Assert.True(pager.m_NextButton!.Interactable && pager.m_PrevButton!.Interactable);
    }

    /// <summary>
    /// The threshold is 40 and the comparison strict, so 40 stays and 41 turns. A negative distance
    /// goes forward, and even 4000, eight pages long, turns one.
    /// </summary>
    [Theory]
    [InlineData(-40, 0)]
    [InlineData(40, 0)]
    [InlineData(-41, 1)]
    [InlineData(-4000, 1)]
    public void A_drag_turns_one_page_only_when_longer_than_the_threshold(float distance, int page)
    {
        var (pager, content) = Pager(5, limited: true);
        Assert.True(pager.BeginDrag());
        pager.EndDrag(distance);
        Settle();
        Assert.Equal(page, pager.targetIndex);
        Assert.Equal(-500 * page, content.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void A_drag_that_starts_while_the_pages_move_is_ignored()
    {
        var (pager, _) = Pager(5, limited: true);
        pager.ScrollToTargetIndex(2);
        host.Step(1);
        Assert.False(pager.BeginDrag());
        Settle();
        Assert.True(pager.BeginDrag());
    }

    /// <summary>
    /// The result stays within 0 to max - 1 for negative indexes too: -6 with 5 gives -6 + 10 = 4.
    /// A size of zero returns -1 and logs instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(-6, 5, 4)]
    [InlineData(7, 0, -1)]
    public void The_loop_index_wraps_and_a_zero_size_is_an_error(int index, int max, int expected)
    {
        Assert.Equal(expected, ScrollPageControl.GetLoopIndex(index, max));
        if (max == 0) Assert.True(Log.Contains("ゼロで割れません！！"));
    }

    [Fact]
    public void The_recycling_list_moves_the_node_that_leaves_to_the_far_end_with_its_new_index()
    {
        var canvas = Node.CreateUi("Canvas");
        canvas.AddBehaviour<Canvas>();
        var content = Node.CreateUi("Content", canvas).Rect!;
        var template = Node.CreateTemplate("Item", ui: true);
        template.Rect!.SizeDelta = new Vector2(100, 100);
        template.AddBehaviour<InfiniteScrollItemSample>();
        var list = canvas.AddBehaviour<InfiniteScroll>();
        list.m_OriginalItem = template.Rect;
        list.m_Content = content;
        list.instantateItemCount = 4;
        list.Setup();
        host.Step(1);
        int[] Indexes() => [.. list.GetListItem().Select(r => r.Node.GetBehaviour<InfiniteScrollItemSample>()!.index)];
        Assert.Equal([0, 1, 2, 3], Indexes());

        // Items are 100 wide, so a shift of 250 puts items 0 and 1 wholly out of view. Their nodes
        // go to the end as 4 and 5, the last at 5 * 100 = 500.
        content.AnchoredPosition = new Vector2(-250, 0);
        host.Step(1);
        Assert.Equal([2, 3, 4, 5], Indexes());
        Assert.Equal(500, list.GetListItem().Last!.Value.AnchoredPosition.X);

        // Now 150 of space opens to the left of item 0, which takes items -1 and -2, the latter at
        // -200. All four nodes get new indexes in a single step.
        content.AnchoredPosition = new Vector2(150, 0);
        host.Step(1);
        Assert.Equal([-2, -1, 0, 1], Indexes());
        Assert.Equal(-200, list.GetListItem().First!.Value.AnchoredPosition.X);
    }

    [Fact]
    public void Two_asking_for_the_same_picture_at_once_share_one_load_and_a_missing_one_is_none()
    {
        new Node("Textures").AddBehaviour<TextureManager>();
        // The counter is static and is not reset by the constructor, so only its growth is
        // compared: three requests, two distinct names, two loads.
        var before = TextureManager.LoadsStarted;
        var owner = new Node("Askers").AddBehaviour<InfiniteScrollItemSample>();
        var name = SoundArt.Picture("Police-2");
        owner.StartRoutine(TextureManager.LoadTexture(name));
        owner.StartRoutine(TextureManager.LoadTexture(name));
        owner.StartRoutine(TextureManager.LoadTexture("sound/no-such-picture"));
        // The picture is drawn on a worker in real time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Stepping advances the waiting routines and the sleep gives the worker time. The loop
        // ends once no name is loading, or after 30 real seconds.
        while (TextureManager.m_LoadingTextureNames.Count > 0 && clock.Elapsed.TotalSeconds < 30)
        {
            host.Step();
            Thread.Sleep(2);
        }
        Assert.Equal(2, TextureManager.LoadsStarted - before);
        Assert.NotNull(TextureManager.GetTexture(name));
        Assert.Null(TextureManager.GetTexture("sound/no-such-picture"));
    }
}
