/*
 * Builds the nodes that the consent form and the review sheet are made of. Rect and Full create a
 * node under a parent, and Image, Chrome and Button add behaviours to a node that exists already,
 * while Label does both. Builders return what they made or changed, so callers can nest calls or
 * adjust the result.
 */
using System.Numerics;

namespace Redline.Platform.Services;

/// <summary>Small builders for the stand-in services' own UI on the overlay (layout units of the 1080 × 1920 reference).</summary>
internal static class OverlayUi
{
    public static Node Rect(string name, Node parent, Vector2 position, Vector2 size)
    {
        var node = Node.CreateUi(name, parent);
        node.Rect!.SizeDelta = size;
        node.Rect.AnchoredPosition = position;
        return node;
    }

    public static Node Full(string name, Node parent)
    {
        var node = Node.CreateUi(name, parent);
        node.Rect!.Stretch();
        return node;
    }

    public static Image Image(Node node, Sprite? sprite, Color color, bool touchable = false)
    {
        var image = node.AddBehaviour<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // Off unless asked for; full-screen backdrops turn it on to catch touches meant for what
        // lies beneath.
        image.RaycastTarget = touchable;
        return image;
    }

    public static Image Chrome(IHouseAdArt art, Node node, HouseAdChrome chrome, Color tint, bool touchable = false)
    {
        var image = Image(node, null, tint, touchable);
        // Dressing comes after the tint is set, so the art receives an image that already has its
        // colour.
        art.Dress(image, chrome);
        return image;
    }

    public static Text Label(string name, Node parent, Vector2 position, Vector2 size, string value, float fontSize, FontFace face, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(name, parent, position, size).AddBehaviour<Text>();
        text.Face = face;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        // A label never takes touches, so one laid over a button leaves the press to the button's
        // own image.
        text.RaycastTarget = false;
        text.Overflow = TextOverflow.Truncate;
        text.Value = value;
        return text;
    }

    public static Button Button(Node node, Action onClick)
    {
        var button = node.AddBehaviour<Button>();
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>Anchors a rectangle to a corner or edge of its parent (anchor in 0–1), offset inwards.</summary>
    public static Node Anchor(Node node, Vector2 anchor, Vector2 offset)
    {
        // Both anchors meet in one point, so SizeDelta stays the node's actual size. The offset
        // replaces any position given to Rect and is used as it is: anchor (0.5, 0) with offset
        // (0, 455) lies 455 units above the middle of the bottom edge, while a top anchor needs a
        // negative y.
        node.Rect!.AnchorMin = node.Rect.AnchorMax = anchor;
        node.Rect.AnchoredPosition = offset;
        return node;
    }

    public static readonly Color Ink = Color.FromBytes(0x0E, 0x0F, 0x12);
    public static readonly Color Badge = Color.FromBytes(0xFF, 0xC4, 0x30);
    public static readonly Color Accent = Color.FromBytes(0xFF, 0x5A, 0x1F);
}
