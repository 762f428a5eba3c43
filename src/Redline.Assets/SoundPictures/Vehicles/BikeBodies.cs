/*
 * Draws two-wheelers by layering BikeParts pieces with panels that CarBodies.Smooth rounds and
 * VehicleParts finishes. Draw lays the contact shadow, picks one method by vehicle kind and adds
 * roof lights last. Coordinates are fixed numbers in a local frame with the nose near x 0, the
 * ground at y 0 and height running negative, so placing and scaling are left to the caller. Later
 * calls paint over earlier ones, so the call order in each method is the layering from back to
 * front.
 */
using SkiaSharp;
using static Redline.Assets.BikeParts;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// Two-wheelers, 300 long, front wheel left, drawn with a real bike's proportions (wheels a fifth of the
/// length across, the seat at two wheel heights): a faired sports bike, a naked bike, a low cruiser, a dirt
/// bike and a scooter, with a rider when the livery asks for one.
/// </summary>
internal static class BikeBodies
{
    private static readonly SKColor Gold = new(0xD8, 0xA8, 0x3A);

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
            case VehicleKind.NakedBike:
                NakedBike(art, livery);
                break;
            // A kind without its own case is drawn as the sports bike, so a new two-wheeler needs
            // a case here to look different.
            default:
                SportBike(art, livery);
                break;
        }
        // The light bar sits at the same place above the tail for every kind, x 246 to 282, and
        // comes last so that bodywork and rider can't cover it. Null lights leave it out.
        if (livery.RoofLights is { } lights)
            VehicleParts.RoofLights(art, new SKRect(246, -172, 282, -164), lights);
    }

    /// <summary>
    /// The livery's stripe colours the helmet, with white when there is none; the stripe on the
    /// rider's suit takes the paint colour instead.
    /// </summary>
    private static SKColor Helmet(Livery livery) => livery.Stripe ?? Colours.White;

    private static void SportBike(ArtCanvas art, Livery livery)
    {
        // Both hubs sit 43 above the ground, the same as the wheel radius passed below, so the
        // tyres just touch y 0. Change a radius and its hub height together.
        SKPoint front = new(58, -43), rear = new(240, -43), head = new(96, -148);
        // Swingarm and shock go first so that the rear tyre overlaps them, while the fork follows
        // the front wheel because its leg must cross the tyre and disc.
        Swingarm(art, rear, new SKPoint(168, -70));
        Shock(art, new SKPoint(186, -104), new SKPoint(178, -70), Gold);
        Wheel(art, rear, 43, RimStyle.Cast, disc: false);
        Wheel(art, front, 43, RimStyle.Cast, disc: true);
        Fork(art, front, head, Gold);
        Engine(art, new SKRect(114, -110, 170, -56));
        Exhaust(art, [new(128, -58), new(150, -46), new(196, -52)], new SKRect(196, -72, 258, -54), -14);
        // The fairing is one outline: from the nose over screen, tank and seat to the tail tip at
        // (296, -176), then back underneath. Its belly reaches down to about -75, so it hides the
        // upper part of the engine block, which spans -110 to -56, and leaves the crankcase
        // showing.
        using var body = CarBodies.Smooth([new(28, -116), new(44, -140), new(74, -166), new(100, -158), new(122, -152), new(148, -166), new(178, -154), new(206, -150), new(252, -158), new(296, -176), new(286, -156), new(244, -138), new(196, -128), new(176, -96), new(150, -74), new(118, -76), new(104, -100), new(66, -108), new(34, -108)]);
        // The last two numbers are the heights that CarBodies passes as roof and belt, here the
        // top of the tail and a line across the flank. They should follow the outline when it
        // moves.
        VehicleParts.Body(art, body, livery, -176, -130);
        using var screen = CarBodies.Smooth([new(50, -144), new(70, -170), new(94, -162), new(80, -146)]);
        VehicleParts.Glass(art, screen);
        using var seat = CarBodies.Smooth([new(180, -156), new(208, -152), new(240, -160), new(240, -150), new(206, -144), new(182, -148)]);
        art.FillVertical(seat, [new SKColor(0x30, 0x30, 0x34), new SKColor(0x0A, 0x0A, 0x0C)]);
        VehicleParts.HeadLight(art, new SKRect(26, -122, 46, -112));
        VehicleParts.TailLight(art, new SKRect(282, -172, 294, -164));
        Bars(art, new SKPoint(98, -152), new SKPoint(118, -146), mirror: true);
        // The pose is tied to this bike's parts by numbers alone: its grip (116, -148) lies within
        // 2 units of the bar's end at (118, -146). Move the bars and the pose must move too, or
        // the hand floats free.
        if (livery.Rider)
            Rider(art, new RiderPose(new(186, -84), new(148, -118), new(200, -158), new(140, -192), new(116, -148), new(122, -208)), Helmet(livery), livery.Paint);
    }

    private static void NakedBike(ArtCanvas art, Livery livery)
    {
        SKPoint front = new(60, -43), rear = new(238, -43), head = new(100, -150);
        Swingarm(art, rear, new SKPoint(166, -72));
        Shock(art, new SKPoint(182, -110), new SKPoint(176, -72), Gold);
        Wheel(art, rear, 43, RimStyle.Cast, disc: false);
        Wheel(art, front, 43, RimStyle.Cast, disc: true);
        Fork(art, front, head, Gold);
        // The trellis frame a naked bike shows off.
        using var trellis = new SKPath();
        // The zigzag below reads top[i + 1] for each low point, so top needs one point more than
        // low.
        SKPoint[] top = [new(104, -146), new(130, -138), new(156, -132), new(178, -128)];
        SKPoint[] low = [new(112, -104), new(138, -98), new(164, -92)];
        trellis.MoveTo(top[0]);
        foreach (var p in top) trellis.LineTo(p);
        // Each pass draws one V hanging from the top rail: the first runs (104, -146) to (112,
        // -104) and back up to (130, -138).
        for (var i = 0; i < low.Length; i++)
        {
            trellis.MoveTo(top[i]);
            trellis.LineTo(low[i]);
            trellis.LineTo(top[i + 1]);
        }
        art.Stroke(trellis, 4, Palette.Accent);
        // The low points of the trellis fall inside this block, so drawing the engine afterwards
        // hides the tips of the Vs and makes the frame seem to pass behind it.
        Engine(art, new SKRect(110, -106, 172, -54));
        Exhaust(art, [new(124, -56), new(150, -44), new(204, -60)], new SKRect(204, -86, 250, -66), -28);
        using var tank = CarBodies.Smooth([new(104, -150), new(118, -170), new(160, -170), new(180, -152), new(170, -138), new(112, -138)]);
        VehicleParts.Body(art, tank, livery, -170, -152);
        // The tail starts at x 176 and the tank ends at 180, so the two panels overlap and no gap
        // opens between them under the front of the seat.
        using var tail = CarBodies.Smooth([new(176, -152), new(210, -150), new(262, -166), new(284, -172), new(270, -156), new(214, -140), new(178, -140)]);
        VehicleParts.Body(art, tail, livery, -172, -152);
        using var seat = CarBodies.Smooth([new(176, -156), new(206, -152), new(236, -158), new(234, -148), new(204, -144), new(178, -146)]);
        art.FillVertical(seat, [new SKColor(0x30, 0x30, 0x34), new SKColor(0x0A, 0x0A, 0x0C)]);
        using var lamp = Circle(new SKPoint(86, -140), 13);
        art.FillVertical(lamp, Gradients.ChromeColors(), Gradients.ChromePositions);
        VehicleParts.HeadLight(art, new SKRect(72, -146, 82, -134));
        VehicleParts.TailLight(art, new SKRect(276, -172, 288, -166));
        Bars(art, new SKPoint(100, -156), new SKPoint(124, -170), mirror: true);
    }

    private static void Cruiser(ArtCanvas art, Livery livery)
    {
        SKPoint front = new(40, -46), rear = new(250, -46), head = new(104, -150);
        Swingarm(art, rear, new SKPoint(176, -66), 8);
        Wheel(art, rear, 46, RimStyle.Spoked, disc: false);
        Wheel(art, front, 44, RimStyle.Spoked, disc: true);
        Fork(art, front, head, Palette.ChromeLight);
        // Two cylinders form a V. Each is modelled upright with its foot at the origin, then moved
        // to the crank at (150, -62) and turned 24 degrees forward or back. The rearward one is
        // drawn second and overlaps the other near the foot.
        foreach (var lean in new[] { -1f, 1f })
        {
            using var cylinder = RoundRect(new SKRect(-15, -52, 15, 0), 6);
            // Save and Restore confine the move and turn to one cylinder; without them the second
            // would start from the first one's transform, and so would the parts that follow.
            art.Canvas.Save();
            art.Canvas.Translate(150, -62);
            art.Canvas.RotateDegrees(lean * 24);
            art.FillVertical(cylinder, Gradients.ChromeColors(), Gradients.ChromePositions);
            using var fins = new SKPath();
            // Gives six fins, at -46, -39, -32, -25, -18 and -11, which stops short of the foot
            // where the cylinders cross.
            for (var y = -46f; y < -6; y += 7)
            {
                fins.MoveTo(-15, y);
                fins.LineTo(15, y);
            }
            art.Stroke(fins, 1.5f, SKColors.Black.WithAlpha(110));
            art.Canvas.Restore();
        }
        Exhaust(art, [new(140, -54), new(176, -40)], new SKRect(176, -48, 296, -34), -3);
        Exhaust(art, [new(164, -70), new(190, -58)], new SKRect(190, -66, 300, -52), -3);
        using var tank = CarBodies.Smooth([new(100, -130), new(114, -152), new(150, -156), new(176, -136), new(168, -124), new(106, -122)]);
        VehicleParts.Body(art, tank, livery, -156, -138);
        using var fender = new SKPath();
        // The arc is centred on the rear hub with radius 58 and runs clockwise from 190 to 340
        // degrees, over the top of the wheel. Stroked 12 wide it covers radii 52 to 64, which
        // leaves 6 units of air above the 46 tyre.
        fender.AddArc(new SKRect(250 - 58, -46 - 58, 250 + 58, -46 + 58), 190, 150);
        art.Stroke(fender, 12, livery.Paint.Darken(0.2f));
        using var seat = CarBodies.Smooth([new(168, -126), new(196, -116), new(222, -128), new(240, -126), new(232, -110), new(172, -110)]);
        art.FillVertical(seat, [new SKColor(0x3A, 0x28, 0x1C), new SKColor(0x12, 0x0A, 0x06)]);
        using var lamp = Circle(new SKPoint(96, -140), 12);
        art.FillVertical(lamp, Gradients.ChromeColors(), Gradients.ChromePositions);
        VehicleParts.HeadLight(art, new SKRect(84, -146, 92, -136));
        VehicleParts.TailLight(art, new SKRect(290, -106, 300, -98));
        // Pulled-back bars, high and wide.
        Bars(art, new SKPoint(104, -152), new SKPoint(134, -186), mirror: true);
        // The feet are far forward and the hands high to meet the pulled-back bars. The trailing
        // 16 replaces the default helmet radius of 20.
        if (livery.Rider)
            Rider(art, new RiderPose(new(104, -66), new(130, -112), new(196, -128), new(190, -198), new(132, -184), new(188, -220), 16), Helmet(livery), livery.Paint);
    }

    private static void DirtBike(ArtCanvas art, Livery livery)
    {
        SKPoint front = new(50, -50), rear = new(246, -50), head = new(104, -168);
        Swingarm(art, rear, new SKPoint(164, -82));
        Shock(art, new SKPoint(176, -136), new SKPoint(172, -84), Gold);
        // The knobs add 5 to the tyre radius, 46 + 5 = 51, so the hub stands at 50 rather than 46
        // to keep the tread near the ground line.
        Wheel(art, rear, 46, RimStyle.Spoked, disc: false, knobbly: 5);
        Wheel(art, front, 48, RimStyle.Spoked, disc: true, knobbly: 5);
        Fork(art, front, head, Gold);
        Engine(art, new SKRect(118, -122, 168, -70));
        // The pipe leaves high on the engine and runs under the seat. The body is drawn later, so
        // its lower edge overlaps the top of the silencer.
        Exhaust(art, [new(124, -120), new(160, -142), new(210, -150)], new SKRect(206, -160, 268, -142), -8);
        using var fender = CarBodies.Smooth([new(22, -140), new(62, -150), new(104, -160), new(96, -150), new(56, -136)]);
        VehicleParts.Body(art, fender, livery, -160, -146);
        using var body = CarBodies.Smooth([new(100, -178), new(116, -184), new(164, -168), new(250, -170), new(298, -182), new(288, -162), new(240, -156), new(172, -150), new(124, -146)]);
        VehicleParts.Body(art, body, livery, -184, -164);
        using var seat = RoundRect(new SKRect(150, -178, 250, -168), 5);
        art.FillVertical(seat, [new SKColor(0x30, 0x30, 0x34), new SKColor(0x0A, 0x0A, 0x0C)]);
        // The number plate comes after fork and body because it stands in front of the steering
        // head.
        using var plate = RoundRect(new SKRect(88, -194, 108, -166), 4);
        art.Fill(plate, Colours.White);
        Bars(art, new SKPoint(106, -174), new SKPoint(126, -196), mirror: false);
        if (livery.Rider)
            Rider(art, new RiderPose(new(162, -86), new(140, -134), new(180, -174), new(138, -222), new(124, -194), new(122, -240), 16), Helmet(livery), livery.Paint);
    }

    private static void Scooter(ArtCanvas art, Livery livery)
    {
        SKPoint front = new(60, -30), rear = new(236, -30), head = new(82, -150);
        Wheel(art, rear, 30, RimStyle.Cast, disc: false);
        Wheel(art, front, 30, RimStyle.Cast, disc: true);
        Fork(art, front, head, Palette.ChromeLight);
        Exhaust(art, [new(200, -44), new(226, -40)], new SKRect(222, -52, 270, -36), -8);
        // The outline drops to about -73 between x 100 and 176 to form the step-through floor. Its
        // underside at -46 lies below the tyre tops at -60, so drawing it after the wheels tucks
        // them into the bodywork, and it hides most of the fork as well.
        using var body = CarBodies.Smooth([new(46, -60), new(66, -146), new(94, -152), new(100, -72), new(176, -74), new(188, -110), new(260, -112), new(280, -86), new(264, -52), new(200, -46), new(64, -46)]);
        VehicleParts.Body(art, body, livery, -152, -110);
        using var seat = RoundRect(new SKRect(180, -126, 254, -110), 8);
        art.FillVertical(seat, [new SKColor(0x3A, 0x28, 0x1C), new SKColor(0x12, 0x0A, 0x06)]);
        using var screen = CarBodies.Smooth([new(66, -154), new(74, -190), new(96, -184), new(92, -158)]);
        VehicleParts.Glass(art, screen);
        Bars(art, new SKPoint(84, -152), new SKPoint(110, -156), mirror: true);
        VehicleParts.HeadLight(art, new SKRect(60, -140, 76, -130));
        VehicleParts.TailLight(art, new SKRect(268, -100, 280, -90));
    }
}
