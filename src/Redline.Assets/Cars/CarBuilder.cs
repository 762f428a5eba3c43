using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// Turns a design into its parts: the lofted body and cabin, lamps and trim that follow the skin, wings,
/// mirrors, pipes and four wheels. Pure and deterministic, so it runs on any thread.
/// </summary>
internal sealed class CarBuilder
{
    private readonly CarDesign d;
    private readonly BodyShape shape;
    private readonly List<CarPart> parts = [];
    private readonly List<Vector3> exhausts = [];

    private CarBuilder(CarDesign design)
    {
        d = design;
        shape = new BodyShape(design);
    }

    public static CarGeometry Build(CarDesign design)
    {
        var builder = new CarBuilder(design);
        builder.AddBody();
        builder.AddCabin();
        builder.AddFront();
        builder.AddTail();
        builder.AddSides();
        builder.AddWing();
        builder.AddWheels();
        var mid = (design.Clearance + design.DeckHeight) / 2;
        return new CarGeometry(design, builder.parts, new Vector3(0, mid, design.Nose), new Vector3(0, mid, design.Tail), builder.exhausts);
    }

    private void Add(string name, CarSurface surface, Mesh mesh) => parts.Add(new CarPart(name, surface, mesh));

    private void Add(string name, CarSurface surface, IEnumerable<Mesh> meshes) => Add(name, surface, Mesh.Merge(name, [.. meshes]));

    private void AddBody()
    {
        var rings = shape.Stations(72).Select(z => BodyShape.Mirror(shape.HalfRing(z), z)).ToList();
        Add("Body", CarSurface.Paint, MeshLoft.Loft(rings, name: "Body"));
    }

    private void AddCabin()
    {
        const int points = 14;
        float from = shape.CabinStart, to = shape.CabinEnd;
        if (d.Roof == RoofKind.Open)
        {
            // A raked screen in a frame, the cockpit's dark tub and a fairing behind each seat.
            var screenEnd = from + 0.34f;
            var screen = Stations(from, screenEnd, 8).Select(z => Shell(ScreenHalf(z, from, screenEnd, points), 0.012f, z)).ToList();
            Add("Windscreen", CarSurface.Glass, MeshLoft.Loft(screen, name: "Windscreen"));
            Add("Cockpit", CarSurface.Trim, SurfacePatch.Build(shape, screenEnd - 0.05f, to - 0.05f, 18.5f, BodyShape.HalfPoints - 1, 0.006f, "Cockpit"));
            var fairing = MeshShapes.Sphere(1f, 16, 10, "Fairing");
            Add("Fairings", CarSurface.Paint, new[] { -1, 1 }.Select(side => fairing.Transformed(
                Matrix4x4.CreateScale(0.2f, 0.2f, 0.42f) * Matrix4x4.CreateTranslation(side * 0.36f, shape.Top(to) - 0.02f, to + 0.12f))));
            return;
        }

        var canopy = Stations(from, to, 24).Select(z => BodyShape.Mirror(shape.CanopyHalf(z, points), z)).ToList();
        Add("Canopy", CarSurface.Glass, MeshLoft.Loft(canopy, name: "Canopy"));
        // The painted roof covers the canopy's crown, leaving the side windows, the screen and the rear glass.
        var roofFrom = float.Lerp(from, d.At(d.RoofFrontAt), 0.72f);
        var roofTo = float.Lerp(d.At(d.RoofRearAt), to, 0.45f);
        var roof = Stations(roofFrom, roofTo, 18).Select(z => Shell(shape.CanopyHalf(z, points)[10..], 0.012f, z, lift: 0.006f)).ToList();
        Add("Roof", CarSurface.Paint, MeshLoft.Loft(roof, name: "Roof"));
    }

    /// <summary>The windscreen's section: the canopy's, rising from the cowl to the screen's top edge.</summary>
    private Vector2[] ScreenHalf(float z, float from, float to, int points)
    {
        var full = shape.CanopyHalf(z, points);
        var belt = full[0].Y;
        var rise = (z - from) / (to - from) * (d.RoofHeight - belt);
        return [.. full[2..].Select(p => new Vector2(p.X, belt + (p.Y - belt) / MathF.Max(full[^1].Y - belt, 0.01f) * rise))];
    }

    /// <summary>A thin shell over an arc's right half: the arc across both sides, lifted, and back underneath.</summary>
    private static Vector3[] Shell(IReadOnlyList<Vector2> arc, float thickness, float z, float lift = 0f)
    {
        var centre = new Vector2(0, arc[0].Y - 0.3f);
        Vector2 Out(Vector2 p, float by) => p + Vector2.Normalize(p - centre) * by;
        var outer = new List<Vector2>();
        for (var i = 0; i < arc.Count; i++) outer.Add(Out(arc[i], lift + thickness));
        for (var i = arc.Count - 2; i >= 0; i--) outer.Add(Out(arc[i], lift + thickness) with { X = -Out(arc[i], lift + thickness).X });
        var ring = new List<Vector3>();
        foreach (var p in outer) ring.Add(new Vector3(p, z));
        for (var i = 0; i < arc.Count - 1; i++) ring.Add(new Vector3(-Out(arc[i], lift).X, Out(arc[i], lift).Y, z));
        for (var i = arc.Count - 1; i >= 0; i--) ring.Add(new Vector3(Out(arc[i], lift), z));
        return [.. ring];
    }

    private static IEnumerable<float> Stations(float from, float to, int count)
    {
        for (var i = 0; i < count; i++) yield return float.Lerp(from, to, (float)i / (count - 1));
    }

    private void AddFront()
    {
        var nose = d.Nose;
        var noseTop = shape.Top(nose);
        var noseBottom = shape.Bottom(nose);
        var noseHalf = shape.HalfWidth(nose);
        var face = (noseTop - noseBottom);
        var intake = RoundedPanel(noseHalf * 1.4f, face * 0.3f, 0.03f, "Intake");
        Add("Intake", CarSurface.Trim, intake.Transformed(Matrix4x4.CreateTranslation(0, noseBottom + face * 0.3f, nose - 0.004f)));
        Add("Splitter", CarSurface.Carbon, MeshLoft.Extrude([new(-0.16f, -0.012f), new(0.12f, -0.012f), new(0.14f, 0.012f), new(-0.16f, 0.012f)], noseHalf * 1.9f, "Splitter")
            .Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, d.Clearance + 0.02f, nose + 0.1f)));

        switch (d.Lamps)
        {
            case LampKind.Round:
                var lamp = MeshShapes.Disc(0.085f, 0, 24, "Lamp").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
                var bezel = MeshShapes.Torus(0.092f, 0.014f, 24, 6, "Bezel").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
                var at = nose + 0.02f;
                var places = new[] { -1, 1 }.Select(side => new Vector3(side * noseHalf * 0.68f, noseBottom + face * 0.74f, at - 0.012f)).ToList();
                Add("HeadLamps", CarSurface.HeadLamp, places.Select(p => lamp.Transformed(Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(p))));
                Add("LampBezels", CarSurface.Chrome, places.Select(p => bezel.Transformed(Matrix4x4.CreateTranslation(p))));
                break;
            case LampKind.Bar:
                Add("HeadLamps", CarSurface.HeadLamp, SurfacePatch.Build(shape, nose + 0.03f, nose + 0.09f, 15f, BodyShape.HalfPoints - 1, 0.008f, "HeadLamps"));
                break;
            default:
                Add("LampHousings", CarSurface.Trim, SurfacePatch.Build(shape, nose + 0.04f, nose + 0.36f, 12.2f, 16.4f, 0.005f, "LampHousings"));
                Add("HeadLamps", CarSurface.HeadLamp, SurfacePatch.Build(shape, nose + 0.08f, nose + 0.3f, 13.6f, 14.3f, 0.009f, "HeadLamps"));
                break;
        }

        if (d.BonnetScoop)
        {
            var z = float.Lerp(d.FrontAxle, shape.CabinStart, 0.45f);
            Add("Scoop", CarSurface.Paint, MeshShapes.Sphere(1f, 20, 10, "Scoop").Transformed(Matrix4x4.CreateScale(0.26f, 0.07f, 0.5f) * Matrix4x4.CreateTranslation(0, shape.Top(z) - 0.01f, z)));
            Add("ScoopMouth", CarSurface.Trim, RoundedPanel(0.36f, 0.05f, 0.02f, "ScoopMouth").Transformed(Matrix4x4.CreateTranslation(0, shape.Top(z) + 0.015f, z - 0.4f)));
        }
        if (d.Louvres)
        {
            var z = float.Lerp(d.FrontAxle, shape.CabinStart, 0.5f);
            Add("Louvres", CarSurface.Trim, Enumerable.Range(0, 5).Select(i =>
                SurfacePatch.Build(shape, z - 0.2f + i * 0.08f, z - 0.17f + i * 0.08f, 19f, 21.5f, 0.004f, "Louvre")));
        }
    }

    private void AddTail()
    {
        var tail = d.Tail;
        var top = shape.Top(tail);
        var bottom = shape.Bottom(tail);
        var half = shape.HalfWidth(tail);
        var height = top - bottom;
        Add("TailLamps", CarSurface.TailLamp, d.Lamps == LampKind.Round
            ? new[] { -1, 1 }.Select(side => MeshShapes.Disc(0.07f, 0, 20, "TailLamp").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * half * 0.68f, bottom + height * 0.72f, tail + 0.006f)))
            : [RoundedPanel(half * 1.8f, 0.045f, 0.02f, "TailBar").Transformed(Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, bottom + height * 0.8f, tail + 0.006f))]);
        Add("RearPanel", CarSurface.Trim, RoundedPanel(half * 1.5f, height * 0.3f, 0.04f, "RearPanel")
            .Transformed(Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, bottom + height * 0.28f, tail + 0.004f)));
        Add("Diffuser", CarSurface.Carbon, Enumerable.Range(0, 5).Select(i => MeshLoft.Extrude([new(0, 0), new(0.32f, 0), new(0.32f, 0.1f)], 0.012f, "Fin")
            .Transformed(Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation((i - 2) * half * 0.28f, d.Clearance - 0.01f, tail - 0.28f))));

        if (d.Exhausts == 0) return;
        var pipe = MeshShapes.Tube(0.05f, 0.04f, 0.12f, 24, "ExhaustTip").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
        var soot = MeshShapes.Disc(0.042f, 0, 20, "ExhaustSoot").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
        var y = bottom + 0.09f;
        var tips = new List<Mesh>();
        var soots = new List<Mesh>();
        for (var i = 0; i < d.Exhausts; i++)
        {
            var x = d.Exhausts == 1 ? 0 : (i / (d.Exhausts - 1f) - 0.5f) * d.ExhaustSpread * 2 * half;
            tips.Add(pipe.Transformed(Matrix4x4.CreateTranslation(x, y, tail + 0.02f)));
            soots.Add(soot.Transformed(Matrix4x4.CreateTranslation(x, y, tail + 0.04f)));
            exhausts.Add(new Vector3(x, y, tail + 0.08f));
        }
        Add("ExhaustTips", CarSurface.Chrome, tips);
        Add("ExhaustSoot", CarSurface.Trim, soots);
    }

    private void AddSides()
    {
        Add("Sills", CarSurface.Carbon, SurfacePatch.Build(shape, d.FrontAxle + d.WheelRadius + 0.14f, d.RearAxle - d.WheelRadius - 0.14f, 5.2f, 7.6f, 0.006f, "Sills"));
        if (d.SideIntakes)
            Add("SideIntakes", CarSurface.Trim, SurfacePatch.Build(shape, d.RearAxle - d.WheelRadius - 0.75f, d.RearAxle - d.WheelRadius - 0.2f, 9.2f, 12.6f, 0.005f, "SideIntakes"));

        var z = shape.CabinStart + 0.12f;
        var mirror = MeshShapes.Sphere(1f, 14, 8, "Mirror").Transformed(Matrix4x4.CreateScale(0.12f, 0.06f, 0.09f));
        var stalk = MeshShapes.Cylinder(0.012f, 0.16f, 8, name: "MirrorStalk").Transformed(Matrix4x4.CreateRotationZ(MathF.PI / 2));
        var x = shape.HalfWidth(z) * d.CabinWidth;
        var y = shape.Top(z) + 0.07f;
        Add("Mirrors", CarSurface.Paint, new[] { -1, 1 }.Select(side => mirror.Transformed(Matrix4x4.CreateTranslation(side * (x + 0.1f), y, z))));
        Add("MirrorStalks", CarSurface.Trim, new[] { -1, 1 }.Select(side => stalk.Transformed(Matrix4x4.CreateTranslation(side * (x + 0.02f), y - 0.02f, z + 0.02f))));
    }

    private void AddWing()
    {
        var z = d.Tail - 0.22f;
        var deck = shape.Top(z);
        var span = shape.HalfWidth(z) * 1.8f;
        switch (d.Wing)
        {
            case WingKind.Lip:
                Add("Spoiler", CarSurface.Paint, Aerofoil(0.2f, 0.035f, span).Transformed(Matrix4x4.CreateRotationX(-0.2f) * Matrix4x4.CreateTranslation(0, d.TailHeight + 0.01f, d.Tail - 0.1f)));
                break;
            case WingKind.Wing or WingKind.RaceWing:
                var race = d.Wing == WingKind.RaceWing;
                var height = deck + (race ? 0.36f : 0.2f);
                var chord = race ? 0.38f : 0.28f;
                Add("Wing", race ? CarSurface.Carbon : CarSurface.Paint, Aerofoil(chord, 0.05f, span).Transformed(Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateTranslation(0, height, z)));
                var post = MeshLoft.Extrude([new(-0.06f, 0), new(0.06f, 0), new(0.04f, height - deck + 0.04f), new(-0.04f, height - deck + 0.04f)], 0.02f, "WingPost");
                var posts = new[] { -1, 1 }.Select(side => post.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * span * 0.3f, deck - 0.04f, z)));
                if (race)
                {
                    var plate = MeshLoft.Extrude([new(-0.24f, -0.1f), new(0.26f, -0.06f), new(0.2f, 0.12f), new(-0.22f, 0.1f)], 0.016f, "EndPlate");
                    posts = posts.Concat(new[] { -1, 1 }.Select(side => plate.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * span / 2, height, z))));
                }
                Add("WingPosts", CarSurface.Trim, posts);
                break;
        }
    }

    private void AddWheels()
    {
        var wheel = new WheelMeshes(d.WheelRadius, d.Spokes);
        var placements = new[] { (d.FrontAxle, -1), (d.FrontAxle, 1), (d.RearAxle, -1), (d.RearAxle, 1) }
            .Select(w => Matrix4x4.CreateRotationZ(-w.Item2 * MathF.PI / 2) * Matrix4x4.CreateTranslation(w.Item2 * d.Track, d.WheelRadius, w.Item1)).ToList();
        Add("Tyres", CarSurface.Rubber, placements.Select(wheel.Tyre.Transformed));
        Add("Rims", CarSurface.Rim, placements.Select(wheel.Rim.Transformed));
        Add("BrakeDiscs", CarSurface.Brake, placements.Select(wheel.Disc.Transformed));
        Add("Calipers", CarSurface.Caliper, placements.Select(wheel.Caliper.Transformed));
    }

    /// <summary>A wing's section (round nose, sharp tail) pushed across the car.</summary>
    private static Mesh Aerofoil(float chord, float thickness, float span)
    {
        var outline = new List<Vector2>();
        for (var k = 0; k <= 10; k++)
        {
            var t = k / 10f;
            outline.Add(new Vector2(float.Lerp(-chord / 2, chord / 2, t), -thickness * 0.2f * MathF.Sin(t * MathF.PI)));
        }
        for (var k = 9; k >= 1; k--)
        {
            var t = k / 10f;
            outline.Add(new Vector2(float.Lerp(-chord / 2, chord / 2, t), thickness * MathF.Sqrt(t) * (1 - t) * 1.6f));
        }
        // The section lies across z (front at −z), swept along x.
        return MeshLoft.Extrude([.. outline], span, "Wing").Transformed(Matrix4x4.CreateRotationY(-MathF.PI / 2));
    }

    /// <summary>A flat rounded panel facing −z, centred on the origin.</summary>
    private static Mesh RoundedPanel(float width, float height, float depth, string name)
    {
        var outline = new List<Vector2>();
        var r = MathF.Min(width, height) * 0.35f;
        foreach (var (cx, cy, start) in new[] { (width / 2 - r, -height / 2 + r, -90f), (width / 2 - r, height / 2 - r, 0f), (-width / 2 + r, height / 2 - r, 90f), (-width / 2 + r, -height / 2 + r, 180f) })
            for (var k = 0; k <= 4; k++)
            {
                var a = (start + k * 22.5f) * Angles.DegToRad;
                outline.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
            }
        return MeshLoft.Extrude([.. outline], depth, name);
    }
}
