/*
 * Builds the gallery's canvas once: it adds a GalleryScreen to the root node and hands it the
 * backdrop, title, content area and counter it will change. The screen then does the paging
 * itself; the arrow buttons call its Previous and Next.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>The gallery scene: a dark page with a title, the content area, a page counter and the arrows.</summary>
public static class GalleryLayout
{
    public static void Build()
    {
        var canvasNode = Node.CreateUi("Canvas");
        canvasNode.AddBehaviour<Canvas>();
        canvasNode.AddBehaviour<CanvasScaler>();
        var root = UiBuild.Full("Gallery", canvasNode);
        var backdrop = UiBuild.Picture(root, null, Color.FromBytes(0x10, 0x11, 0x14));
        var screen = root.AddBehaviour<GalleryScreen>();
        screen.backdrop = backdrop;

        screen.title = UiBuild.Label("Title", root, new Vector2(0, 880), new Vector2(1000, 90), "Gallery", 56, FontFace.Heading, Palette.Text);
        // Centred at 70 and 1400 high, the area runs from -630 to 770, clear of the title above
        // and the arrows, whose tops are at -795.
        screen.content = UiBuild.Rect("Content", root, new Vector2(0, 70), new Vector2(ArtPages.Width, ArtPages.Height));
        screen.counter = UiBuild.Label("Counter", root, new Vector2(0, -860), new Vector2(400, 70), "", 40, FontFace.Bold, Palette.TextDim);
        UiBuild.Label("Hint", root, new Vector2(0, -910), new Vector2(700, 40), "← → keys or the arrows", 26, FontFace.Regular, Palette.TextDim);
        UiBuild.Button("btnPrevious", root, new Vector2(-420, -860), new Vector2(130, 130), AssetManager.Instance!.Sprite(UiKit.ArrowPrevious), screen.Previous);
        UiBuild.Button("btnNext", root, new Vector2(420, -860), new Vector2(130, 130), AssetManager.Instance!.Sprite(UiKit.ArrowNext), screen.Next);
    }
}
