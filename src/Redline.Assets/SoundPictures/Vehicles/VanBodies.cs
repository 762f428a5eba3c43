/*
 * Paints the van and the box ambulance with one sequence of steps, choosing the numbers for each
 * step by the kind. The body goes down first because the glass, door lines, cross and wheels all
 * lie on top of it. Vehicles.Draw sets position, scale and facing beforehand, so everything here
 * stays in design units.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The two ambulances: a high-roof van (460 long) and a box body on a cab (480 long), nose left.</summary>
internal static class VanBodies
{
    public static void Draw(ArtCanvas art, VehicleKind kind, Livery livery)
    {
        var box = kind == VehicleKind.BoxAmbulance;
        var length = box ? 480f : 460f;
        // The radius also serves as the hub height below, so the tyres meet the ground at y = 0
        // for both bodies.
        var (front, rear, radius) = box ? (84f, 392f, 40f) : (82f, 372f, 38f);
        var roof = box ? -222f : -200f;
        VehicleParts.ContactShadow(art, length);

        using var body = box
            ? CarBodies.Smooth([new(0, -36), new(6, -82), new(40, -98), new(84, -150), new(150, -156), new(152, -222), new(478, -222), new(482, -200), new(480, -30), new(470, -20), new(0, -20)])
            : CarBodies.Smooth([new(0, -34), new(4, -76), new(60, -98), new(108, -114), new(148, -196), new(300, -202), new(452, -200), new(462, -186), new(460, -24), new(0, -20)]);
        // The last two numbers are the roof line and the belt line: the sheen starts at the first,
        // the stripe or checker at the second.
        VehicleParts.Body(art, body, livery, roof, box ? -110 : -104);

        using var windscreen = box
            ? CarBodies.Smooth([new(50, -100), new(88, -146), new(140, -148), new(140, -102)])
            : CarBodies.Smooth([new(112, -116), new(150, -188), new(200, -190), new(200, -118)]);
        VehicleParts.Glass(art, windscreen);
        if (!box)
        {
            using var side = RoundRect(new SKRect(240, -186, 330, -134), 8);
            VehicleParts.Glass(art, side);
        }
        using var door = new SKPath();
        door.MoveTo(box ? 146 : 206, box ? -100 : -118);
        door.LineTo(box ? 146 : 206, -34);
        door.MoveTo(box ? 440 : 420, roof + 14);
        door.LineTo(box ? 440 : 420, -34);
        art.Stroke(door, 2.5f, SKColors.Black.WithAlpha(110));

        // The stripe colour is reused for the cross, even when a checker band has taken the
        // stripe's place on the body.
        if (livery.Cross) DrawCross(art, new SKPoint(box ? 310 : 375, box ? -170 : -158), box ? 30 : 24, livery.Stripe ?? Palette.SirenRed);
        foreach (var x in new[] { front, rear })
        {
            using var arch = Circle(new SKPoint(x, -radius), radius + 8);
            art.Fill(arch, new SKColor(0x05, 0x05, 0x06));
            VehicleParts.Wheel(art, new SKPoint(x, -radius), radius, chunky: true);
        }
        if (livery.RoofLights is { } lights)
            VehicleParts.RoofLights(art, new SKRect(box ? 160 : 150, roof - 12, box ? 260 : 250, roof - 2), lights);
        VehicleParts.HeadLight(art, new SKRect(4, -70, 32, -58));
        VehicleParts.TailLight(art, new SKRect(length - 10, -110, length, -80));
    }

    /// <summary>A cross of the rescue services, outlined in white.</summary>
    private static void DrawCross(ArtCanvas art, SKPoint centre, float size, SKColor colour)
    {
        using var cross = new SKPath();
        // Each bar is a third as thick as it is long: size 30 gives bars of 30 by 10.
        var arm = size / 3;
        cross.AddRect(new SKRect(centre.X - arm / 2, centre.Y - size / 2, centre.X + arm / 2, centre.Y + size / 2));
        cross.AddRect(new SKRect(centre.X - size / 2, centre.Y - arm / 2, centre.X + size / 2, centre.Y + arm / 2));
        // Merges the two bars into one outline. If Simplify returns null, a copy of the
        // overlapping bars is used instead.
        using var joined = cross.Simplify() ?? new SKPath(cross);
        // The stroke goes first; the fill then hides its inner half, leaving about 2.5 of white
        // outside the cross.
        art.Stroke(joined, 5, SKColors.White);
        art.Fill(joined, colour);
    }
}
