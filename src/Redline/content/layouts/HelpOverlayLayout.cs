/*
 * Builds the keys help as a hidden overlay filling the canvas: a dim that doubles as the close
 * button, and a panel with a title and rows of empty labels. The HelpOverlay behaviour receives
 * the labels in two parallel lists, where index i of keys and of actions is the same row.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>The keys help: a dimmed screen and a panel of key and action rows, over everything else.</summary>
public static class HelpOverlayLayout
{
    private const int Rows = 14;

    public static HelpOverlay Build(Node canvas)
    {
        var node = UiBuild.Full(nameof(HelpOverlay), canvas);
        var group = node.AddBehaviour<FadeGroup>();
        group.Alpha = 0;
        group.BlocksTouches = false;
        var dim = UiBuild.Full("Dim", node);
        UiBuild.Picture(dim, AssetManager.Instance!.Sprite(UiKit.Backdrop), touchable: true);
        var help = node.AddBehaviour<HelpOverlay>();
        help.group = group;
        // The button sits on the dim itself, so a tap beside the panel reaches it, while the
        // panel's touchable picture keeps taps on the panel away from it.
        help.btnClose = dim.AddBehaviour<Button>();

        var size = new Vector2(940, 1400);
        var panel = UiBuild.Rect("panel", node, new Vector2(0, 60), size);
        help.panel = panel.Rect;
        UiBuild.Picture(panel, AssetManager.Instance!.Sprite(UiKit.Popup), touchable: true).PixelsPerUnitMultiplier = 1 / AssetManager.Instance!.PixelsPerUnit;
        // Everything hangs from the panel's top edge, so the panel can grow or shrink to its rows.
        var titleFromTop = 26 + UiKit.PopupHeaderHeight / 2;
        help.title = UiBuild.Label("Title", panel, Vector2.Zero, new Vector2(860, 110), "Keys", 64, FontFace.Heading, Palette.Text);
        UiBuild.AtTop(help.title.Node, titleFromTop);
        // Works out to the header's height plus 96, from 26 above the header and 70 below it.
        var first = titleFromTop + UiKit.PopupHeaderHeight / 2 + 70;
        for (var i = 0; i < Rows; i++)
        {
            var fromTop = first + i * HelpOverlay.RowHeight;
            // Right-aligned and ending at x = -250 + 160 = -90; the action starts at 190 - 260 =
            // -70, which leaves a gap of 20.
            var keys = UiBuild.Label("Keys", panel, new Vector2(-250, 0), new Vector2(320, HelpOverlay.RowHeight), "", 40, FontFace.Bold, Palette.Accent, TextAnchor.MiddleRight);
            help.keys.Add(keys);
            UiBuild.AtTop(keys.Node, fromTop).Rect!.AnchoredPosition = new Vector2(-250, -fromTop);
            var action = UiBuild.Label("Action", panel, new Vector2(190, 0), new Vector2(520, HelpOverlay.RowHeight), "", 40, FontFace.Regular, Palette.Text, TextAnchor.MiddleLeft);
            help.actions.Add(action);
            UiBuild.AtTop(action.Node, fromTop).Rect!.AnchoredPosition = new Vector2(190, -fromTop);
        }
        return help;
    }
}
