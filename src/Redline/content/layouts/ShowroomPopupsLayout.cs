/*
 * Builds three popups under the given canvas and returns their components with the node references
 * filled in. Each builder starts with Popup, which makes the invisible root and its dim, then adds
 * a frame with Panel and fills in pictures, texts and buttons. The buttons leave here without
 * click listeners, so other code has to add them. AssetManager.Instance must be set before Build
 * runs, because the sprites and the frame's scale are read from it.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The car screens' popups over a dimmed screen: "New car unlocked!" with CLAIM, the car's data sheet, and
/// the rate-us stars. The unlock and data-sheet panels slide in from the right and out to the left.
/// </summary>
public static class ShowroomPopupsLayout
{
    public static PopupBase[] Build(Node canvas) => [UnlockCar(canvas), Info(canvas), RateUs(canvas)];

    private static Sprite? Art(string name) => AssetManager.Instance!.Sprite(name);

    private static T Popup<T>(Node canvas, out Node node, out Image dim) where T : PopupBase, new()
    {
        node = UiBuild.Full(typeof(T).Name, canvas);
        var group = node.AddBehaviour<FadeGroup>();
        // Alpha 0 without touch blocking lets the popup stay active yet unseen, and keeps its
        // full-screen dim from taking taps meant for the screen below.
        group.Alpha = 0;
        group.BlocksTouches = false;
        var popup = node.AddBehaviour<T>();
        popup.canvasGroup = group;
        dim = UiBuild.Picture(UiBuild.Full("Dim", node), Art(UiKit.Backdrop), touchable: true);
        return popup;
    }

    private static Node Panel(Node popup, float y, Vector2 size, string title)
    {
        var panel = UiBuild.Rect("panel", popup, new Vector2(0, y), size);
        UiBuild.Picture(panel, Art(UiKit.Popup), touchable: true).PixelsPerUnitMultiplier = 1 / AssetManager.Instance!.PixelsPerUnit;
        // Positions count from the frame's centre, so the title sits at half the height, less a
        // 26-unit edge and half the header. A 900-high frame gives 450 - 26 = 424, less half of
        // PopupHeaderHeight.
        var titleY = size.Y / 2 - 26 - UiKit.PopupHeaderHeight / 2;
        UiBuild.Label("Title", panel, new Vector2(0, titleY), new Vector2(760, 110), title, 68, FontFace.Heading, Palette.Text);
        return panel;
    }

    private static Button WideButton(string name, Node parent, float y, string label)
    {
        var button = UiBuild.Button(name, parent, new Vector2(0, y), new Vector2(560, 150), Art(UiKit.PrimaryButton), static () => { });
        // The empty handler just fills the parameter and is cleared on the next line, so the
        // button starts with no listeners.
        button.OnClick.RemoveAll();
        UiBuild.Label("Label", button.Node, new Vector2(0, 6), new Vector2(500, 120), label, 60, FontFace.Heading, Palette.Text);
        return button;
    }

    private static PopupUnlockCar UnlockCar(Node canvas)
    {
        var popup = Popup<PopupUnlockCar>(canvas, out var node, out _);
        var size = new Vector2(900, 900);
        var panel = Panel(node, 60, size, "New car unlocked!");
        popup.panel = panel.Rect;
        popup.imgCar = UiBuild.Picture("imgCar", panel, new Vector2(0, 30), new Vector2(800, 450), null);
        popup.imgCar.PreserveAspect = true;
        UiBuild.Label("Hint", panel, new Vector2(0, -230), new Vector2(780, 60), "It is yours to drive now", 38, FontFace.Regular, Palette.TextDim);
        popup.btnClaim = WideButton("btnClaim", panel, -345, "CLAIM");
        return popup;
    }

    private static PopupInfo Info(Node canvas)
    {
        var popup = Popup<PopupInfo>(canvas, out var node, out var dim);
        // The dim doubles as a full-screen close button. The frame's own picture takes touches, so
        // taps on the data sheet don't reach it.
        popup.btnCloseFull = dim.Node.AddBehaviour<Button>();
        var size = new Vector2(900, 1240);
        var panel = Panel(node, 80, size, "Data sheet");
        popup.panel = panel.Rect;
        popup.moveDuration = 0.4f;
        popup.color = new Color(1f, 0.29f, 0.11f, 1f);
        popup.imgCar = UiBuild.Picture("imgCar", panel, new Vector2(0, 300), new Vector2(720, 405), null);
        popup.imgCar.PreserveAspect = true;
        popup.tmpName = UiBuild.Label("tmpName", panel, new Vector2(0, 60), new Vector2(800, 90), "", 60, FontFace.Heading, Palette.Text);
        // This box spans y 0 down to -420, just above the OK button, whose top edge is at -500 +
        // 75 = -425. A taller box would run under the button.
        popup.tmpInfo = UiBuild.Label("tmpInfo", panel, new Vector2(0, -210), new Vector2(760, 420), "", 36, FontFace.Regular, Palette.Text, TextAnchor.UpperLeft);
        popup.tmpInfo.Wrap = true;
        popup.btnOk = WideButton("btnOk", panel, -500, "OK");
        return popup;
    }

    private static RateUs RateUs(Node canvas)
    {
        var popup = Popup<RateUs>(canvas, out var node, out _);
        var size = new Vector2(900, 760);
        var panel = Panel(node, 60, size, "Enjoying Redline?");
        UiBuild.Label("Ask", panel, new Vector2(0, 120), new Vector2(780, 60), "Tap a star to rate the app", 38, FontFace.Regular, Palette.TextDim);
        popup.goldStar = Art(UiKit.StarGold);
        popup.silverStar = Art(UiKit.StarSilver);
        for (var i = 0; i < 5; i++)
        {
            // (i - 2) * 150 centres the row: x is -300, -150, 0, 150 and 300, and stars 130 wide
            // leave gaps of 20.
            var star = UiBuild.Button($"Star{i}", panel, new Vector2((i - 2) * 150, -10), new Vector2(130, 130), popup.silverStar, static () => { });
            star.OnClick.RemoveAll();
            // Both lists grow in step, so index i refers to the same star's button and picture in
            // each.
            popup.btnArray.Add(star);
            popup.imgArray.Add(star.GetBehaviour<Image>()!);
        }
        popup.btnRate = WideButton("btnRate", panel, -235, "RATE");
        popup.reviewClient = node.AddBehaviour<ReviewClient>();
        return popup;
    }
}
