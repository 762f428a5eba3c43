using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>The gallery's "Popups" page: no flow of the app opens the three small popups, so its buttons do.</summary>
public static class PopupsPage
{
    public static GalleryPage Page { get; } = new("Popups", Build);

    private static void Build(Node page)
    {
        var layer = UiBuild.Full("PopupLayer", page);
        PopupBase[] popups = [SmallPopupsLayout.Win(layer), SmallPopupsLayout.Lose(layer), SmallPopupsLayout.Waiting(layer)];
        foreach (var popup in popups) popup.OnInit();

        var waiting = (PopupWaiting)popups[2];
        Button(page, "btnWin", new Vector2(0, 300), "PopupWin", popups[0].OnShow);
        Button(page, "btnLose", new Vector2(0, 150), "PopupLose", popups[1].OnShow);
        Button(page, "btnWaiting", new Vector2(0, 0), "PopupWaiting", () =>
        {
            waiting.OnShow();
            // Nothing closes a wait by hand; the page closes it after its cooldown.
            Tweens.DelayedCall(waiting.timer.GetTimeRemain(), waiting.OnHide, waiting);
        });
        UiBuild.Label("Hint", page, new Vector2(0, -200), new Vector2(900, 120), "The wait closes itself after its 8 s cooldown.", 30, FontFace.Regular, Palette.TextDim);
        // The popups lie over the page's buttons.
        layer.SetAsLastSibling();
    }

    private static void Button(Node parent, string name, Vector2 position, string label, Action onClick)
    {
        var button = UiBuild.Button(name, parent, position, new Vector2(560, 112), AssetManager.Instance!.Sprite(UiKit.SecondaryButton), onClick);
        UiBuild.Label("Label", button.Node, Vector2.Zero, new Vector2(540, 112), label, 34, FontFace.Bold, Palette.Text);
    }
}
