/*
 * Paints the semi and the dump truck in layers, back to front: shadow, trailer or tipper, cab,
 * chrome, wheels, lamps. Both trucks share one cab, so a change to its outline shows on each. All
 * coordinates are fixed numbers in the vehicle's own frame; Vehicles.Draw has already moved,
 * scaled and perhaps mirrored the canvas when it calls in here.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The heavy vehicles, nose left: a tractor unit with its trailer (700 long) and a tipper (560 long).</summary>
internal static class TruckBodies
{
    public static void Draw(ArtCanvas art, VehicleKind kind, Livery livery)
    {
        var semi = kind == VehicleKind.Semi;
        // These lengths repeat Vehicles.DesignLength for the two kinds. If they drift apart, the
        // shadow no longer fits the scale the body is drawn at.
        var length = semi ? 700f : 560f;
        VehicleParts.ContactShadow(art, length);
        if (semi) DrawTrailer(art); else DrawTipper(art, livery);

        using var cab = CarBodies.Smooth([new(0, -40), new(2, -140), new(14, -226), new(30, -238), new(186, -240), new(200, -226), new(200, -34), new(0, -34)]);
        VehicleParts.Body(art, cab, livery, -240, -120);
        using var windscreen = CarBodies.Smooth([new(20, -150), new(28, -214), new(110, -216), new(110, -150)]);
        VehicleParts.Glass(art, windscreen);
        using var grille = RoundRect(new SKRect(-4, -128, 14, -48), 4);
        art.FillVertical(grille, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var stack = RoundRect(new SKRect(204, -320, 218, -100), 6);
        art.FillVertical(stack, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var tank = RoundRect(new SKRect(120, -74, 196, -40), 12);
        art.FillVertical(tank, Gradients.ChromeColors(), Gradients.ChromePositions);

        float[] wheels = semi ? [70, 230, 290, 540, 600, 660] : [70, 330, 400];
        foreach (var x in wheels)
        {
            // The hub height equals the tyre radius, 38, so the tyre just touches y = 0. The dark
            // circle is 6 larger and leaves a gap that reads as the wheel arch.
            using var arch = Circle(new SKPoint(x, -38), 44);
            art.Fill(arch, new SKColor(0x05, 0x05, 0x06));
            VehicleParts.Wheel(art, new SKPoint(x, -38), 38, spokes: 8, chunky: true);
        }
        VehicleParts.HeadLight(art, new SKRect(0, -44, 20, -30));
        if (livery.RoofLights is { } lights)
            VehicleParts.RoofLights(art, new SKRect(40, -252, 170, -242), lights);
    }

    /// <summary>
    /// Takes no livery, so the trailer keeps its grey and its accent stripe whatever colour the cab
    /// has.
    /// </summary>
    private static void DrawTrailer(ArtCanvas art)
    {
        using var trailer = RoundRect(new SKRect(226, -270, 700, -66), 6);
        art.FillVertical(trailer, [new SKColor(0xE8, 0xEA, 0xEE), new SKColor(0xB8, 0xBC, 0xC4), new SKColor(0x7A, 0x7E, 0x88)], [0, 0.6f, 1]);
        using var ribs = new SKPath();
        for (var x = 250f; x < 700; x += 40)
        {
            ribs.MoveTo(x, -266);
            ribs.LineTo(x, -70);
        }
        art.Stroke(ribs, 2, SKColors.Black.WithAlpha(40));
        using var stripe = Rect(226, -110, 474, 10);
        art.Fill(stripe, Palette.Accent);
        using var chassis = Rect(226, -70, 474, 14);
        art.Fill(chassis, new SKColor(0x14, 0x14, 0x16));
    }

    private static void DrawTipper(ArtCanvas art, Livery livery)
    {
        using var chassis = Rect(190, -84, 370, 20);
        art.Fill(chassis, new SKColor(0x14, 0x14, 0x16));
        using var bin = CarBodies.Smooth([new(220, -84), new(206, -230), new(560, -240), new(540, -84)]);
        art.FillVertical(bin, [livery.Paint.Lighten(0.2f), livery.Paint.Darken(0.3f), livery.Paint.Darken(0.6f)]);
        using var ribs = new SKPath();
        // Ribs stand at 260, 316, 372, 428 and 484; 540 fails the test, which keeps a rib off the
        // tail edge.
        for (var x = 260f; x < 540; x += 56)
        {
            ribs.MoveTo(x, -232);
            ribs.LineTo(x - 4, -88);
        }
        art.Stroke(ribs, 6, livery.Paint.Darken(0.5f));
        // Comes after the bin and its ribs so that the heap lies over the bin's upper edge.
        using var load = CarBodies.Smooth([new(210, -228), new(300, -276), new(420, -290), new(520, -262), new(556, -236)]);
        art.FillVertical(load, [new SKColor(0x9A, 0x7A, 0x52), new SKColor(0x5A, 0x44, 0x2A)]);
    }
}
