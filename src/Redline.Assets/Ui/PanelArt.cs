using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The surfaces the screens are built of: panels, the popup frame, cards, outlines, the chip and the tooltip.</summary>
internal static class PanelArt
{
    public const int Version = 1;

    /// <summary>Height of the popup's title band, from the top of its face.</summary>
    public const float PopupHeader = 150;

    public static Sprite Panel(string name, ArtScale scale) =>
        SlicedArt.Draw(name, scale, new SKSize(360, 360), new SKRect(28, 22, 332, 322), 44, 30, (art, face) =>
        {
            art.DropShadow(face, 30, new SKPoint(0, 12), SKColors.Black.WithAlpha(170));
            art.FillVertical(face, [new SKColor(0x2A, 0x2C, 0x32), new SKColor(0x18, 0x19, 0x1D), new SKColor(0x10, 0x11, 0x14)], [0, 0.5f, 1]);
            SlicedArt.Gloss(art, face, 90, 14);
            SlicedArt.LightRim(art, face, 1.5f, 130);
        });

    /// <summary>The popup frame: a raised carbon panel with a lighter title band, an accent line under it.</summary>
    public static Sprite Popup(string name, ArtScale scale)
    {
        var face = new SKRect(32, 26, 448, 556);
        return SlicedArt.Draw(name, scale, new SKSize(480, 600), face, 52, 40, (art, shape) =>
        {
            art.DropShadow(shape, 40, new SKPoint(0, 16), SKColors.Black.WithAlpha(210));
            art.FillVertical(shape, [new SKColor(0x22, 0x24, 0x29), new SKColor(0x15, 0x16, 0x1A), new SKColor(0x0E, 0x0F, 0x11)], [0, 0.5f, 1]);
            art.Canvas.Save();
            art.Canvas.ClipPath(shape, antialias: true);
            using var header = Rect(face.Left, face.Top, face.Width, PopupHeader);
            art.FillVertical(header, [new SKColor(0x3A, 0x3D, 0x45), new SKColor(0x26, 0x28, 0x2E)]);
            using var line = Rect(face.Left, face.Top + PopupHeader - 2, face.Width, 4);
            art.OuterGlow(line, 18, Palette.Accent.WithAlpha(170));
            art.Fill(line, Palette.Accent);
            using var shade = Rect(face.Left, face.Top + PopupHeader + 2, face.Width, 40);
            art.FillVertical(shade, [SKColors.Black.WithAlpha(90), SKColors.Black.WithAlpha(0)]);
            art.Canvas.Restore();
            SlicedArt.LightRim(art, shape, 1.5f, 170);
            art.ChromeRim(shape, 2.5f, 120);
        }, top: PopupHeader + 20);
    }

    public static Sprite DropdownField(string name, ArtScale scale) =>
        SlicedArt.Draw(name, scale, new SKSize(560, 120), new SKRect(10, 8, 550, 108), 28, 8, (art, face) =>
        {
            art.DropShadow(face, 8, new SKPoint(0, 4), SKColors.Black.WithAlpha(150));
            art.FillVertical(face, [new SKColor(0x0C, 0x0D, 0x10), new SKColor(0x1B, 0x1D, 0x22)]);
            art.InnerShadow(face, 12, new SKPoint(0, 5), SKColors.Black.WithAlpha(200));
            art.ChromeRim(face, 2.5f, 200);
        });

    public static Sprite DropdownList(string name, ArtScale scale) =>
        SlicedArt.Draw(name, scale, new SKSize(560, 400), new SKRect(14, 6, 546, 380), 24, 20, (art, face) =>
        {
            art.DropShadow(face, 20, new SKPoint(0, 10), SKColors.Black.WithAlpha(200));
            art.FillVertical(face, [new SKColor(0x25, 0x27, 0x2D), new SKColor(0x17, 0x18, 0x1C)]);
            SlicedArt.LightRim(art, face, 1.5f, 90);
        });

    /// <summary>An option of the open list: clear, with a divider along its foot.</summary>
    public static Sprite DropdownOption(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(540, 96, scale);
        using var divider = Rect(0, 93, 540, 2);
        art.Fill(divider, SKColors.White.WithAlpha(28));
        return art.ToSprite(name, new System.Numerics.Vector4(30, 10, 30, 10));
    }

    /// <summary>The chosen option: an accent wash with a bar down its left edge.</summary>
    public static Sprite DropdownOptionSelected(string name, ArtScale scale) =>
        SlicedArt.Draw(name, scale, new SKSize(540, 96), new SKRect(6, 6, 534, 90), 16, 8, (art, face) =>
        {
            using var wash = Gradients.Vertical(6, 90, [Palette.Accent.WithAlpha(90), Palette.AccentDeep.WithAlpha(60)]);
            art.Fill(face, wash);
            using var bar = RoundRect(new SKRect(10, 18, 16, 78), 3);
            art.OuterGlow(bar, 8, Palette.Accent);
            art.Fill(bar, Palette.AccentLight);
        });

    /// <summary>The "See more" chip: a dark glass pill with an accent hairline.</summary>
    public static Sprite Chip(string name, ArtScale scale) =>
        SlicedArt.Pill(name, scale, new SKSize(260, 84), new SKRect(10, 8, 250, 72), 12, (art, face) =>
        {
            art.OuterGlow(face, 12, Palette.Accent.WithAlpha(90));
            art.FillVertical(face, [new SKColor(0x2C, 0x2E, 0x35, 235), new SKColor(0x15, 0x16, 0x1A, 235)]);
            SlicedArt.Gloss(art, face, 30, 30);
            art.Stroke(face, 2.5f, Palette.Accent);
        });

    /// <summary>The background of an item in the car strip and of a sound tile.</summary>
    public static Sprite Card(string name, ArtScale scale) =>
        SlicedArt.Draw(name, scale, new SKSize(300, 260), new SKRect(12, 8, 288, 244), 28, 14, (art, face) =>
        {
            art.DropShadow(face, 14, new SKPoint(0, 6), SKColors.Black.WithAlpha(170));
            art.FillVertical(face, [new SKColor(0x2B, 0x2D, 0x33), new SKColor(0x1A, 0x1B, 0x20), new SKColor(0x12, 0x13, 0x16)], [0, 0.55f, 1]);
            SlicedArt.LightRim(art, face, 1.5f, 110);
        });

    public static Sprite OutlineSelected(string name, ArtScale scale) =>
        SlicedArt.Draw(name, scale, new SKSize(300, 260), new SKRect(12, 8, 288, 244), 28, 12, (art, face) =>
        {
            art.OuterGlow(face, 12, Palette.Accent.WithAlpha(200));
            art.Stroke(face, 6, Palette.Accent);
            art.Stroke(face, 1.5f, Palette.AccentLight);
        });

    public static Sprite Outline(string name, ArtScale scale) =>
        SlicedArt.Draw(name, scale, new SKSize(300, 260), new SKRect(12, 8, 288, 244), 28, 0, (art, face) =>
            art.Stroke(face, 2.5f, Palette.ChromeMid.WithAlpha(150)));

    /// <summary>The hint bubble, in the accent so it reads over any control; its tail is a sprite of its own.</summary>
    public static Sprite Tooltip(string name, ArtScale scale) =>
        SlicedArt.Draw(name, scale, new SKSize(340, 170), new SKRect(14, 8, 326, 150), 30, 12, (art, face) =>
        {
            art.DropShadow(face, 12, new SKPoint(0, 6), SKColors.Black.WithAlpha(170));
            art.FillVertical(face, [Palette.AccentLight, Palette.Accent, TooltipFoot]);
            SlicedArt.Gloss(art, face, 50, 60);
            SlicedArt.LightRim(art, face, 1.5f, 150);
        });

    /// <summary>The colour the bubble ends in at its foot, which the tail continues.</summary>
    private static readonly SKColor TooltipFoot = new(0xE4, 0x3A, 0x10);

    /// <summary>The tail under the bubble, pointing down; its top edge joins the bubble's foot.</summary>
    public static Sprite TooltipTail(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(64, 40, scale);
        using var tail = new SKPath();
        tail.MoveTo(2, 0);
        tail.LineTo(62, 0);
        tail.QuadTo(40, 10, 34, 34);
        tail.QuadTo(32, 38, 30, 34);
        tail.QuadTo(24, 10, 2, 0);
        tail.Close();
        art.DropShadow(tail, 8, new SKPoint(0, 4), SKColors.Black.WithAlpha(120));
        art.FillVertical(tail, [TooltipFoot, Palette.AccentDeep]);
        return art.ToSprite(name);
    }

    /// <summary>The loop switch's groove, both labels sit on it.</summary>
    public static Sprite LoopTrack(string name, ArtScale scale) =>
        SlicedArt.Pill(name, scale, new SKSize(580, 120), new SKRect(10, 8, 570, 112), 14, (art, face) =>
        {
            art.FillVertical(face, [new SKColor(0x07, 0x07, 0x09), new SKColor(0x16, 0x17, 0x1B)]);
            art.InnerShadow(face, 14, new SKPoint(0, 6), SKColors.Black.WithAlpha(230));
            art.ChromeRim(face, 2.5f, 170);
        });

    /// <summary>What slides under the chosen loop label.</summary>
    public static Sprite LoopSelect(string name, ArtScale scale) =>
        SlicedArt.Pill(name, scale, new SKSize(290, 104), new SKRect(10, 8, 280, 94), 10, (art, face) =>
        {
            art.OuterGlow(face, 10, Palette.Accent.WithAlpha(160));
            art.FillVertical(face, [Palette.AccentLight, Palette.Accent, Palette.AccentDeep], [0, 0.5f, 1]);
            SlicedArt.Gloss(art, face, 40, 70);
        });
}
