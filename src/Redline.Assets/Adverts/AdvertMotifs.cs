/*
 * Draws the pictures and icon glyphs that AdvertLooks assigns to the products. Each method works
 * from a centre and a size, with offsets and line widths mostly given as fractions of that size,
 * so the same motif fits a small icon tile and a full-screen card. Shapes are laid down from back
 * to front. WashedCar and ParkingMap reuse Bubbles and ParkingPin, so a change to either of those
 * alters two pictures of the same product.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The products' pictures, each drawn about <c>size</c> across around a centre.</summary>
internal static class AdvertMotifs
{
    public static void RacingCar(ArtCanvas art, SKPoint centre, float size)
    {
        // Drawn before the car so that the car covers the streaks. They reach 0.6 of the size to
        // each side, a little wider than the nominal picture.
        Effects.SpeedStreaks(art, new SKRect(centre.X - size * 0.6f, centre.Y - size * 0.3f, centre.X + size * 0.6f, centre.Y + size * 0.1f), 201, new SKColor(0xC8, 0x4C, 0xFF), 20);
        Vehicles.Draw(art, VehicleKind.Supercar, new SKPoint(centre.X - size * 0.45f, centre.Y + size * 0.12f), size * 0.9f, Livery.Plain(new SKColor(0x2E, 0xE6, 0xFF)));
    }

    public static void Tyre(ArtCanvas art, SKPoint centre, float size)
    {
        var r = size * 0.45f;
        using var tyre = Circle(centre, r);
        art.DropShadow(tyre, r * 0.2f, new SKPoint(0, r * 0.08f), SKColors.Black.WithAlpha(220));
        art.FillVertical(tyre, [new SKColor(0x34, 0x35, 0x3A), new SKColor(0x0A, 0x0A, 0x0C)]);
        using var tread = new SKPath();
        for (var i = 0; i < 36; i++)
        {
            // 36 marks, 10 degrees apart, make the full circle. Each ends 5 degrees further round
            // than it starts, which slants the tread, and stops at 0.98 of the radius to stay on
            // the tyre.
            var a = i * 10f;
            tread.MoveTo(Polar(centre, a, r * 0.8f));
            tread.LineTo(Polar(centre, a + 5, r * 0.98f));
        }
        art.Stroke(tread, r * 0.05f, SKColors.Black.WithAlpha(200));
        using var wall = Circle(centre, r * 0.72f);
        art.Stroke(wall, r * 0.04f, new SKColor(0xFF, 0xC4, 0x1E));
        // The wheel's radius of 0.66 leaves the coloured ring at 0.72 visible around it.
        VehicleParts.Wheel(art, centre, r * 0.66f, spokes: 10);
    }

    public static void WashedCar(ArtCanvas art, SKPoint centre, float size)
    {
        Vehicles.Draw(art, VehicleKind.Saloon, new SKPoint(centre.X - size * 0.45f, centre.Y + size * 0.16f), size * 0.9f, Livery.Plain(new SKColor(0xF0, 0xF2, 0xF5)));
        Bubbles(art, new SKPoint(centre.X + size * 0.1f, centre.Y - size * 0.08f), size * 0.5f);
    }

    public static void Bubbles(ArtCanvas art, SKPoint centre, float size)
    {
        // The fixed seed gives the same bubbles on every draw, as the catalogue promises the same
        // pixels for a name and scale. Adding or reordering the random calls below moves all later
        // bubbles, so it calls for a new AdvertArt.Version.
        var random = new Random(203);
        for (var i = 0; i < 14; i++)
        {
            var r = size * (0.05f + random.NextSingle() * 0.12f);
            // Centres spread over the full size across but 0.7 of it down. With radii of 0.05 to
            // 0.17 of the size, a bubble may reach 0.67 from the centre, beyond the nominal
            // picture.
            var at = new SKPoint(centre.X + (random.NextSingle() - 0.5f) * size, centre.Y + (random.NextSingle() - 0.5f) * size * 0.7f);
            using var bubble = Circle(at, r);
            using var film = Gradients.Radial(new SKPoint(at.X - r * 0.3f, at.Y - r * 0.3f), r * 1.3f, [SKColors.White.WithAlpha(200), new SKColor(0x7C, 0xE8, 0xFF, 60), new SKColor(0xC8, 0x8C, 0xFF, 110)], [0, 0.6f, 1]);
            art.Fill(bubble, film);
            art.Stroke(bubble, Math.Max(1.5f, r * 0.06f), SKColors.White.WithAlpha(200));
        }
    }

    public static void ParkingMap(ArtCanvas art, SKPoint centre, float size)
    {
        var map = new SKRect(centre.X - size * 0.5f, centre.Y - size * 0.32f, centre.X + size * 0.5f, centre.Y + size * 0.32f);
        using var sheet = RoundRect(map, size * 0.04f);
        art.DropShadow(sheet, size * 0.04f, new SKPoint(0, size * 0.02f), SKColors.Black.WithAlpha(200));
        art.Fill(sheet, new SKColor(0x1A, 0x3A, 0x2E));
        art.Canvas.Save();
        // The roads run past the sheet and need the clip: the lowest one falls from 0.28 to 0.33
        // of the size below the middle, while the sheet ends at 0.32.
        art.Canvas.ClipPath(sheet, antialias: true);
        using var roads = new SKPath();
        for (var k = -2; k <= 2; k++)
        {
            roads.MoveTo(map.Left, map.MidY + k * size * 0.14f);
            roads.LineTo(map.Right, map.MidY + k * size * 0.14f + size * 0.05f);
            roads.MoveTo(map.MidX + k * size * 0.22f, map.Top);
            roads.LineTo(map.MidX + k * size * 0.22f - size * 0.04f, map.Bottom);
        }
        art.Stroke(roads, size * 0.03f, new SKColor(0x3C, 0x6C, 0x58));
        art.Canvas.Restore();
        ParkingPin(art, new SKPoint(centre.X, centre.Y - size * 0.08f), size * 0.5f);
    }

    /// <summary>A map pin with a P on it.</summary>
    public static void ParkingPin(ArtCanvas art, SKPoint centre, float size)
    {
        var r = size * 0.34f;
        var head = new SKPoint(centre.X, centre.Y - r * 0.4f);
        using var pin = new SKPath();
        pin.AddCircle(head.X, head.Y, r);
        // The triangle's upper corners lie 0.99 of the radius from the head's centre, just inside
        // the circle, so the point joins the head without a gap.
        pin.MoveTo(head.X - r * 0.7f, head.Y + r * 0.7f);
        pin.LineTo(head.X, head.Y + r * 1.9f);
        pin.LineTo(head.X + r * 0.7f, head.Y + r * 0.7f);
        pin.Close();
        // Merges circle and triangle into one outline. If Simplify fails it returns null and a
        // copy of the raw path is used; a copy, so that each using disposes its own object.
        using var shape = pin.Simplify() ?? new SKPath(pin);
        art.DropShadow(shape, r * 0.3f, new SKPoint(0, r * 0.12f), SKColors.Black.WithAlpha(200));
        art.FillVertical(shape, [new SKColor(0x8C, 0xFF, 0xC0), new SKColor(0x1C, 0xB8, 0x6A)]);
        art.Text("P", new SKPoint(head.X, head.Y + r * 0.42f), r * 1.2f, ArtFonts.Heading, new SKColor(0x06, 0x24, 0x1A), SKTextAlign.Center);
    }

    public static void CheckeredFlag(ArtCanvas art, SKPoint centre, float size)
    {
        var w = size * 0.7f;
        var h = size * 0.5f;
        var origin = new SKPoint(centre.X - w / 2, centre.Y - h / 2);
        using var pole = RoundRect(new SKRect(origin.X - size * 0.06f, origin.Y - size * 0.04f, origin.X - size * 0.02f, origin.Y + size * 0.8f), size * 0.02f);
        art.FillVertical(pole, Gradients.ChromeColors(), Gradients.ChromePositions);
        const int cells = 5;
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < cells; col++)
            {
                // The shift depends on the column alone, so a whole column moves together and its
                // rows stay joined while the flag ripples.
                var wave = MathF.Sin(col * 0.9f) * h * 0.06f;
                // Each cell is half a unit too wide and too high, overlapping its neighbours so
                // that no thin seams show between them.
                using var cell = Rect(origin.X + col * w / cells, origin.Y + row * h / 4 + wave, w / cells + 0.5f, h / 4 + 0.5f);
                art.Fill(cell, (row + col) % 2 == 0 ? SKColors.White : new SKColor(0x0A, 0x0A, 0x0C));
            }
    }
}
