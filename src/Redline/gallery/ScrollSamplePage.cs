/*
 * Builds a gallery page with two horizontal pagers, one endless and one limited, through the
 * shared generic method Pager. Pager assembles the masked view, the item and dot templates, the
 * InfiniteScroll and the ScrollPageControl, then passes the last two and the picture names to a
 * sample behaviour of type T. T is the only difference in type between the pagers; the rest comes
 * from arguments.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The gallery's "Scroll sample" page: the paged and recycling scroll views and the picture loader driven
/// by the sample driver — an endless pager of the category tiles that turns by itself, with dots and
/// arrows, and a limited one of the motorbike pictures.
/// </summary>
public static class ScrollSamplePage
{
    private const float PageWidth = 760;

    /// <summary>
    /// Made once, but Build runs on every visit: GalleryScreen destroys a page's node on leaving
    /// and builds into a new one.
    /// </summary>
    public static GalleryPage Page { get; } = new("Scroll sample", Build);

    private static void Build(Node page)
    {
        page.AddBehaviour<TextureManager>();
        UiBuild.Label("EndlessTitle", page, new Vector2(0, 640), new Vector2(960, 60), "Endless, turns every 3 s", 36, FontFace.Heading, Palette.Text);
        Pager<InfiniteScrollSample>(page, "Endless", 330, new Vector2(PageWidth, 500), [.. SoundArt.Categories.Select(SoundArt.CategoryTile)], limited: false, autoTime: 3);
        UiBuild.Label("LimitedTitle", page, new Vector2(0, -40), new Vector2(960, 60), "Limited to its pages", 36, FontFace.Heading, Palette.Text);
        Pager<InfiniteScrollSampleLimited>(page, "Limited", -360, new Vector2(PageWidth, 560), [.. SoundArt.SoundIds("Motorbike").Select(SoundArt.Picture)], limited: true, autoTime: 0);
    }

    private static void Pager<T>(Node page, string name, float y, Vector2 size, List<string> pictures, bool limited, float autoTime) where T : InfiniteScrollSample, new()
    {
        var pager = UiBuild.Rect(name, page, new Vector2(0, y), size);
        var view = UiBuild.Full("Scroll View", pager);
        // Invisible but touchable, so a drag that starts beside a picture still lands on the view.
        UiBuild.Picture(view, null, Color.Clear, touchable: true);
        view.AddBehaviour<Mask>();
        var control = view.AddBehaviour<ScrollPageControl>();
        var scroll = view.AddBehaviour<ScrollView>();
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovement.Unrestricted;
        scroll.Inertia = false;
        var content = Node.CreateUi("Content", view).Rect!;
        // Anchored and pivoted at the left middle, so x is counted from the view's left edge; the
        // item template below must use the same origin.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = size;
        scroll.Content = content;

        var item = Node.CreateTemplate("Item", ui: true);
        item.Rect!.SizeDelta = size;
        item.Rect.AnchorMin = item.Rect.AnchorMax = item.Rect.Pivot = new Vector2(0, 0.5f);
        // Leaves a margin of 20 units on each side: a 760 × 500 page shows its picture within 720
        // × 460.
        var picture = UiBuild.Picture("Picture", item, Vector2.Zero, size - new Vector2(40, 40), null);
        picture.PreserveAspect = true;
        item.AddBehaviour<InfiniteScrollItemSample>();

        var infinite = pager.AddBehaviour<InfiniteScroll>();
        infinite.m_OriginalItem = item.Rect;
        infinite.m_Content = content;
        infinite.instantateItemCount = 3;
        infinite.offset = size.X * 0.5f;
        infinite.Enabled = false;

        // One page step equals one item's width, 760; change the two together or pages stop
        // between pictures.
        control.unit = size.X;
        control.length = pictures.Count;
        control.limited = limited;
        control.autoTime = autoTime;
        control.m_Content = content;
        control.m_ScrollRect = scroll;
        // The arrows are children of the pager, not of the masked view, because they lie outside
        // it: centred 450 from the middle, they begin at 395 while the view ends at 380.
        control.m_PrevButton = UiBuild.Button("btnPagePrevious", pager, new Vector2(-size.X / 2 - 70, 0), new Vector2(110, 110), AssetManager.Instance!.Sprite(UiKit.ArrowPrevious), () => { });
        control.m_NextButton = UiBuild.Button("btnPageNext", pager, new Vector2(size.X / 2 + 70, 0), new Vector2(110, 110), AssetManager.Instance!.Sprite(UiKit.ArrowNext), () => { });
        // Drops the empty handlers that UiBuild.Button was given, so both buttons start with no
        // listeners.
        control.m_PrevButton.OnClick.RemoveAll();
        control.m_NextButton.OnClick.RemoveAll();
        var dots = UiBuild.Rect("Dots", pager, new Vector2(0, -size.Y / 2 - 40), new Vector2(size.X, 30));
        var row = dots.AddBehaviour<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        control.tfParent = dots;
        control.m_OriginalToggle = Dot();
        // The control and the InfiniteScroll are both still off when this method returns; the
        // sample gets its references to them below.
        control.Enabled = false;

        var sample = pager.AddBehaviour<T>();
        sample.textureNames = pictures;
        sample.infiniteScroll = infinite;
        sample.scrollPageControl = control;
    }

    /// <summary>
    /// Makes a dot template: a dim swatch that stays visible, with an accent swatch of the same
    /// size over it as the toggle's Graphic.
    /// </summary>
    private static Toggle Dot()
    {
        var dot = Node.CreateTemplate("Dot", ui: true);
        dot.Rect!.SizeDelta = new Vector2(22, 22);
        UiBuild.Picture(dot, AssetManager.Instance!.Sprite(UiKit.Swatch), Palette.TextDim.WithAlpha(0.5f));
        var on = UiBuild.Picture("On", dot, Vector2.Zero, new Vector2(22, 22), AssetManager.Instance!.Sprite(UiKit.Swatch), Palette.Accent);
        var toggle = dot.AddBehaviour<Toggle>();
        toggle.Graphic = on;
        return toggle;
    }
}
