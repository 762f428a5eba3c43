/*
 * Draws a radio handset in a single method, with every part measured from the body rectangle or
 * from size. The cord and antenna are painted before the shell so that it covers where they join,
 * and the controls are then laid on top of it.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>A patrol car's radio handset, about <c>size</c> tall, its cord curling away below.</summary>
internal static class RadioMotifs
{
    public static void Handset(ArtCanvas art, SKPoint centre, float size)
    {
        // Size is not the full height: the body takes 0.62 of it, and from antenna tip to cord end
        // the picture is about 1.2 times size.
        var w = size * 0.4f;
        var h = size * 0.62f;
        var body = new SKRect(centre.X - w / 2, centre.Y - h / 2, centre.X + w / 2, centre.Y + h / 2);
        using var cord = new SKPath();
        cord.MoveTo(centre.X, body.Bottom);
        // Seven curves whose control points alternate right and left, starting right, make the
        // coil. With size 1000 each drops 35 and drifts 20 to the right, ending 245 below the
        // body.
        for (var i = 1; i <= 7; i++)
            cord.QuadTo(centre.X + (i % 2 == 0 ? -1 : 1) * w * 0.4f, body.Bottom + size * 0.035f * (i - 0.5f), centre.X + w * 0.05f * i, body.Bottom + size * 0.035f * i);
        art.Stroke(cord, size * 0.018f, new SKColor(0x14, 0x15, 0x18));
        // The antenna reaches 0.1h down into the body, where the shell drawn later hides its foot.
        var antenna = new SKRect(body.Right - w * 0.3f, body.Top - size * 0.3f, body.Right - w * 0.16f, body.Top + h * 0.1f);
        using var whip = RoundRect(antenna, w * 0.07f);
        art.FillVertical(whip, [new SKColor(0x3A, 0x3C, 0x42), new SKColor(0x10, 0x10, 0x12)]);
        using var tip = Circle(new SKPoint(antenna.MidX, antenna.Top), w * 0.09f);
        art.OuterGlow(tip, w * 0.1f, Palette.SirenRed);
        art.Fill(tip, Palette.SirenRed.WithAlpha(230));
        using var shell = RoundRect(body, w * 0.22f);
        art.DropShadow(shell, 26, new SKPoint(0, 16), SKColors.Black.WithAlpha(220));
        art.FillVertical(shell, [new SKColor(0x3A, 0x3D, 0x44), new SKColor(0x1A, 0x1C, 0x20), new SKColor(0x08, 0x08, 0x0A)], [0, 0.5f, 1]);
        art.Stroke(shell, 3, SKColors.White.WithAlpha(70));
        using var grille = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            // Six slots, each 0.03h high and 0.07h apart, fill 0.16h to 0.54h, clear of the lamp
            // at 0.74h.
            var y = body.Top + h * (0.16f + i * 0.07f);
            grille.AddRoundRect(new SKRect(body.Left + w * 0.2f, y, body.Right - w * 0.2f, y + h * 0.03f), h * 0.015f, h * 0.015f);
        }
        art.Fill(grille, new SKColor(0x02, 0x02, 0x03));
        // The key straddles the left edge, 0.05w outside and 0.08w inside, so it reads as a side
        // button.
        using var key = RoundRect(new SKRect(body.Left - w * 0.05f, body.Top + h * 0.3f, body.Left + w * 0.08f, body.Top + h * 0.62f), w * 0.04f);
        art.FillVertical(key, [Palette.ChromeLight, Palette.ChromeDark]);
        using var lamp = Circle(new SKPoint(centre.X, body.Top + h * 0.74f), w * 0.08f);
        art.OuterGlow(lamp, w * 0.12f, new SKColor(0x40, 0xFF, 0x70));
        art.Fill(lamp, new SKColor(0xB0, 0xFF, 0xC0));
        using var label = RoundRect(new SKRect(body.Left + w * 0.22f, body.Top + h * 0.84f, body.Right - w * 0.22f, body.Top + h * 0.9f), h * 0.01f);
        art.Fill(label, Colours.PoliceBlue.WithAlpha(220));
    }
}
