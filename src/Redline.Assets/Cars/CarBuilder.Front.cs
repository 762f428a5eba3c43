/*
 * Adds the parts at the front of the car. AddFront measures the body once at the nose and passes
 * underside, face height and half width to AddGrille and AddHeadLamps, which place most parts as
 * fractions of them. The nose is the low end of z, so subtracting from z moves a part forward, out
 * of the body. Matrices apply left to right: parts are shaped and turned about their own origin,
 * then moved into place.
 */
using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>The car's face: its openings, splitter, lamps and what sits on the bonnet.</summary>
internal sealed partial class CarBuilder
{
    private void AddFront()
    {
        var nose = d.Nose;
        var bottom = shape.Bottom(nose);
        var face = shape.Top(nose) - bottom;
        var half = shape.HalfWidth(nose);
        AddGrille(nose, bottom, face, half);
        // The blade's top runs just inside the nose's underside, and no wider than where that underside still lies flat,
        // so it reads as part of the bumper rather than hanging below the rounded corners.
        var reach = d.Splitter;
        // The profile is drawn with x as forward reach. The quarter turn about Y sends +x to -z,
        // so the blade stands out ahead of the nose by reach, runs 0.3 back under it, and its
        // extruded depth lies across the car.
        Add("Splitter", CarSurface.Carbon, MeshLoft.Extrude([new(-0.3f, -0.02f), new(reach - 0.02f, -0.02f), new(reach, 0.004f), new(-0.3f, 0.004f)], half * 1.4f, "Splitter")
            .Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, bottom + 0.008f, nose)));
        AddHeadLamps(nose, bottom, face, half);

        if (d.BonnetScoop)
        {
            var z = float.Lerp(d.FrontAxle, shape.CabinStart, 0.45f);
            // Scaling a unit sphere makes these the half sizes, so the dome's front tip is at z -
            // 0.5 and the mouth sits 0.1 behind it.
            Add("Scoop", CarSurface.Paint, MeshShapes.Sphere(1f, 20, 10, "Scoop").Transformed(Matrix4x4.CreateScale(0.26f, 0.07f, 0.5f) * Matrix4x4.CreateTranslation(0, shape.Top(z) - 0.01f, z)));
            Add("ScoopMouth", CarSurface.Opening, RoundedPanel(0.36f, 0.05f, 0.02f, "ScoopMouth").Transformed(Matrix4x4.CreateTranslation(0, shape.Top(z) + 0.015f, z - 0.4f)));
        }
        if (d.Louvres)
        {
            var z = float.Lerp(d.FrontAxle, shape.CabinStart, 0.5f);
            // Five slits, each 0.03 long at a pitch of 0.08: the first runs from z - 0.2 to z -
            // 0.17, the last from z + 0.12 to z + 0.15.
            Add("Louvres", CarSurface.Opening, Enumerable.Range(0, 5).Select(i =>
                SurfacePatch.Build(shape, z - 0.2f + i * 0.08f, z - 0.17f + i * 0.08f, 19f, 21.5f, 0.004f, "Louvre")));
        }
    }

    /// <summary>The openings on the nose's flat face: dark, some in a chrome surround standing just behind them.</summary>
    private void AddGrille(float nose, float bottom, float face, float half)
    {
        var dark = new List<Mesh>();
        var chrome = new List<Mesh>();
        // The dark panel stands 0.006 ahead of its surround and covers the middle, so only the
        // surround's extra size shows: 0.05 more width leaves a rim of 0.025 on each side.
        // Swapping the depths would hide the opening.
        void Opening(Mesh panel, float x, float y, Mesh? surround = null)
        {
            dark.Add(panel.Transformed(Matrix4x4.CreateTranslation(x, y, nose - 0.004f)));
            if (surround is not null) chrome.Add(surround.Transformed(Matrix4x4.CreateTranslation(x, y, nose + 0.002f)));
        }
        Mesh Panel(float w, float h, float roundness = 0.35f) => RoundedPanel(w, h, 0.02f, "Grille", roundness);
        static Mesh Outline(Vector2[] corners) => MeshLoft.Extrude(corners, 0.02f, "Grille");

        // Widths are multiples of the half width, so half * 1.7 spans 85 percent of the nose;
        // heights are fractions of the face, measured up from the underside to the panel's centre.
        switch (d.Grille)
        {
            case GrilleKind.Slot:
                Opening(Panel(half * 1.7f, face * 0.14f, 0.5f), 0, bottom + face * 0.2f);
                break;
            case GrilleKind.Race:
                Opening(Panel(half * 0.7f, face * 0.32f), 0, bottom + face * 0.26f);
                // Each side opening spans 0.41 to 0.91 of the half width, and the middle one ends
                // at 0.35, which leaves a painted bar between them.
                foreach (var side in new[] { -1, 1 }) Opening(Panel(half * 0.5f, face * 0.42f, 0.25f), side * half * 0.66f, bottom + face * 0.34f);
                AddCanards(nose, bottom + face * 0.42f);
                break;
            case GrilleKind.Upright:
                Opening(Panel(half * 1.5f, face * 0.46f, 0.3f), 0, bottom + face * 0.56f, Panel(half * 1.5f + 0.05f, face * 0.46f + 0.05f, 0.3f));
                Opening(Panel(half * 1.2f, face * 0.12f, 0.5f), 0, bottom + face * 0.14f);
                break;
            case GrilleKind.Oval:
                Opening(Panel(half * 0.9f, face * 0.4f, 0.5f), 0, bottom + face * 0.42f, Panel(half * 0.9f + 0.04f, face * 0.4f + 0.04f, 0.5f));
                break;
            case GrilleKind.Closed:
                Opening(Panel(half * 1.1f, face * 0.1f, 0.5f), 0, bottom + face * 0.14f);
                break;
            case GrilleKind.Tall:
                // A framed grille of bright slats between the lamps, a slim intake low in a painted bumper.
                var y = bottom + face * 0.62f;
                Opening(Panel(half * 0.9f, face * 0.34f, 0.18f), 0, y, Panel(half * 0.9f + 0.05f, face * 0.34f + 0.05f, 0.18f));
                // The slats reach 0.124 of the face either side of y, within the opening's 0.17,
                // and stand 0.012 ahead of the dark panel so that it does not cover them.
                for (var k = -2; k <= 2; k++) chrome.Add(Panel(half * 0.88f, 0.014f, 0.5f).Transformed(Matrix4x4.CreateTranslation(0, y + k * face * 0.062f, nose - 0.016f)));
                Opening(Panel(half * 1.1f, face * 0.1f), 0, bottom + face * 0.22f);
                chrome.Add(Panel(half * 0.7f, face * 0.04f, 0.5f).Transformed(Matrix4x4.CreateTranslation(0, bottom + face * 0.07f, nose - 0.006f)));
                break;
            case GrilleKind.Angular:
                Opening(Outline([new(-0.46f * half, 0.1f * face), new(0.46f * half, 0.1f * face), new(0.34f * half, 0.3f * face), new(-0.34f * half, 0.3f * face)]), 0, bottom);
                foreach (var side in new[] { -1, 1 })
                {
                    Vector2[] corner = [new(0.5f * half, 0.12f * face), new(0.82f * half, 0.2f * face), new(0.84f * half, 0.5f * face), new(0.56f * half, 0.3f * face)];
                    // Mirroring in x turns a counter-clockwise outline clockwise; reversing the
                    // points restores the winding that the right-hand corner has.
                    Opening(Outline(side > 0 ? corner : [.. corner.Reverse().Select(p => p with { X = -p.X })]), 0, bottom);
                }
                break;
            default:
                Opening(Panel(half * 1.4f, face * 0.3f), 0, bottom + face * 0.3f);
                break;
        }
        Add("Intake", CarSurface.Opening, dark);
        // Only the kinds with a surround fill this list, so the others add no empty chrome part.
        if (chrome.Count > 0) Add("GrilleSurround", CarSurface.Chrome, chrome);
    }

    /// <summary>Small fins on the nose's corners, as a race car wears.</summary>
    private void AddCanards(float nose, float y)
    {
        var z = nose + 0.16f;
        var fin = MeshLoft.Extrude([new(-0.14f, -0.02f), new(0.1f, 0f), new(0.1f, 0.03f), new(-0.14f, -0.005f)], 0.012f, "Canard");
        var x = shape.HalfWidth(z) + 0.03f;
        // Two fins a side, the upper one 0.09 higher and 0.054 further back. The scale comes
        // first, while the fin's thickness still lies on z, and widens it from 0.012 to 0.072
        // before the turn lays it across the car.
        Add("Canards", CarSurface.Carbon, new[] { -1, 1 }.SelectMany(side => new[] { 0f, 0.09f }.Select(up =>
            fin.Transformed(Matrix4x4.CreateScale(1, 1, 6f) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * (x - 0.02f), y + up, z + up * 0.6f)))));
    }

    private void AddHeadLamps(float nose, float bottom, float face, float half)
    {
        switch (d.Lamps)
        {
            case LampKind.Round:
                var lamp = MeshShapes.Disc(0.085f, 0, 24, "Lamp").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
                var bezel = MeshShapes.Torus(0.092f, 0.014f, 24, 6, "Bezel").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
                var places = new[] { -1, 1 }.Select(side => new Vector3(side * half * 0.68f, bottom + face * 0.74f, nose - 0.016f)).ToList();
                // The quarter turn about X carries +y to +z, towards the tail, so the lamp needs a
                // half turn about Y to face forward. A ring looks the same from both sides, so the
                // bezel goes without.
                Add("HeadLamps", CarSurface.HeadLamp, places.Select(p => lamp.Transformed(Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(p))));
                Add("LampBezels", CarSurface.Chrome, places.Select(p => bezel.Transformed(Matrix4x4.CreateTranslation(p))));
                break;
            case LampKind.Upright:
                AddUprightLamps(nose);
                break;
            case LampKind.Bar:
                // In HalfRing's order the upper flank starts at index 9 and the top centre is 23,
                // so this band runs from partway up the flank to the centreline.
                Add("HeadLamps", CarSurface.HeadLamp, SurfacePatch.Build(shape, nose + 0.03f, nose + 0.09f, 15f, BodyShape.HalfPoints - 1, 0.008f, "HeadLamps"));
                break;
            case LampKind.Blade:
                Add("LampHousings", CarSurface.Trim, SurfacePatch.Build(shape, nose + 0.05f, nose + 0.62f, 14.4f, 15.8f, 0.005f, "LampHousings"));
                // The lamp's range lies inside its housing's in both directions, and its larger
                // offset, 0.009 against 0.005, keeps it from being buried.
                Add("HeadLamps", CarSurface.HeadLamp, SurfacePatch.Build(shape, nose + 0.08f, nose + 0.56f, 14.85f, 15.3f, 0.009f, "HeadLamps"));
                break;
            default:
                Add("LampHousings", CarSurface.Trim, SurfacePatch.Build(shape, nose + 0.04f, nose + 0.36f, 12.2f, 16.4f, 0.005f, "LampHousings"));
                Add("HeadLamps", CarSurface.HeadLamp, SurfacePatch.Build(shape, nose + 0.08f, nose + 0.3f, 13.6f, 14.3f, 0.009f, "HeadLamps"));
                break;
        }
    }

    /// <summary>Round lamps standing in the wings' tops, each at the mouth of a painted barrel the wing swells over.</summary>
    private void AddUprightLamps(float nose)
    {
        var z = float.Lerp(nose, d.FrontAxle, 0.45f);
        var x = shape.HalfWidth(z) * 0.7f;
        // Taken from the section itself, since the skin this far out can lie well off the
        // centreline's Top.
        var y = SkinHeight(z, x) + 0.02f;
        const float tilt = 0.3f;
        // The last turn tips the forward-facing lamp up by 0.3 radians, about 17 degrees. Bezel
        // and barrel get there in a single turn of a quarter plus tilt, which puts them on the
        // same axis, pointing back and down.
        var lamp = MeshShapes.Disc(0.082f, 0, 20, "Lamp").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateRotationX(tilt));
        var bezel = MeshShapes.Torus(0.088f, 0.012f, 20, 5, "Bezel").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2 + tilt));
        // Moving by half the 0.3 length before turning puts the barrel's front end at the lamp's
        // place, so the rest runs back into the wing.
        var barrel = MeshShapes.Cylinder(0.098f, 0.3f, 16, name: "LampBarrel").Transformed(
            Matrix4x4.CreateTranslation(0, 0.15f, 0) * Matrix4x4.CreateRotationX(MathF.PI / 2 + tilt));
        var places = new[] { -1, 1 }.Select(side => Matrix4x4.CreateTranslation(side * x, y, z)).ToList();
        Add("LampBarrels", CarSurface.Paint, places.Select(barrel.Transformed));
        // The small step forward keeps the lamp's face clear of the barrel's end.
        Add("HeadLamps", CarSurface.HeadLamp, places.Select(p => lamp.Transformed(Matrix4x4.CreateTranslation(0, 0, -0.006f) * p)));
        Add("LampBezels", CarSurface.Chrome, places.Select(bezel.Transformed));
    }

    /// <summary>The height of the body's upper skin at <paramref name="x"/> across the section at z.</summary>
    private float SkinHeight(float z, float x)
    {
        var ring = shape.HalfRing(z);
        // The ring runs from bottom centre out to its widest point and back to top centre, so a
        // given x occurs on both the underside and the upper skin. Stopping at the widest point
        // leaves the underside out.
        var widest = Array.FindIndex(ring, p => p.X == ring.Max(q => q.X));
        // Walks outward from the top centre to the first segment that straddles x and
        // interpolates: between (0.5, 0.8) and (0.6, 0.7), x = 0.55 gives 0.75. The 1e-4 floor
        // avoids dividing zero by zero on a vertical segment.
        for (var i = ring.Length - 1; i > widest; i--)
            if (ring[i - 1].X >= x && ring[i].X <= x)
                return float.Lerp(ring[i].Y, ring[i - 1].Y, (x - ring[i].X) / MathF.Max(ring[i - 1].X - ring[i].X, 1e-4f));
        // Reached when no segment straddles x, as when x lies beyond the section's widest point.
        return shape.Top(z);
    }
}
