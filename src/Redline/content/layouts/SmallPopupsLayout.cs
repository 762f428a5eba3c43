/*
 * Builds the offline warning on its own persistent canvas, and the win, lose and waiting popups
 * under a canvas supplied by the caller. Those three share Popup, which makes a hidden root with
 * its component, and all four get their dim and titled frame from Frame. The two kinds are hidden
 * differently: the warning's panel is inactive, while the others stay active behind a FadeGroup at
 * alpha 0. Buttons come back without click listeners. AssetManager.Instance must exist before any
 * of the builders is called.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The offline warning and the three small popups: each a dimmed screen with a centred frame, its title
/// in the frame's band, a picture or a few dots, a line of text and its buttons. All built hidden.
/// </summary>
public static class SmallPopupsLayout
{
    private const float PanelWidth = 900;
    private static readonly Vector2 WideButton = new(520, 140);

    /// <summary>The offline warning on a canvas of its own above the app's screens, kept for the whole run.</summary>
    public static PopupNointernet BuildNoInternet()
    {
        var canvasNode = Node.CreateUi("NoInternetCanvas");
        canvasNode.AddBehaviour<Canvas>().SortOrder = 100;
        canvasNode.AddBehaviour<CanvasScaler>();
        canvasNode.KeepAcrossScenes();

        var node = UiBuild.Full(nameof(PopupNointernet.panel), canvasNode);
        var panel = Frame(node, 820, "No internet connection");
        UiBuild.Picture("Icon", panel, new Vector2(0, 90), new Vector2(220, 220), AssetManager.Instance!.Sprite(UiKit.NoInternetIcon));
        UiBuild.Label("Message", panel, new Vector2(0, -90), new Vector2(760, 70), "Check your connection and try again.", 42, FontFace.Regular, Palette.TextDim);
        var ok = Primary(panel, nameof(PopupNointernet.btnOk), new Vector2(0, -260), "SETTINGS");
        node.SetActive(false);

        // The component sits on the canvas node, which stays active while the panel node below it
        // is switched off. On the panel itself it would be deactivated together with what it has
        // to show.
        var popup = canvasNode.AddBehaviour<PopupNointernet>();
        popup.panel = node;
        popup.btnOk = ok;
        return popup;
    }

    /// <summary>
    /// The offline warning is not in this list because BuildNoInternet gives it a canvas of its
    /// own.
    /// </summary>
    public static PopupBase[] Build(Node canvas) => [Win(canvas), Lose(canvas), Waiting(canvas)];

    public static PopupWin Win(Node canvas)
    {
        var (popup, panel) = Popup<PopupWin>(canvas, 760, "You made it!");
        // i runs over -1, 0 and 1, so the stars stand at x -170, 0 and 170. The middle one is 170
        // wide and 30 units higher, the outer two are 140 wide, which leaves 15 units between
        // neighbours.
        for (var i = -1; i <= 1; i++)
            UiBuild.Picture("Star", panel, new Vector2(i * 170, i == 0 ? 110 : 80), new Vector2(i == 0 ? 170 : 140, i == 0 ? 170 : 140), AssetManager.Instance!.Sprite(UiKit.StarGold));
        UiBuild.Label("Message", panel, new Vector2(0, -70), new Vector2(760, 60), "Level complete", 44, FontFace.Bold, Palette.TextDim);
        popup.btnNext = Primary(panel, nameof(PopupWin.btnNext), new Vector2(0, -220), "NEXT");
        return popup;
    }

    public static PopupLose Lose(Node canvas)
    {
        var (popup, panel) = Popup<PopupLose>(canvas, 760, "So close!");
        UiBuild.Picture("Star", panel, new Vector2(0, 100), new Vector2(170, 170), AssetManager.Instance!.Sprite(UiKit.StarSilver));
        UiBuild.Label("Message", panel, new Vector2(0, -60), new Vector2(760, 60), "Give it another go", 44, FontFace.Bold, Palette.TextDim);
        popup.btnHome = Secondary(panel, nameof(PopupLose.btnHome), new Vector2(-200, -220), "HOME");
        // Two buttons share this row, so the default width of 520 is overridden. At 360 wide and x
        // 200 this one spans 20 to 380, leaving 40 units between it and HOME and staying inside
        // the frame's half width of 450.
        popup.btnReplay = Primary(panel, nameof(PopupLose.btnReplay), new Vector2(200, -220), "REPLAY", new Vector2(360, 140));
        return popup;
    }

    public static PopupWaiting Waiting(Node canvas)
    {
        var (popup, panel) = Popup<PopupWaiting>(canvas, 560, "Please wait");
        // Range takes a start and a count, so this yields -1, 0 and 1 and puts the dots at x -90,
        // 0 and 90. Spreading the lazy query into the collection runs it once, so each dot is
        // created a single time and the field keeps the finished pictures.
        popup.dots = [.. Enumerable.Range(-1, 3).Select(i =>
            UiBuild.Picture("Dot", panel, new Vector2(i * 90, 20), new Vector2(56, 56), AssetManager.Instance!.Sprite(UiKit.Swatch), Palette.Accent))];
        UiBuild.Label("Message", panel, new Vector2(0, -120), new Vector2(760, 60), "Getting things ready…", 40, FontFace.Regular, Palette.TextDim);
        return popup;
    }

    private static (T Popup, Node Panel) Popup<T>(Node canvas, float height, string title) where T : PopupBase, new()
    {
        var node = UiBuild.Full(typeof(T).Name, canvas);
        var group = node.AddBehaviour<FadeGroup>();
        // The fade group hides the popup without deactivating it, and with touch blocking off the
        // dim does not catch taps while unseen.
        group.Alpha = 0;
        group.BlocksTouches = false;
        var popup = node.AddBehaviour<T>();
        popup.canvasGroup = group;
        return (popup, Frame(node, height, title));
    }

    /// <summary>The dimmed screen, which takes the touches behind the frame, and the frame with its title.</summary>
    private static Node Frame(Node node, float height, string title)
    {
        UiBuild.Picture(UiBuild.Full("Dim", node), AssetManager.Instance!.Sprite(UiKit.Backdrop), touchable: true);
        var panel = UiBuild.Rect("Frame", node, Vector2.Zero, new Vector2(PanelWidth, height));
        // The frame's borders hold its title band, so they keep their designed size in units.
        UiBuild.Picture(panel, AssetManager.Instance!.Sprite(UiKit.Popup), touchable: true).PixelsPerUnitMultiplier = 1 / AssetManager.Instance!.PixelsPerUnit;
        // Measured up from the frame's centre: a height of 760 gives 380 - 26 = 354, less half of
        // PopupHeaderHeight, which centres the title in the band.
        var titleY = height / 2 - 26 - UiKit.PopupHeaderHeight / 2;
        UiBuild.Label("Title", panel, new Vector2(0, titleY), new Vector2(800, 110), title, 62, FontFace.Heading, Palette.Text);
        return panel;
    }

    /// <summary>
    /// Leaving size null gives the 520 by 140 default; a row with two buttons has to pass a
    /// narrower one.
    /// </summary>
    private static Button Primary(Node panel, string name, Vector2 position, string label, Vector2? size = null) =>
        LabelledButton(panel, name, position, label, size ?? WideButton, UiKit.PrimaryButton, Palette.Text);

    private static Button Secondary(Node panel, string name, Vector2 position, string label) =>
        LabelledButton(panel, name, position, label, new Vector2(360, 140), UiKit.SecondaryButton, Palette.Text);

    private static Button LabelledButton(Node panel, string name, Vector2 position, string label, Vector2 size, string sprite, Color color)
    {
        // The builder wants a click handler, so it gets an empty one that is removed straight
        // away; listeners are added through the returned button.
        var button = UiBuild.Button(name, panel, position, size, AssetManager.Instance!.Sprite(sprite), () => { });
        button.OnClick.RemoveAll();
        UiBuild.Label("Label", button.Node, new Vector2(0, 6), size, label, 56, FontFace.Heading, color);
        return button;
    }
}
