/*
 * Draws the roller door as one sprite, layered from back to front. Draw fills the frame and the
 * dark opening, clips to the door, stacks slats from the top with DrawSlat, adds DrawHandle and
 * tints the result with a vertical light gradient. Once the clip is lifted, it shades the
 * opening's edges and lays the lintel and glowing sill over the door's ends. Grain comes last so
 * that it covers every layer.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>A roller door of ribbed steel slats in a dark frame, lit warm from below where it meets the floor.</summary>
internal static class GarageDoorArt
{
    public const int Version = 1;
    public const float Width = 900;
    public const float Height = 700;
    private const float Frame = 34;
    private const float SlatHeight = 58;

    public static Sprite Draw(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        using var outline = RoundRect(new SKRect(0, 0, Width, Height), 18);
        art.FillVertical(outline, [new SKColor(0x22, 0x24, 0x29), new SKColor(0x12, 0x13, 0x16)]);
        art.ChromeRim(outline, 3, 160);

        // With these sizes the door spans 34 to 866 across and 34 to 690 down, so it is 656 units
        // high.
        var door = new SKRect(Frame, Frame, Width - Frame, Height - 10);
        using var opening = Rect(door.Left, door.Top, door.Width, door.Height);
        art.Fill(opening, new SKColor(0x06, 0x06, 0x07));
        // The clip must be in place before the slats, as the last one overruns the door, and must
        // be restored before the lintel and sill, which reach outside it.
        art.Canvas.Save();
        art.Canvas.ClipRect(door);
        // 656 / 58 is about 11.3, so twelve slats are drawn; the last starts at 672 and only its
        // top 18 units show.
        for (var top = door.Top; top < door.Bottom; top += SlatHeight) DrawSlat(art, door, top);
        DrawHandle(art, new SKPoint(Width / 2, door.Bottom - SlatHeight * 0.6f));
        // Light spilling under the door from the garage floor, and falling off upwards.
        using var spill = Rect(door.Left, door.Top, door.Width, door.Height);
        // Darkens the top, is clear at 60 percent of the height, then warms towards the floor.
        using var fall = Gradients.Vertical(door.Top, door.Bottom, [SKColors.Black.WithAlpha(120), SKColors.Black.WithAlpha(0), Palette.WarmLight.WithAlpha(40)], [0, 0.6f, 1]);
        art.Fill(spill, fall);
        art.Canvas.Restore();
        art.InnerShadow(opening, 24, new SKPoint(0, 10), SKColors.Black.WithAlpha(230));

        // Covers y 20 to 36, hiding the top 2 units of the first slat so the door seems to run up
        // behind it.
        using var lintel = Rect(Frame - 8, Frame - 14, Width - 2 * Frame + 16, 16);
        art.FillVertical(lintel, Gradients.ChromeColors(220), Gradients.ChromePositions);
        using var sill = Rect(0, Height - 12, Width, 12);
        art.OuterGlow(sill, 26, Palette.Accent.WithAlpha(140));
        art.FillVertical(sill, [Palette.AccentLight, Palette.AccentDeep]);
        Grain.Fill(art, art.Bounds, 41, 5);
        return art.ToSprite(name);
    }

    /// <summary>One slat: a lit upper lip, a ribbed face and a dark joint beneath.</summary>
    private static void DrawSlat(ArtCanvas art, SKRect door, float top)
    {
        using var face = Rect(door.Left, top, door.Width, SlatHeight);
        art.FillVertical(face, [new SKColor(0x5A, 0x5E, 0x66), new SKColor(0x38, 0x3B, 0x42), new SKColor(0x26, 0x28, 0x2D), new SKColor(0x1A, 0x1B, 0x1F)], [0, 0.12f, 0.7f, 1]);
        // A dark groove with a thin light line directly under it reads as a pressed rib.
        using var rib = Rect(door.Left, top + SlatHeight * 0.45f, door.Width, 3);
        art.Fill(rib, SKColors.Black.WithAlpha(90));
        using var ribLight = Rect(door.Left, top + SlatHeight * 0.45f + 3, door.Width, 1.5f);
        art.Fill(ribLight, SKColors.White.WithAlpha(30));
        using var joint = Rect(door.Left, top + SlatHeight - 4, door.Width, 4);
        art.Fill(joint, new SKColor(0x05, 0x05, 0x06));
        using var lip = Rect(door.Left, top, door.Width, 2);
        art.Fill(lip, SKColors.White.WithAlpha(70));
    }

    private static void DrawHandle(ArtCanvas art, SKPoint centre)
    {
        using var plate = RoundRect(new SKRect(centre.X - 70, centre.Y - 16, centre.X + 70, centre.Y + 16), 8);
        art.DropShadow(plate, 10, new SKPoint(0, 4), SKColors.Black.WithAlpha(200));
        art.FillVertical(plate, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var grip = RoundRect(new SKRect(centre.X - 50, centre.Y - 6, centre.X + 50, centre.Y + 6), 6);
        art.Fill(grip, new SKColor(0x1A, 0x1B, 0x1F));
    }
}
