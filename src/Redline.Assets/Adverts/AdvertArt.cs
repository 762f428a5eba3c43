/*
 * Paints the advert pictures that HouseAdverts registers, in units of a 1080-wide layout that
 * ArtScale turns into pixels. Banner, Card and Icon each open a canvas, paint from back to front
 * and return the result as a sprite; what is drawn later covers what came before. Colours, picture
 * and glyph come from the AdvertLook, wording from the HouseAdvert. The private helpers draw the
 * parts the creatives share, sized from the rectangle or text size they are given, so one helper
 * serves both small and large formats.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The house adverts' creatives: banner, full-screen cards and the native icon, each marked as an advert.</summary>
internal static class AdvertArt
{
    /// <summary>
    /// Becomes part of the stamp on each cached advert picture. Raise it when the drawing here, in
    /// AdvertLooks or in AdvertMotifs changes, or when an advert's wording does; otherwise copies
    /// already on disk keep the old look.
    /// </summary>
    public const int Version = 2;

    public static Sprite Banner(string name, ArtScale scale, HouseAdvert advert, AdvertLook look)
    {
        const float width = 1080, height = 170;
        using var art = new ArtCanvas(width, height, scale);
        using var band = Rect(0, 0, width, height);
        using var shade = Gradients.Linear(new SKPoint(0, 0), new SKPoint(width, height), [look.Top, look.Bottom]);
        art.Fill(band, shade);
        look.Picture(art, new SKPoint(765, 100), 150);
        using var fade = Rect(0, 0, width, height);
        // Hides the picture's left side behind the text. The veil is nearly opaque up to the
        // middle and clear from 0.64 of the width, about x 691, close to where a picture 150
        // across centred on 765 begins. It has to come after the picture and before the icon and
        // text, or it would dim those too.
        using var veil = Gradients.Linear(new SKPoint(0, 0), new SKPoint(width, 0), [look.Top.WithAlpha(250), look.Top.WithAlpha(210), look.Top.WithAlpha(0)], [0, 0.5f, 0.64f]);
        art.Fill(fade, veil);
        DrawIconTile(art, new SKRect(24, 20, 154, 150), look);
        art.Text(advert.Product, new SKPoint(178, 76), 50, ArtFonts.Heading, SKColors.White);
        art.Text(advert.Headline, new SKPoint(180, 120), 26, ArtFonts.Regular, SKColors.White.WithAlpha(210));
        DrawCallToAction(art, new SKRect(width - 250, 50, width - 30, 122), advert.CallToAction, look);
        // The tag ends at 8 + 22 × 1.2 = 34.4, above the button's top edge at 50.
        DrawAdTag(art, new SKPoint(width - 30, 8), 22);
        using var edge = Rect(0, 0, width, 2);
        art.Fill(edge, SKColors.White.WithAlpha(60));
        return art.ToSprite(name);
    }

    /// <summary>
    /// Serves both the interstitial and the rewarded card; the ribbon is the one difference between
    /// them.
    /// </summary>
    public static Sprite Card(string name, ArtScale scale, HouseAdvert advert, AdvertLook look, bool rewarded)
    {
        const float width = 1080, height = 1920;
        using var art = new ArtCanvas(width, height, scale);
        using var page = Rect(0, 0, width, height);
        art.FillVertical(page, [look.Top, look.Bottom, look.Top.Darken(0.4f)], [0, 0.55f, 1]);
        art.RadialGlow(new SKPoint(width / 2, 900), 700, 500, look.Brand.WithAlpha(70));
        Grain.Fill(art, art.Bounds, 211, 6);
        look.Picture(art, new SKPoint(width / 2, 1000), 720);

        DrawIconTile(art, new SKRect(width / 2 - 100, 250, width / 2 + 100, 450), look);
        // The title is made as a path, not drawn as plain text, because the same outline takes
        // first a shadow and then a gradient.
        using var title = ArtCanvas.TextPath(advert.Product, new SKPoint(width / 2, 580), 120, ArtFonts.Heading, SKTextAlign.Center);
        art.DropShadow(title, 16, new SKPoint(0, 6), SKColors.Black.WithAlpha(200));
        art.FillVertical(title, [SKColors.White, look.Brand.Lighten(0.4f)]);
        art.Text(advert.Headline, new SKPoint(width / 2, 656), 44, ArtFonts.Regular, SKColors.White.WithAlpha(220), SKTextAlign.Center);
        art.Text(advert.Advertiser, new SKPoint(width / 2, 1380), 34, ArtFonts.Bold, SKColors.White.WithAlpha(170), SKTextAlign.Center);
        DrawStars(art, new SKPoint(width / 2, 1440));
        DrawCallToAction(art, new SKRect(width / 2 - 320, 1520, width / 2 + 320, 1680), advert.CallToAction, look);
        if (rewarded) DrawRewardRibbon(art, width);
        DrawAdTag(art, new SKPoint(width - 40, 40), 34);
        return art.ToSprite(name);
    }

    public static Sprite Icon(string name, ArtScale scale, AdvertLook look)
    {
        using var art = new ArtCanvas(160, 160, scale);
        // The tile is 148 across and sits 4 from the top but 8 from the bottom, which leaves room
        // for a shadow that falls about 4.4 lower.
        DrawIconTile(art, new SKRect(6, 4, 154, 152), look);
        return art.ToSprite(name);
    }

    /// <summary>The product's app icon: its glyph on a rounded square in its colours.</summary>
    private static void DrawIconTile(ArtCanvas art, SKRect tile, AdvertLook look)
    {
        using var square = RoundRect(tile, tile.Width * 0.22f);
        art.DropShadow(square, tile.Width * 0.08f, new SKPoint(0, tile.Width * 0.03f), SKColors.Black.WithAlpha(180));
        art.FillVertical(square, [look.Bottom.Lighten(0.15f), look.Top]);
        art.Canvas.Save();
        // Keeps the glyph inside the rounded corners. Restore must come before the border is
        // stroked, or the clip would cut off the outer half of the line.
        art.Canvas.ClipPath(square, antialias: true);
        look.Glyph(art, new SKPoint(tile.MidX + tile.Width * 0.04f, tile.MidY), tile.Width * 0.8f);
        art.Canvas.Restore();
        art.Stroke(square, Math.Max(1.5f, tile.Width * 0.015f), SKColors.White.WithAlpha(90));
    }

    private static void DrawCallToAction(ArtCanvas art, SKRect button, string label, AdvertLook look)
    {
        using var pill = RoundRect(button, button.Height / 2);
        art.DropShadow(pill, button.Height * 0.2f, new SKPoint(0, button.Height * 0.08f), SKColors.Black.WithAlpha(180));
        art.FillVertical(pill, [look.Brand.Lighten(0.35f), look.Brand, look.Brand.Darken(0.35f)], [0, 0.5f, 1]);
        // The text point lies below the middle because letters stand on it. On the card's button,
        // 160 high, that is 27.2 below the centre for text of size 70.4.
        art.Text(label, new SKPoint(button.MidX, button.MidY + button.Height * 0.17f), button.Height * 0.44f, ArtFonts.Heading, look.Top.Darken(0.5f), SKTextAlign.Center, letterSpacing: 2);
    }

    /// <summary>Every creative says it is an advert.</summary>
    private static void DrawAdTag(ArtCanvas art, SKPoint topRight, float size)
    {
        // The tag grows left and down from its top right corner, so callers align it to the right
        // edge. Size 34 at (1040, 40) gives a box from x 972 to 1040 and y 40 to 80.8.
        var tag = new SKRect(topRight.X - size * 2, topRight.Y, topRight.X, topRight.Y + size * 1.2f);
        using var box = RoundRect(tag, size * 0.25f);
        art.Fill(box, SKColors.Black.WithAlpha(150));
        art.Stroke(box, 1.5f, SKColors.White.WithAlpha(150));
        art.Text("Ad", new SKPoint(tag.MidX, tag.Bottom - size * 0.32f), size * 0.8f, ArtFonts.Bold, SKColors.White, SKTextAlign.Center);
    }

    private static void DrawStars(ArtCanvas art, SKPoint centre)
    {
        for (var i = 0; i < 5; i++)
        {
            using var star = Geometry.Star(new SKPoint(centre.X + (i - 2) * 50, centre.Y), 20, 9);
            // Four full stars and a faint fifth; the centres run from 100 left to 100 right of the
            // given point.
            art.Fill(star, i < 4 ? new SKColor(0xFF, 0xC4, 0x30) : new SKColor(0xFF, 0xC4, 0x30, 90));
        }
    }

    private static void DrawRewardRibbon(ArtCanvas art, float width)
    {
        // Covers y 120 to 210, between the advert tag, which ends near 81, and the icon tile,
        // which starts at 250.
        using var ribbon = Rect(0, 120, width, 90);
        art.FillVertical(ribbon, [new SKColor(0xFF, 0xD4, 0x4A), new SKColor(0xE0, 0x88, 0x00)]);
        art.Text("WATCH TO EARN YOUR REWARD", new SKPoint(width / 2, 180), 42, ArtFonts.Heading, new SKColor(0x1A, 0x12, 0x06), SKTextAlign.Center, letterSpacing: 3);
    }
}
