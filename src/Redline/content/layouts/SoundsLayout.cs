/*
 * Builds the user interface of the car-sounds mode. BuildCategories and BuildListen furnish
 * screens that already exist and return the same object, while BuildSeeMore creates its popup
 * under a canvas. Repeated parts such as rows, tiles, tabs and advert slots are made once as
 * templates and stored in fields of the component that uses them, with their texts and pictures
 * still empty. Tile is shared by all three sound lists, and the vertical limits below keep the
 * lists clear of the top bar and the banner. AssetManager.Instance must be set first.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The car-sounds mode: the category list, the listen screen and the see-more popup, with the templates
/// of their rows and tiles. Everything stays above the banner's band at the bottom.
/// </summary>
public static class SoundsLayout
{
    /// <summary>
    /// Heights are measured from the screen's centre, upwards positive. The list and panel sizes
    /// are worked out from these limits, so moving one resizes what depends on it; the listen
    /// screen's positions are plain numbers and have to be adjusted by hand.
    /// </summary>
    private const float BannerTop = -790, BarBottom = 780, PanelTop = 890;
    private static readonly Vector2 RowSize = new(1000, 430);
    /// <summary>
    /// Two of these tiles and the row's spacing of 20 make 460 + 20 + 460 = 940, exactly the width
    /// of the content node in RowTemplate. Change the three together.
    /// </summary>
    private static readonly Vector2 CategoryTileSize = new(460, 300);
    /// <summary>
    /// Three columns with gaps of 16 need 3 * 320 + 2 * 16 = 992, which fits the 1040-wide view in
    /// TabTemplate.
    /// </summary>
    private static readonly Vector2 GridTileSize = new(320, 360);
    private static readonly Vector2 StripTileSize = new(240, 270);
    private static readonly Color TileShade = Color.FromBytes(0x0B, 0x0C, 0x0E).WithAlpha(0.82f);

    private static AssetManager Art => AssetManager.Instance!;

    /// <summary>The pictures the mode's screens show when the main scene is built.</summary>
    public static IEnumerable<string> Pictures =>
        SoundArt.AllSoundIds.Select(SoundArt.SmallPicture).Concat(
        [
            UiKit.Card, UiKit.Panel, UiKit.SeeMoreChip, UiKit.OutlineSelected, UiKit.PlayButton, UiKit.PlayIcon, UiKit.PauseIcon,
            UiKit.LoopTrack, UiKit.LoopSelect, UiKit.DropdownField, UiKit.DropdownArrow, UiKit.DropdownList, UiKit.DropdownOption,
            UiKit.Hand, UiKit.Tooltip, UiKit.CloseButton, UiKit.Backdrop, UiKit.SecondaryButton,
        ]);

    /// <summary>
    /// Fills in the given screen and returns it. The row and the advert slot are templates, so
    /// nothing is listed yet when this returns; the screen's content node is an empty, scrollable
    /// column.
    /// </summary>
    public static ScreenChoseCategoryCar BuildCategories(ScreenChoseCategoryCar screen)
    {
        var node = screen.Node;
        screen.CarSoundCategoryItemPrefabs = RowTemplate();
        screen.background = [Art.Sprite(UiKit.Card), Art.Sprite(UiKit.Panel)];
        var holder = Node.CreateTemplate("NativeSlotTemplate", ui: true);
        screen.nativeAdsItems = NativeSlotLayout.Build(holder, Vector2.Zero);
        // The height is 780 + 790 - 10 = 1560 and the centre is -5 - 5 = -10, so the list runs
        // from -790, the banner's top, up to 770, 10 units below the bar.
        screen.content = VerticalList(node, new Vector2(1080, BarBottom - BannerTop - 10), (BarBottom + BannerTop) / 2 - 5, spacing: 34);
        node.AddBehaviour<NativeAdsAdLoader>().screenBase = screen;
        return screen;
    }

    /// <summary>
    /// The screen must already have a TopBar child, which becomes the parent of the save button.
    /// The title inside it is optional: if it isn't found, tmpTitle is null.
    /// </summary>
    public static ScreenListenSound BuildListen(ScreenListenSound screen)
    {
        var node = screen.Node;
        screen.tmpTitle = node.FindChild("TopBar/Title")?.GetBehaviour<Text>();
        var bar = node.FindChild("TopBar")!;
        var save = UiBuild.Button(nameof(ScreenListenSound.ClickSaveWav), bar, new Vector2(400, 0), new Vector2(210, 92), Art.Sprite(UiKit.SecondaryButton), screen.ClickSaveWav);
        UiBuild.Label("Label", save.Node, new Vector2(0, 2), new Vector2(200, 80), "Save WAV", 32, FontFace.Heading, Palette.Text);

        var control = UiBuild.Full(nameof(SoundControl), node);
        control.AddBehaviour<AudioSource>();
        // The frame spans y 45 to 775, just under the bar's lower edge at 780. The avatar is 40
        // units smaller and 4 higher, which leaves a border of 20 at the sides, 24 below and 16
        // above.
        UiBuild.Picture("AvatarFrame", control, new Vector2(0, 410), new Vector2(730, 730), Art.Sprite(UiKit.Card));
        var avatar = UiBuild.Picture("AvatarSound", control, new Vector2(0, 414), new Vector2(690, 690), null);
        avatar.PreserveAspect = true;

        var play = UiBuild.Button(nameof(ScreenListenSound.ClickPlay), control, new Vector2(0, -60), new Vector2(240, 240), Art.Sprite(UiKit.PlayButton), screen.ClickPlay);
        screen.playIcon = Art.Sprite(UiKit.PlayIcon);
        screen.pauseIcon = Art.Sprite(UiKit.PauseIcon);
        // The button starts with the play icon. The icon is a separate picture, so switching to
        // pauseIcon leaves the button's own background as it is.
        screen.imgPlayIcon = UiBuild.Picture("Icon", play.Node, new Vector2(0, 4), new Vector2(110, 110), screen.playIcon);

        LoopSwitch(screen, control);
        Timer(control);
        Tutorial(screen, control);
        // SoundControl goes on last, when the audio source, avatar, loop switch and timer are
        // already in place, so that a lookup among them can succeed from the moment it is added.
        control.AddBehaviour<SoundControl>();
        screen.soundControl = control.GetBehaviour<SoundControl>();

        screen.prefab = StripTileTemplate();
        screen.content = HorizontalStrip(node, out screen.scrollRect);
        return screen;
    }

    /// <summary>
    /// The popup itself holds just the title, the subtitle, the close button and the tab template.
    /// The dim and the panel belong to each tab, so with no tab in it the popup has no backdrop.
    /// </summary>
    public static PopupSeeMore BuildSeeMore(Node canvas)
    {
        var node = UiBuild.Full(nameof(PopupSeeMore), canvas);
        var group = node.AddBehaviour<FadeGroup>();
        group.Alpha = 0;
        group.BlocksTouches = false;
        var popup = node.AddBehaviour<PopupSeeMore>();
        popup.tmpTitle = UiBuild.Label("Title", node, new Vector2(0, 800), new Vector2(760, 110), "", 66, FontFace.Heading, Palette.Text);
        UiBuild.Label("Subtitle", node, new Vector2(0, 735), new Vector2(760, 50), "All sounds", 32, FontFace.Bold, Palette.TextDim);
        popup.btnOff = UiBuild.Button(nameof(PopupSeeMore.btnOff), node, new Vector2(430, 800), new Vector2(104, 104), Art.Sprite(UiKit.CloseButton), () => { });
        // Clears the placeholder handler, so the close button has no effect until a listener is
        // added to btnOff.
        popup.btnOff.OnClick.RemoveAll();
        popup.itemPopupSeeMorePrefabs = TabTemplate();
        return popup;
    }

    // ---- the category list ----

    private static CarSoundCategoryItem RowTemplate()
    {
        var row = Node.CreateTemplate(nameof(CarSoundCategoryItem), ui: true);
        row.Rect!.SizeDelta = RowSize;
        var item = row.AddBehaviour<CarSoundCategoryItem>();
        item.background = UiBuild.Picture(UiBuild.Full("Background", row), null);
        UiBuild.Picture("Accent", row, new Vector2(-468, 138), new Vector2(8, 56), null, Palette.Accent);
        // The box is centred at -186 and 540 wide, so the left-aligned name begins at -456, 8
        // units after the accent bar ends at -464.
        item.tmpName = UiBuild.Label(nameof(CarSoundCategoryItem.tmpName), row, new Vector2(-186, 138), new Vector2(540, 80), "", 56, FontFace.Heading, Palette.Text, TextAnchor.MiddleLeft);
        var seeMore = UiBuild.Button(nameof(CarSoundCategoryItem.btnSeeMore), row, new Vector2(346, 138), new Vector2(240, 80), Art.Sprite(UiKit.SeeMoreChip), () => { });
        seeMore.OnClick.RemoveAll();
        UiBuild.Label("Label", seeMore.Node, new Vector2(0, 2), new Vector2(230, 70), "See more ›", 32, FontFace.Bold, Palette.Accent);
        item.btnSeeMore = seeMore;
        // Centred at -45 and 300 high, the tiles span -195 to 105, which leaves 20 units to the
        // row's bottom edge at -215 and the space above for the name and the see-more button.
        var content = UiBuild.Rect(nameof(CarSoundCategoryItem.content), row, new Vector2(0, -45), new Vector2(940, CategoryTileSize.Y));
        var layout = content.AddBehaviour<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        item.content = content;
        // The row carries its own tile template, so a copy of the row has what it needs to fill
        // its content node.
        item.carSoundItemPrefabs = Tile<CarSoundAtCategory>(CategoryTileSize, 200, FontFace.Heading, 34, TextAnchor.MiddleLeft);
        return item;
    }

    /// <summary>
    /// Makes a masked view that scrolls vertically and returns its content node, to which rows are
    /// added. The layout group stacks the rows and the size fitter sets the content's height from
    /// them, which gives the scroll view its range.
    /// </summary>
    private static Node VerticalList(Node screen, Vector2 size, float y, float spacing)
    {
        var view = UiBuild.Rect("Scroll View", screen, new Vector2(0, y), size);
        // An invisible picture that takes touches, so a drag that starts in a gap between rows
        // still reaches the scroll view.
        UiBuild.Picture(view, null, Color.Clear, touchable: true);
        view.AddBehaviour<Mask>();
        var scroll = view.AddBehaviour<ScrollView>();
        scroll.Horizontal = false;
        var content = Node.CreateUi("Content", view);
        var rect = content.Rect!;
        // Anchored across the view's top edge with the pivot at the top: a zero SizeDelta makes
        // the content as wide as the view, and added rows extend it downwards while the first
        // stays at the top.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        var layout = content.AddBehaviour<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = new Padding(0, 0, 24, 40);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        content.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = rect;
        return content;
    }

    /// <summary>A sound's tile: picture under a mask, a shaded band with the title at its foot.</summary>
    private static T Tile<T>(Vector2 size, float pictureSize, FontFace face, float fontSize, TextAnchor alignment) where T : CarSoundTile, new()
    {
        var tile = Node.CreateTemplate(typeof(T).Name, ui: true);
        tile.Rect!.SizeDelta = size;
        // The transparent picture makes the tile's whole area touchable for the Button added next;
        // the visible pictures are children.
        UiBuild.Picture(tile, null, Color.Clear, touchable: true);
        tile.AddBehaviour<Button>();
        var background = UiBuild.Full("Background", tile);
        UiBuild.Picture(background, Art.Sprite(UiKit.Card));
        var mask = UiBuild.Rect("Mask", background, Vector2.Zero, size - new Vector2(24, 24));
        mask.AddBehaviour<Mask>();
        var inner = size - new Vector2(24, 24);
        var thumbnail = UiBuild.Full("Thumbnail", mask);
        // The title band gets what the picture height leaves over. A 460 by 300 tile with a
        // picture height of 200 has an inner area of 436 by 276 and a band of 300 - 24 - 200 = 76.
        var bandHeight = size.Y - 24 - pictureSize;
        // The avatar is a square as wide as the inner area, moved up by half the band so that it
        // is centred on the part left uncovered. In a 320 by 360 tile it is 296 high for a space
        // of 268: the mask cuts 14 units at the top and the band covers 14 at the bottom.
        var avatar = UiBuild.Picture("Avatar", thumbnail, new Vector2(0, bandHeight / 2), new Vector2(inner.X, inner.X), null);
        avatar.PreserveAspect = true;
        UiBuild.Picture("Band", mask, new Vector2(0, -inner.Y / 2 + bandHeight / 2), new Vector2(inner.X, bandHeight), null, TileShade);
        // For left-aligned titles the box is 20 narrower and shifted right by 10, so all 20 units
        // become a left margin. Centred titles keep 4 units on both sides.
        var inset = alignment == TextAnchor.MiddleLeft ? 20f : 8f;
        var title = UiBuild.Label("Title", mask, new Vector2(alignment == TextAnchor.MiddleLeft ? inset / 2 : 0, -inner.Y / 2 + bandHeight / 2), new Vector2(inner.X - inset, bandHeight), "", fontSize, face, Palette.Text, alignment);
        title.Wrap = true;
        return tile.AddBehaviour<T>();
    }

    // ---- the listen screen ----

    private static void LoopSwitch(ScreenListenSound screen, Node control)
    {
        // The switch is made of layers: the track, the highlight, the two captions, and two
        // buttons without a sprite over the halves.
        var loop = UiBuild.Rect(nameof(LoopSound), control, new Vector2(0, -262), new Vector2(580, 120));
        UiBuild.Picture(loop, Art.Sprite(UiKit.LoopTrack));
        loop.AddBehaviour<LoopSound>();
        // The highlight starts at x 140, under LOOP OFF, and the caption colours match that state:
        // black on the highlight, colorOff beside it. Changing the starting state means changing
        // all three.
        screen.goSelect = UiBuild.Picture(nameof(ScreenListenSound.goSelect), loop, new Vector2(140, 0), new Vector2(290, 104), Art.Sprite(UiKit.LoopSelect)).Node;
        screen.tmpOn = UiBuild.Label(nameof(ScreenListenSound.tmpOn), loop, new Vector2(-140, 0), new Vector2(270, 100), "LOOP ON", 40, FontFace.Heading, screen.colorOff);
        screen.tmpOff = UiBuild.Label(nameof(ScreenListenSound.tmpOff), loop, new Vector2(140, 0), new Vector2(270, 100), "LOOP OFF", 40, FontFace.Heading, Color.Black);
        UiBuild.Button(nameof(ScreenListenSound.ClickLoopOn), loop, new Vector2(-140, 0), new Vector2(290, 110), null, screen.ClickLoopOn);
        UiBuild.Button(nameof(ScreenListenSound.ClickLoopOff), loop, new Vector2(140, 0), new Vector2(290, 110), null, screen.ClickLoopOff);
    }

    // The options open upwards: below the field lie the strip and the banner.
    private static void Timer(Node control)
    {
        var timer = UiBuild.Rect(nameof(DropdownTimer), control, new Vector2(0, -405), new Vector2(580, 112));
        UiBuild.Label("Caption", timer, new Vector2(-200, 0), new Vector2(180, 80), "TIMER", 34, FontFace.Heading, Palette.TextDim, TextAnchor.MiddleLeft);
        // The dropdown component does not exist yet, so the field gets an empty handler here,
        // which is replaced by ClickDropdown once the component has been added.
        var field = UiBuild.Button("ClickDropdown", timer, new Vector2(70, 0), new Vector2(420, 112), Art.Sprite(UiKit.DropdownField), () => { });
        UiBuild.Label("Label", timer, new Vector2(40, 0), new Vector2(300, 90), "Off", 42, FontFace.Heading, Palette.Text, TextAnchor.MiddleLeft);
        UiBuild.Picture("Arrow", timer, new Vector2(230, 0), new Vector2(56, 56), Art.Sprite(UiKit.DropdownArrow));

        // The panel starts with zero height and its pivot at the bottom edge, 52 units above the
        // field's centre, so increasing its height opens the list upwards. The mask hides options
        // that lie outside the current height.
        var panel = UiBuild.Rect("DropdownContent", timer, new Vector2(70, 52), new Vector2(420, 0));
        panel.Rect!.Pivot = new Vector2(0.5f, 0);
        panel.AddBehaviour<Mask>();
        UiBuild.Picture(UiBuild.Full("List", panel), Art.Sprite(UiKit.DropdownList), touchable: true);
        var dropdown = timer.AddBehaviour<DropdownTimer>();
        field.OnClick.RemoveAll();
        field.OnClick.Add(dropdown.ClickDropdown);
        // Each button passes on just its index, 0 to 4, so the order of these labels has to agree
        // with what DropdownTimer does for each number.
        string[] labels = ["Off", "15s", "30s", "45s", "60s"];
        for (var option = 0; option < labels.Length; option++)
        {
            // The handler needs a copy of its own: a for loop has one shared variable, so
            // capturing option directly would make every button report 5 after the loop.
            var number = option;
            var button = UiBuild.Button("ClickDropdownOption" + option, panel, Vector2.Zero, new Vector2(400, 92), Art.Sprite(UiKit.DropdownOption), () => dropdown.ClickDropdownOption(number));
            var rect = button.Rect!;
            // Anchored to the panel's top so the options stay put while its height grows.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            // Options are 92 high and 98 apart, which leaves gaps of 6. The first is centred 54
            // below the top and the fifth at 54 + 4 * 98 = 446, ending at 492, so the open panel
            // must be at least that high to show them all.
            rect.AnchoredPosition = new Vector2(0, -54 - 98 * option);
            UiBuild.Label("Label", button.Node, Vector2.Zero, new Vector2(360, 90), labels[option], 38, FontFace.Bold, Palette.Text);
        }
        panel.SetActive(false);
        dropdown.dropdownContent = panel.Rect;
        dropdown.label = timer.FindChild("Label")!.GetBehaviour<Text>();
        dropdown.arrow = timer.FindChild("Arrow");
    }

    /// <summary>
    /// Places a hand at the lower right of the play button and a bubble beside it. The hint is
    /// built inactive and stored in screen.tutorial, through which it can be shown.
    /// </summary>
    private static void Tutorial(ScreenListenSound screen, Node control)
    {
        var hint = UiBuild.Rect(nameof(ScreenListenSound.tutorial), control, Vector2.Zero, new Vector2(400, 300));
        UiBuild.Picture("Hand", hint, new Vector2(180, -130), new Vector2(150, 150), Art.Sprite(UiKit.Hand));
        var bubble = UiBuild.Picture("Bubble", hint, new Vector2(290, 30), new Vector2(260, 90), Art.Sprite(UiKit.Tooltip));
        UiBuild.Label("Text", bubble.Node, new Vector2(0, 2), new Vector2(240, 80), "Tap to play", 34, FontFace.Bold, Palette.Text);
        hint.SetActive(false);
        screen.tutorial = hint;
    }

    /// <summary>
    /// Adds a selection outline to the common tile. The path Background/Mask relies on the node
    /// names given in Tile. The outline is the mask's last child, placed after the picture and the
    /// band, and starts inactive so that a fresh tile is unselected.
    /// </summary>
    private static CarSoundListenItem StripTileTemplate()
    {
        var tile = Tile<CarSoundListenItem>(StripTileSize, 186, FontFace.Heading, 22, TextAnchor.MiddleCenter);
        var selected = UiBuild.Full("SelectedImage", tile.Node.FindChild("Background/Mask")!);
        UiBuild.Picture(selected, Art.Sprite(UiKit.OutlineSelected));
        selected.SetActive(false);
        return tile;
    }

    /// <summary>
    /// The sideways counterpart of VerticalList: the content is pinned to the view's left edge,
    /// takes its full height and grows to the right as tiles are added. The scroll view is handed
    /// out too, because the screen keeps a reference to it.
    /// </summary>
    private static Node HorizontalStrip(Node screen, out ScrollView? scroll)
    {
        // Spans y -785 to -495, which is 5 units above the banner's top at -790 and below the
        // timer, whose lower edge is at -461.
        var view = UiBuild.Rect("Scroll View", screen, new Vector2(0, -640), new Vector2(1080, 290));
        UiBuild.Picture(view, null, Color.Clear, touchable: true);
        view.AddBehaviour<Mask>();
        scroll = view.AddBehaviour<ScrollView>();
        scroll.Vertical = false;
        var content = Node.CreateUi("Content", view);
        var rect = content.Rect!;
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        var layout = content.AddBehaviour<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.Padding = new Padding(30, 30, 0, 0);
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        content.AddBehaviour<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = rect;
        return content;
    }

    // ---- the see-more popup ----

    private static ItemPopupSeeMore TabTemplate()
    {
        // The template stretches over its parent, so a tab takes the size of whatever it is placed
        // in.
        var tab = Node.CreateTemplate(nameof(ItemPopupSeeMore), ui: true);
        tab.Rect!.Stretch();
        tab.AddBehaviour<FadeGroup>().BlocksTouches = false;
        // Each tab carries the panel: the popup's title and close button lie over its tabs.
        UiBuild.Picture(UiBuild.Full("Dim", tab), Art.Sprite(UiKit.Backdrop), touchable: true);
        // Centre (890 - 790 + 10) / 2 = 55 and height 890 + 790 - 10 = 1670 make the panel run
        // from -780 to 890, 10 units clear of the banner. It takes touches, so taps between tiles
        // stop here.
        UiBuild.Picture("Panel", tab, new Vector2(0, (PanelTop + BannerTop + 10) / 2), new Vector2(1060, PanelTop - BannerTop - 10), Art.Sprite(UiKit.Panel)).RaycastTarget = true;
        var area = UiBuild.Full("ItemsArea", UiBuild.Full("BottomArea", UiBuild.Full("Background", tab)));
        // Runs from -750 to 690: 30 units inside the panel's lower edge and 20 below the popup's
        // subtitle, which ends at 710.
        var view = UiBuild.Rect("Scroll View", area, new Vector2(0, (690 + BannerTop + 40) / 2), new Vector2(1040, 690 - BannerTop - 40));
        UiBuild.Picture(view, null, Color.Clear, touchable: true);
        var viewport = UiBuild.Full("Viewport", view);
        viewport.AddBehaviour<Mask>();
        var scroll = view.AddBehaviour<ScrollView>();
        scroll.Horizontal = false;
        // The mask sits on a separate viewport node here, so the scroll view has to be told which
        // rectangle the content moves in.
        scroll.Viewport = viewport.Rect;
        var content = Node.CreateUi("Content", viewport);
        var rect = content.Rect!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        var grid = content.AddBehaviour<GridLayoutGroup>();
        grid.CellSize = GridTileSize;
        grid.Spacing = new Vector2(16, 22);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(0, 0, 10, 30);
        content.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = rect;
        var item = tab.AddBehaviour<ItemPopupSeeMore>();
        item.prefab = Tile<CarSoundItem>(GridTileSize, 268, FontFace.Heading, 30, TextAnchor.MiddleCenter);
        item.nativeItem = GridSlotTemplate();
        // The loader is tied to the tab's own item component, so each copy of the tab has its own
        // loader for the advert slot in its grid.
        tab.AddBehaviour<NativeAdsAdLoader>().screenBase = item;
        return item;
    }

    // A list item's advert is wider than a tile: it takes a row of the grid to itself.
    private static NativeAds GridSlotTemplate()
    {
        var holder = Node.CreateTemplate("NativeSlotTemplate", ui: true);
        var slot = NativeSlotLayout.Build(holder, Vector2.Zero);
        var element = slot.Node.AddBehaviour<LayoutElement>();
        element.FullRow = true;
        // The slot's own height is requested for the row, since an advert does not share the
        // 360-unit height of the sound tiles.
        element.PreferredHeight = NativeSlotLayout.Height;
        return slot;
    }
}
