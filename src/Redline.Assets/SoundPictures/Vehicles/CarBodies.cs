/*
 * Draws three car shapes from tables of points, using one shared routine that reads their
 * differences from a Shape record. Draw turns the outline into a body with wheel arches, then
 * paints glass, pillars, lights and wheels over it in that order. Coordinates start at the nose on
 * the ground line, with height negative. Smooth also serves BikeBodies, so changing its rounding
 * reshapes the bikes too.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;

namespace Redline.Assets;

/// <summary>The saloon, the SUV and the pickup, 440 units long, nose left.</summary>
internal static class CarBodies
{
    /// <summary>
    /// Outline must run from the nose over the roof to the tail, because the sill is added from its
    /// last point back to the nose. Pillars and Wheels hold x positions only.
    /// </summary>
    private sealed record Shape(SKPoint[] Outline, SKPoint[] Glass, float[] Pillars, float[] Wheels, float WheelRadius, float Roof, float Belt);

    private static readonly Shape Saloon = new(
        [new(0, -26), new(4, -52), new(90, -64), new(150, -70), new(198, -116), new(300, -118), new(362, -76), new(428, -70), new(442, -54), new(440, -24)],
        [new(162, -74), new(204, -110), new(294, -112), new(348, -77)], [250], [86, 356], 36, -118, -60);

    private static readonly Shape Suv = new(
        [new(0, -34), new(2, -72), new(80, -86), new(140, -92), new(190, -150), new(404, -152), new(436, -118), new(442, -34)],
        [new(152, -96), new(196, -142), new(396, -144), new(420, -100)], [262, 336], [92, 350], 42, -152, -80);

    private static readonly Shape Pickup = new(
        [new(0, -36), new(4, -78), new(100, -92), new(150, -98), new(182, -152), new(288, -154), new(300, -98), new(440, -98), new(442, -34)],
        [new(160, -100), new(190, -144), new(282, -146), new(290, -100)], [236], [86, 352], 42, -154, -74);

    public static void Draw(ArtCanvas art, VehicleKind kind, Livery livery)
    {
        // Kinds other than the SUV and the pickup are drawn as the saloon.
        var shape = kind switch { VehicleKind.Suv => Suv, VehicleKind.Pickup => Pickup, _ => Saloon };
        VehicleParts.ContactShadow(art, 440);
        using var body = Outline(shape);
        VehicleParts.Body(art, body, livery, shape.Roof, shape.Belt);
        using var glass = Smooth(shape.Glass);
        VehicleParts.Glass(art, glass);
        using var pillars = new SKPath();
        foreach (var x in shape.Pillars)
        {
            pillars.MoveTo(x, shape.Roof + 6);
            pillars.LineTo(x - 4, shape.Belt + 10);
        }
        art.Stroke(pillars, 6, livery.Paint.Darken(0.7f));
        if (kind == VehicleKind.Pickup)
        {
            using var bedRail = new SKPath();
            // Repeats the outline's bed edge, (300, -98) to (440, -98), so both must change
            // together.
            bedRail.MoveTo(300, -98);
            bedRail.LineTo(440, -98);
            art.Stroke(bedRail, 4, Palette.ChromeLight);
        }
        if (livery.RoofLights is { } lights)
            VehicleParts.RoofLights(art, new SKRect(215, shape.Roof - 12, 290, shape.Roof - 2), lights);
        // Placing the hub one radius above the ground makes the tyre touch y 0.
        foreach (var x in shape.Wheels) VehicleParts.Wheel(art, new SKPoint(x, -shape.WheelRadius), shape.WheelRadius, chunky: kind != VehicleKind.Saloon);
        VehicleParts.HeadLight(art, new SKRect(4, shape.Belt + 6, 30, shape.Belt + 14));
        VehicleParts.TailLight(art, new SKRect(430, shape.Belt - 2, 442, shape.Belt + 10));
    }

    /// <summary>The outline with round wheel arches cut into its sill.</summary>
    private static SKPath Outline(Shape shape)
    {
        var path = Smooth(shape.Outline, close: false);
        var r = shape.WheelRadius;
        var ground = -4f;
        path.LineTo(shape.Outline[^1].X - 6, ground - 14);
        // The sill is traced from tail to nose, so the arches must be cut from the rear wheel
        // forwards or the path would double back.
        foreach (var x in shape.Wheels.OrderDescending())
        {
            path.LineTo(x + r + 10, ground - 14);
            // Starts just below hub level on the right and sweeps 196 degrees anticlockwise over
            // the wheel, ending just below hub level on the left.
            path.ArcTo(Square(new SKPoint(x, -r), r + 9), 8, -196, false);
        }
        path.LineTo(8, ground - 16);
        path.Close();
        return path;
    }

    /// <summary>A polygon with its corners rounded, so the bodies read as pressed metal.</summary>
    public static SKPath Smooth(SKPoint[] points, bool close = true)
    {
        var path = new SKPath();
        path.MoveTo(points[0]);
        // Each inner point only pulls the curve, which ends midway to the next one: from (0, -26),
        // control (4, -52) leads to (47, -58). The first and last points are met exactly.
        for (var i = 1; i < points.Length - 1; i++)
        {
            var mid = new SKPoint((points[i].X + points[i + 1].X) / 2, (points[i].Y + points[i + 1].Y) / 2);
            path.QuadTo(points[i], mid);
        }
        path.LineTo(points[^1]);
        if (close) path.Close();
        return path;
    }
}
