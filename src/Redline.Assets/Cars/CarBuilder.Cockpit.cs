/*
 * Builds the open cockpit from front to back along z, which grows towards the tail: glass, its
 * frame, the tub, the seats, then a hump behind each. Heights and widths come from the shared body
 * shape, so the parts follow the design's curves.
 */
using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>An open car's cockpit: a framed screen, the dark tub, two seats and the humps that run back from their headrests.</summary>
internal sealed partial class CarBuilder
{
    private void AddCockpit(float from, float to, int points)
    {
        var screenEnd = from + 0.34f;
        var screen = Stations(from, screenEnd, 8).Select(z => Shell(ScreenHalf(z, from, screenEnd, points), 0.012f, z)).ToList();
        Add("Windscreen", CarSurface.Glass, MeshLoft.Loft(screen, name: "Windscreen"));
        var edge = ScreenHalf(screenEnd, from, screenEnd, points);
        // Traces the screen's rear edge as one line, mirrored side first. An edge of a, b, c
        // becomes -a, -b, c, b, a, so the last point is not doubled.
        var hoop = edge.Reverse().Skip(1).Select(p => new Vector3(-p.X, p.Y, screenEnd)).Reverse()
            .Concat(edge.Reverse().Select(p => new Vector3(p.X, p.Y, screenEnd))).ToList();
        Add("ScreenFrame", CarSurface.Chrome, Rod(hoop, 0.014f, "ScreenFrame"));
        // Starts 0.05 ahead of the screen's end so the two overlap.
        Add("Cockpit", CarSurface.Trim, SurfacePatch.Build(shape, screenEnd - 0.05f, to - 0.05f, 18.5f, BodyShape.HalfPoints - 1, 0.006f, "Cockpit"));

        var seatZ = to - 0.08f;
        AddInterior(seatZ, shape.Top(seatZ) + 0.42f, from);
        var places = new[] { -1, 1 }.Select(side => side * shape.HalfWidth(seatZ) * d.CabinWidth * 0.4f).ToList();
        Add("Headrests", CarSurface.Paint, places.Select(x => Hump(x, to + 0.02f, 0.8f, 0.12f, 0.2f)));
    }

    /// <summary>A fairing that rises from the deck behind a headrest and runs back, lower and narrower, into it.</summary>
    private Mesh Hump(float x, float from, float length, float halfWidth, float height)
    {
        const int arc = 12;
        var rings = Stations(from, from + length, 12).Select((z, i) =>
        {
            // The divisor is one less than the twelve stations, so t ends at 1; change both
            // together.
            var t = i / 11f;
            var deck = shape.Top(z) - 0.03f;
            // Height falls from 0.2 to the 0.012 floor, less than the 0.03 the deck line is sunk,
            // so the tail ends below the body's top line.
            var h = MathF.Max(height * MathF.Pow(1 - t, 0.8f), 0.012f);
            var w = halfWidth * (1 - 0.45f * t);
            return Enumerable.Range(0, arc).Select(k =>
            {
                var a = k * MathF.PI / (arc - 1);
                // Sine at pi can come out just below zero, and a fractional power of that is not a
                // number.
                return new Vector3(x + w * MathF.Cos(a), deck + h * MathF.Pow(MathF.Max(MathF.Sin(a), 0f), 0.7f), z);
            }).ToArray();
        }).ToList();
        return MeshLoft.Loft(rings, name: "Headrest");
    }
}
