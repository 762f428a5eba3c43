using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>Two-wheelers, 300 long, front wheel left: a faired sports bike, a low cruiser, a dirt bike and a scooter.</summary>
internal static class BikeBodies
{
    public static void Draw(ArtCanvas art, VehicleKind kind, Livery livery)
    {
        VehicleParts.ContactShadow(art, 300);
        switch (kind)
        {
            case VehicleKind.Cruiser:
                Cruiser(art, livery);
                break;
            case VehicleKind.DirtBike:
                DirtBike(art, livery);
                break;
            case VehicleKind.Scooter:
                Scooter(art, livery);
                break;
            default:
                SportBike(art, livery);
                break;
        }
        if (livery.RoofLights is { } lights)
            VehicleParts.RoofLights(art, new SKRect(236, -176, 276, -168), lights);
    }

    private static void SportBike(ArtCanvas art, Livery livery)
    {
        Stroke(art, Palette.ChromeLight, 9, (52, -46), (88, -148));
        Stroke(art, new SKColor(0x22, 0x23, 0x27), 12, (252, -46), (156, -72));
        Stroke(art, Palette.ChromeLight, 16, (200, -92), (262, -116));
        Wheels(art, 52, 252, 46, spokes: 3);
        using var body = CarBodies.Smooth([new(26, -108), new(40, -136), new(70, -162), new(102, -152), new(124, -148), new(146, -164), new(178, -152), new(204, -148), new(250, -156), new(292, -172), new(282, -152), new(240, -136), new(196, -124), new(186, -86), new(152, -60), new(114, -62), new(100, -96), new(62, -106), new(30, -104)]);
        VehicleParts.Body(art, body, livery, -172, -128);
        using var screen = CarBodies.Smooth([new(46, -140), new(70, -164), new(94, -156), new(78, -142)]);
        VehicleParts.Glass(art, screen);
        using var seat = CarBodies.Smooth([new(178, -154), new(206, -152), new(236, -160), new(236, -150), new(204, -144), new(180, -146)]);
        art.FillVertical(seat, [new SKColor(0x30, 0x30, 0x34), new SKColor(0x0A, 0x0A, 0x0C)]);
        VehicleParts.HeadLight(art, new SKRect(24, -122, 44, -112));
        VehicleParts.TailLight(art, new SKRect(280, -170, 292, -162));
    }

    private static void Cruiser(ArtCanvas art, Livery livery)
    {
        Stroke(art, Palette.ChromeLight, 8, (40, -50), (100, -152));
        Stroke(art, Palette.ChromeLight, 5, (100, -152), (124, -182));
        Stroke(art, new SKColor(0x22, 0x23, 0x27), 10, (262, -50), (170, -66));
        Stroke(art, Palette.ChromeLight, 8, (160, -70), (300, -66));
        Stroke(art, Palette.ChromeLight, 8, (150, -58), (296, -52));
        foreach (var lean in new[] { -1f, 1f })
        {
            using var cylinder = RoundRect(new SKRect(-16, -54, 16, 0), 6);
            art.Canvas.Save();
            art.Canvas.Translate(158, -64);
            art.Canvas.RotateDegrees(lean * 24);
            art.FillVertical(cylinder, Gradients.ChromeColors(), Gradients.ChromePositions);
            using var fins = new SKPath();
            for (var y = -48f; y < -6; y += 7)
            {
                fins.MoveTo(-16, y);
                fins.LineTo(16, y);
            }
            art.Stroke(fins, 1.5f, SKColors.Black.WithAlpha(110));
            art.Canvas.Restore();
        }
        Wheels(art, 40, 262, 50, spokes: 14);
        using var tank = CarBodies.Smooth([new(96, -128), new(112, -152), new(150, -154), new(174, -134), new(168, -122), new(104, -120)]);
        VehicleParts.Body(art, tank, livery, -154, -136);
        using var fender = new SKPath();
        fender.AddArc(new SKRect(262 - 62, -50 - 62, 262 + 62, -50 + 62), 190, 150);
        art.Stroke(fender, 14, livery.Paint.Darken(0.2f));
        using var seat = CarBodies.Smooth([new(168, -126), new(196, -118), new(222, -130), new(240, -128), new(232, -112), new(172, -112)]);
        art.FillVertical(seat, [new SKColor(0x3A, 0x28, 0x1C), new SKColor(0x12, 0x0A, 0x06)]);
        using var lamp = Circle(new SKPoint(104, -146), 11);
        art.FillVertical(lamp, Gradients.ChromeColors(), Gradients.ChromePositions);
        VehicleParts.HeadLight(art, new SKRect(92, -150, 100, -142));
        VehicleParts.TailLight(art, new SKRect(290, -112, 300, -104));
    }

    private static void DirtBike(ArtCanvas art, Livery livery)
    {
        Stroke(art, new SKColor(0xE0, 0xA8, 0x30), 10, (50, -58), (98, -172));
        Stroke(art, new SKColor(0x22, 0x23, 0x27), 10, (250, -58), (158, -84));
        Engine(art, new SKRect(118, -118, 170, -64));
        Stroke(art, Palette.ChromeLight, 10, (160, -100), (276, -148));
        Wheels(art, 50, 250, 58, spokes: 16, chunky: true);
        using var fender = CarBodies.Smooth([new(20, -132), new(60, -140), new(104, -150), new(96, -142), new(56, -128)]);
        VehicleParts.Body(art, fender, livery, -150, -138);
        using var body = CarBodies.Smooth([new(96, -170), new(112, -176), new(160, -160), new(250, -162), new(296, -172), new(286, -152), new(240, -146), new(170, -140), new(120, -138)]);
        VehicleParts.Body(art, body, livery, -176, -156);
        using var seat = RoundRect(new SKRect(150, -168, 250, -158), 5);
        art.FillVertical(seat, [new SKColor(0x30, 0x30, 0x34), new SKColor(0x0A, 0x0A, 0x0C)]);
        using var plate = RoundRect(new SKRect(86, -186, 106, -158), 4);
        art.Fill(plate, Colours.White);
        Stroke(art, new SKColor(0x1A, 0x1B, 0x1F), 4, (98, -176), (124, -188));
    }

    private static void Scooter(ArtCanvas art, Livery livery)
    {
        Stroke(art, Palette.ChromeLight, 8, (60, -36), (80, -150));
        Wheels(art, 60, 240, 36, spokes: 5);
        using var body = CarBodies.Smooth([new(40, -60), new(70, -150), new(96, -154), new(100, -70), new(180, -72), new(190, -110), new(262, -112), new(280, -86), new(260, -50), new(60, -46)]);
        VehicleParts.Body(art, body, livery, -154, -110);
        using var seat = RoundRect(new SKRect(180, -126, 254, -110), 8);
        art.FillVertical(seat, [new SKColor(0x30, 0x30, 0x34), new SKColor(0x0A, 0x0A, 0x0C)]);
        using var screen = CarBodies.Smooth([new(66, -152), new(76, -184), new(96, -178), new(94, -156)]);
        VehicleParts.Glass(art, screen);
        VehicleParts.HeadLight(art, new SKRect(60, -140, 76, -130));
        VehicleParts.TailLight(art, new SKRect(268, -100, 280, -90));
    }

    private static void Wheels(ArtCanvas art, float front, float rear, float radius, int spokes, bool chunky = false)
    {
        foreach (var x in new[] { front, rear })
        {
            VehicleParts.Wheel(art, new SKPoint(x, -radius), radius, spokes, chunky);
            using var disc = Circle(new SKPoint(x, -radius), radius * 0.36f);
            art.Stroke(disc, radius * 0.06f, Palette.ChromeMid);
        }
    }

    private static void Engine(ArtCanvas art, SKRect block)
    {
        using var engine = RoundRect(block, 10);
        art.FillVertical(engine, [new SKColor(0x5A, 0x5E, 0x66), new SKColor(0x1E, 0x1F, 0x23)]);
        using var fins = new SKPath();
        for (var y = block.Top + 8; y < block.Bottom - 6; y += 9)
        {
            fins.MoveTo(block.Left + 6, y);
            fins.LineTo(block.Right - 6, y);
        }
        art.Stroke(fins, 2, Palette.ChromeMid);
    }

    private static void Stroke(ArtCanvas art, SKColor colour, float width, (float X, float Y) from, (float X, float Y) to)
    {
        using var line = new SKPath();
        line.MoveTo(from.X, from.Y);
        line.LineTo(to.X, to.Y);
        art.Stroke(line, width, colour);
    }
}
