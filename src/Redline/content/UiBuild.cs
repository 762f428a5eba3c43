using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>Small helpers the layouts are written with: rectangles, pictures, labels and buttons.</summary>
public static class UiBuild
{
    /// <summary>A rectangle centred on its parent's centre, offset by <paramref name="position"/>.</summary>
    public static Node Rect(string name, Node parent, Vector2 position, Vector2 size)
    {
        var node = Node.CreateUi(name, parent);
        node.Rect!.SizeDelta = size;
        node.Rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static Node Full(string name, Node parent)
    {
        var node = Node.CreateUi(name, parent);
        node.Rect!.Stretch();
        return node;
    }

    public static Image Picture(Node node, Sprite? sprite, Color? tint = null, bool touchable = false)
    {
        var image = node.AddBehaviour<Image>();
        image.Sprite = sprite;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = touchable;
        if (sprite is { HasBorder: true })
        {
            // Slice borders are in the picture's pixels; pictures are drawn at Art's density.
            image.Type = ImageType.Sliced;
            image.PixelsPerUnitMultiplier = 1f / AssetManager.Instance!.PixelsPerUnit;
        }
        return image;
    }

    public static Image Picture(string name, Node parent, Vector2 position, Vector2 size, Sprite? sprite, Color? tint = null) =>
        Picture(Rect(name, parent, position, size), sprite, tint);

    public static Text Label(string name, Node parent, Vector2 position, Vector2 size, string value, float fontSize,
        FontFace face = FontFace.Regular, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(name, parent, position, size).AddBehaviour<Text>();
        text.Face = face;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }

    public static Button Button(string name, Node parent, Vector2 position, Vector2 size, Sprite? sprite, Action onClick)
    {
        var node = Rect(name, parent, position, size);
        Picture(node, sprite, sprite is null ? Color.Clear : Color.White, touchable: true);
        var button = node.AddBehaviour<Button>();
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>A round button with an icon on it.</summary>
    public static Button IconButton(string name, Node parent, Vector2 position, float size, string icon, Action onClick)
    {
        var button = Button(name, parent, position, new Vector2(size, size), AssetManager.Instance!.Sprite(UiKit.RoundButton), onClick);
        Picture("Icon", button.Node, Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f), AssetManager.Instance!.Sprite(icon));
        return button;
    }

    /// <summary>Anchors a rectangle to the top of its parent, <paramref name="fromTop"/> units below the edge.</summary>
    public static Node AtTop(Node node, float fromTop)
    {
        var rect = node.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -fromTop);
        return node;
    }
}
