/*
 * Builds a car's meshes from a CarDesign in one pass. Build makes a private builder, whose
 * constructor derives a BodyShape from the design, and then runs the Add steps in turn. The steps
 * measure that shape at chosen z positions, form meshes there and append them through Add, as
 * named parts with a surface, to one shared list. AddTail also records where the pipes end, and
 * both lists go into the returned CarGeometry. Throughout, z grows from nose to tail, y is up, and
 * a side of −1 or 1 mirrors x.
 */
using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// Turns a design into its parts: the lofted body and cabin, lamps and trim that follow the skin, wings,
/// mirrors, pipes and four wheels. Pure and deterministic, so it runs on any thread.
/// </summary>
internal sealed partial class CarBuilder
{
    private readonly CarDesign d;
    private readonly BodyShape shape;
    private readonly List<CarPart> parts = [];
    /// <summary>
    /// AddTail adds one point a pipe, 0.08 behind the tail on the pipe's axis, and none when the
    /// design has no exhausts.
    /// </summary>
    private readonly List<Vector3> exhausts = [];

    private CarBuilder(CarDesign design)
    {
        d = design;
        shape = new BodyShape(design);
    }

    /// <summary>
    /// Each call makes its own builder, so two calls share neither the part list nor the exhaust
    /// list.
    /// </summary>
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
        // The nose and tail points lie on the centre line, halfway between clearance and deck: a
        // clearance of 0.1 and a deck at 0.9 put both at y = 0.5.
        var mid = (design.Clearance + design.DeckHeight) / 2;
        return new CarGeometry(design, builder.parts, new Vector3(0, mid, design.Nose), new Vector3(0, mid, design.Tail), builder.exhausts);
    }

    private void Add(string name, CarSurface surface, Mesh mesh) => parts.Add(new CarPart(name, surface, mesh));

    /// <summary>
    /// Merges the meshes into one part. The spread runs a lazy query here, once, so callers can
    /// pass a Select without listing it first.
    /// </summary>
    private void Add(string name, CarSurface surface, IEnumerable<Mesh> meshes) => Add(name, surface, Mesh.Merge(name, [.. meshes]));

    private void AddBody()
    {
        // Each half ring is mirrored into a closed ring. The list is fixed here because the same
        // rings feed both the loft and the normals.
        var rings = shape.Stations(72).Select(z => BodyShape.Mirror(shape.HalfRing(z), z)).ToList();
        var body = MeshLoft.Loft(rings, name: "Body");
        // Must get the very rings the loft was built from, since it finds a vertex by its ring and
        // its place in the ring.
        SmoothSkinNormals(body, rings);
        Add("Body", CarSurface.Paint, body);
    }

    /// <summary>
    /// The skin's normals from its rings by central differences, then eased with their neighbours: face
    /// normals lean with each quad's diagonal, which shows as ripples and rings in a glossy bonnet's highlight.
    /// The loft lays its skin out ring by ring, the seam point repeated; its caps follow and keep theirs.
    /// </summary>
    private static void SmoothSkinNormals(Mesh skin, IReadOnlyList<Vector3[]> rings)
    {
        // A ring of count points takes count + 1 vertices in the skin because of the repeated
        // seam. With 40 points, ring 2 starts at vertex 82 in the skin but at 80 in the fresh
        // array, which has no seam copy.
        int count = rings[0].Length, stride = count + 1;
        var fresh = new Vector3[rings.Count * count];
        for (var r = 0; r < rings.Count; r++)
        {
            for (var i = 0; i < count; i++)
            {
                // Along the car the neighbours are clamped, so the first and last rings use a
                // one-sided difference; around the ring they wrap past the seam.
                var along = rings[Math.Min(r + 1, rings.Count - 1)][i] - rings[Math.Max(r - 1, 0)][i];
                var around = rings[r][(i + 1) % count] - rings[r][(i + count - 1) % count];
                var normal = Vector3.Cross(around, along);
                // The loft's own normal does two jobs: it decides which way the new one points,
                // and it stands in where the cross product all but vanishes, as where ring points
                // coincide.
                var old = skin.Normals[r * stride + i];
                fresh[r * count + i] = normal.LengthSquared() < 1e-14f ? old : Vector3.Normalize(Vector3.Dot(normal, old) < 0 ? -normal : normal);
            }
        }
        // A second pass, reading only the fresh array, so that no normal is eased with one already
        // eased.
        for (var r = 0; r < rings.Count; r++)
        {
            // Runs one past the last point: at i = count, k wraps to 0, so both copies of the seam
            // vertex get the same normal and no crease shows there.
            for (var i = 0; i <= count; i++)
            {
                var k = i % count;
                // A normal weighs 2 against four neighbours at 0.5 each, so half the sum is its
                // own. On the end rings the clamped neighbour is the point itself, which raises
                // its share to 2.5. Normalizing afterwards makes the total weight irrelevant.
                var sum = fresh[r * count + k] * 2
                    + fresh[r * count + (k + 1) % count] * 0.5f + fresh[r * count + (k + count - 1) % count] * 0.5f
                    + fresh[Math.Min(r + 1, rings.Count - 1) * count + k] * 0.5f + fresh[Math.Max(r - 1, 0) * count + k] * 0.5f;
                skin.Normals[r * stride + i] = Vector3.Normalize(sum);
            }
        }
    }

    private void AddCabin()
    {
        // AddButtresses and AddRoofRails pick points 9 and 10 out of a canopy section of this
        // count, so changing it moves the buttresses and the rails as well as the lining's detail.
        const int points = 14;
        float from = shape.CabinStart, to = shape.CabinEnd;
        // An open car gets its cabin from AddCockpit alone; the return skips the greenhouse,
        // lining, interior, rails and buttresses below.
        if (d.Roof == RoofKind.Open)
        {
            AddCockpit(from, to, points);
            return;
        }

        AddGreenhouse();
        // The cabin's floor and tub are dark, not the paint the body's loft runs under the glass.
        Add("Cockpit", CarSurface.Trim, SurfacePatch.Build(shape, from + 0.02f, to - 0.02f, 17.5f, BodyShape.HalfPoints - 1, 0.006f, "Cockpit"));
        // A dark lining just inside the glass, facing in: the far side shows behind what sits in the cabin, the near side lets it be seen.
        var cabin = Stations(from + 0.04f, to - 0.04f, 12).Select(z => BodyShape.Mirror(
            [.. shape.CanopyHalf(z, points).Select(p => new Vector2(p.X * 0.94f, float.Lerp(p.Y, shape.Top(z) - 0.03f, 0.08f) - 0.01f))], z).Reverse().ToArray()).ToList();
        // Reversing each ring is what turns the lining's faces inward. Its width shrinks to 0.94
        // and its height moves 8% towards the belt, then down 0.01: with the belt line at 0.9, a
        // point at 1.2 ends at 1.166.
        Add("Cabin", CarSurface.Trim, MeshLoft.Loft(cabin, name: "Cabin"));
        // The nearer of two limits, so a long roof does not push the seats far back. With d.At
        // giving 1.5 for the front edge and 2.6 for the rear, the backs stand at 2.2; with a rear
        // of 1.9 they stand at 2.0.
        var seatBack = MathF.Min(d.At(d.RoofRearAt) + 0.1f, d.At(d.RoofFrontAt) + 0.7f);
        // The canopy section's last point is its crown, so the headrests stay 0.1 below the roof
        // at the seats' own station.
        AddInterior(seatBack, shape.CanopyHalf(seatBack, points)[^1].Y - 0.1f, from);
        if (d.RoofRails) AddRoofRails(points);
        if (d.Buttresses) AddButtresses(points);
    }

    /// <summary>
    /// Sweeps one rod a side from the roof's rear edge to 45% of the way from the cabin's end to
    /// the tail, ending 0.02 under the deck so that no gap opens.
    /// </summary>
    private void AddButtresses(int points)
    {
        float from = d.At(d.RoofRearAt), to = float.Lerp(shape.CabinEnd, d.Tail, 0.45f);
        var start = shape.CanopyHalf(from, points)[9];
        var end = new Vector2(shape.HalfWidth(to) * d.CabinWidth * 0.9f, shape.Top(to) - 0.02f);
        Add("Buttresses", CarSurface.Paint, new[] { -1, 1 }.Select(side => Rod([.. Stations(0, 1, 10).Select(t =>
        {
            // Out to the wing first, then down: the arch of a buttress seen from the side.
            var x = float.Lerp(start.X, end.X, MathF.Sqrt(t));
            // The square root and the square set the arch: at t = 0.25, x has gone half its way
            // and y only a sixteenth.
            var y = float.Lerp(start.Y, end.Y, t * t);
            return new Vector3(side * x, y, float.Lerp(from, to, t));
        })], 0.035f, "Buttress")));
    }

    private void AddRoofRails(int points)
    {
        float from = d.At(d.RoofFrontAt) + 0.05f, to = d.At(d.RoofRearAt);
        var crown = shape.CanopyHalf((from + to) / 2, points);
        // One x, taken at the middle of the rails' run, keeps them straight in plan while their
        // height follows the canopy at each station.
        var x = crown[10].X;
        var rails = new[] { -1, 1 }.Select(side => Rod([.. Stations(from, to, 10).Select(z =>
            new Vector3(side * x, shape.CanopyHalf(z, points)[10].Y + 0.07f, z))], 0.018f, "RoofRail"));
        // The feet stand 0.03 above the canopy and the rails 0.07, so the feet's origins lie about
        // 0.04 under the rail; change the two offsets together.
        var feet = new[] { -1, 1 }.SelectMany(side => new[] { from + 0.03f, to - 0.03f }.Select(z =>
            MeshShapes.Cylinder(0.02f, 0.08f, 8, name: "RailFoot").Transformed(Matrix4x4.CreateTranslation(side * x, shape.CanopyHalf(z, points)[10].Y + 0.03f, z))));
        Add("RoofRails", CarSurface.Trim, rails.Concat(feet));
    }

    /// <summary>The windscreen's section: the canopy's, rising from the cowl to the screen's top edge.</summary>
    internal Vector2[] ScreenHalf(float z, float from, float to, int points)
    {
        // Scales the section's height so its crown climbs evenly from the belt at from to the roof
        // height at to, which must differ. With the belt at 0.9, the roof at 1.2 and z halfway,
        // the rise is 0.15; a point halfway up a canopy whose crown is at 1.2 lands at 0.975.
        var full = shape.CanopyHalf(z, points);
        var belt = full[0].Y;
        var rise = (z - from) / (to - from) * (d.RoofHeight - belt);
        // Drops the two lowest points, though the belt still comes from the first. The floor of
        // 0.01 keeps a canopy lying flat on the belt from dividing by zero.
        return [.. full[2..].Select(p => new Vector2(p.X, belt + (p.Y - belt) / MathF.Max(full[^1].Y - belt, 0.01f) * rise))];
    }

    /// <summary>A thin shell over an arc's right half: the arc across both sides, lifted, and back underneath.</summary>
    internal static Vector3[] Shell(IReadOnlyList<Vector2> arc, float thickness, float z, float lift = 0f)
    {
        // Points are pushed out along rays from this centre, 0.3 below the arc's first point, so
        // lift and thickness grow roughly square to the arc.
        var centre = new Vector2(0, arc[0].Y - 0.3f);
        Vector2 Out(Vector2 p, float by) => p + Vector2.Normalize(p - centre) * by;
        var outer = new List<Vector2>();
        for (var i = 0; i < arc.Count; i++) outer.Add(Out(arc[i], lift + thickness));
        // Starts one short of the crown, which is on the centre line and must not be doubled. The
        // arc therefore has to run from its outer end to the middle.
        for (var i = arc.Count - 2; i >= 0; i--) outer.Add(Out(arc[i], lift + thickness) with { X = -Out(arc[i], lift + thickness).X });
        var ring = new List<Vector3>();
        foreach (var p in outer) ring.Add(new Vector3(p, z));
        // The way back underneath runs from the left end over the crown to the right end, closing
        // the ring. An arc of 12 points gives 23 above and 23 below, 46 in all.
        for (var i = 0; i < arc.Count - 1; i++) ring.Add(new Vector3(-Out(arc[i], lift).X, Out(arc[i], lift).Y, z));
        for (var i = arc.Count - 1; i >= 0; i--) ring.Add(new Vector3(Out(arc[i], lift), z));
        return [.. ring];
    }

    /// <summary>
    /// Evenly spaced positions with both ends included: 0 to 1 in 10 steps by a ninth. The count
    /// must be at least 2, because the spacing divides by count − 1.
    /// </summary>
    internal static IEnumerable<float> Stations(float from, float to, int count)
    {
        for (var i = 0; i < count; i++) yield return float.Lerp(from, to, (float)i / (count - 1));
    }

    private void AddTail()
    {
        var tail = d.Tail;
        var top = shape.Top(tail);
        var bottom = shape.Bottom(tail);
        var half = shape.HalfWidth(tail);
        var height = top - bottom;
        // Round lamps are two discs; any other kind gets one bar across the tail. RoundedPanel
        // faces −z, so the half turn about y makes the bar face backwards, and 0.006 holds the
        // lamps just behind the tail's plane.
        Add("TailLamps", CarSurface.TailLamp, d.Lamps == LampKind.Round
            ? new[] { -1, 1 }.Select(side => MeshShapes.Disc(0.07f, 0, 20, "TailLamp").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * half * 0.68f, bottom + height * 0.72f, tail + 0.006f)))
            : [RoundedPanel(half * 1.8f, 0.045f, 0.02f, "TailBar").Transformed(Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, bottom + height * 0.8f, tail + 0.006f))]);
        Add("RearPanel", CarSurface.Trim, RoundedPanel(half * 1.5f, height * 0.3f, 0.04f, "RearPanel")
            .Transformed(Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, bottom + height * 0.28f, tail + 0.004f)));
        // The quarter turn takes the outline's x to z, so each fin grows from nothing to 0.1 tall
        // between tail − 0.28 and tail + 0.04. The factor i − 2 centres the five on the car.
        Add("Diffuser", CarSurface.Carbon, Enumerable.Range(0, 5).Select(i => MeshLoft.Extrude([new(0, 0), new(0.32f, 0), new(0.32f, 0.1f)], 0.012f, "Fin")
            .Transformed(Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation((i - 2) * half * 0.28f, d.Clearance - 0.01f, tail - 0.28f))));

        // Leaves only after the lamps, panel and diffuser are added, so a car without pipes still
        // gets those.
        if (d.Exhausts == 0) return;
        var pipe = MeshShapes.Tube(0.05f, 0.04f, 0.12f, 24, "ExhaustTip").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
        var soot = MeshShapes.Disc(0.042f, 0, 20, "ExhaustSoot").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
        var y = bottom + 0.09f;
        var tips = new List<Mesh>();
        var soots = new List<Mesh>();
        // With half = 0.9 and a spread of 0.5, two pipes sit at ±0.45 and three add one at 0. Four
        // sit at ±0.385 and ±0.515. A single pipe has its own case because the general formula
        // divides by the count minus one.
        for (var i = 0; i < d.Exhausts; i++)
        {
            // Four pipes go in two pairs; a row of four touching rings would read as a badge.
            var x = d.Exhausts switch
            {
                1 => 0f,
                4 => (i < 2 ? -1 : 1) * (d.ExhaustSpread * half + (i % 2 == 0 ? -0.065f : 0.065f)),
                _ => (i / (d.Exhausts - 1f) - 0.5f) * d.ExhaustSpread * 2 * half,
            };
            tips.Add(pipe.Transformed(Matrix4x4.CreateTranslation(x, y, tail + 0.02f)));
            soots.Add(soot.Transformed(Matrix4x4.CreateTranslation(x, y, tail + 0.04f)));
            exhausts.Add(new Vector3(x, y, tail + 0.08f));
        }
        Add("ExhaustTips", CarSurface.Chrome, tips);
        Add("ExhaustSoot", CarSurface.Opening, soots);
    }

    private void AddSides()
    {
        // The sills keep 0.14 clear of each wheel's radius. The pair 5.2 and 7.6 are places around
        // the half ring, counted in its points up to HalfPoints − 1; fractions fall between
        // points.
        Add("Sills", CarSurface.Carbon, SurfacePatch.Build(shape, d.FrontAxle + d.WheelRadius + 0.14f, d.RearAxle - d.WheelRadius - 0.14f, 5.2f, 7.6f, 0.006f, "Sills"));
        // The rear edge is fixed 0.2 ahead of the wheel and the front edge moves with the intake's
        // strength: 0.5 makes it 0.275 long.
        var intakeStart = d.RearAxle - d.WheelRadius - 0.2f - 0.55f * d.SideIntake;
        if (d.SideIntake > 0)
            Add("SideIntakes", CarSurface.Opening, SurfacePatch.Build(shape, intakeStart, d.RearAxle - d.WheelRadius - 0.2f, 9.2f, MathF.Min(9.2f + 3.4f * d.SideIntake, 16f), 0.005f, "SideIntakes"));
        // The rear shut line stays 0.08 ahead of an intake, or 0.12 ahead of the wheel when there
        // is none, so the seam does not cut through the opening.
        AddDoors(d.SideIntake > 0 ? intakeStart - 0.08f : d.RearAxle - d.WheelRadius - 0.12f);

        AddMirrors();
    }

    /// <summary>Mirrors on stalks rising from the door's top just behind the A-pillar's foot, their glass facing back.</summary>
    private void AddMirrors()
    {
        var z = shape.CabinStart + 0.16f;
        var foot = shape.HalfWidth(z) * d.CabinWidth + 0.02f;
        var skin = SkinHeight(z, foot);
        var reach = new Vector3(0.13f, 0.1f, 0.03f);
        var housing = MeshShapes.Sphere(1f, 16, 10, "Mirror").Transformed(Matrix4x4.CreateScale(0.1f, 0.055f, 0.065f));
        var glass = MeshShapes.Disc(1f, 0, 16, "MirrorGlass").Transformed(
            Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateScale(0.085f, 0.042f, 1f));
        var housings = new List<Mesh>();
        var stalks = new List<Mesh>();
        var glasses = new List<Mesh>();
        foreach (var side in new[] { -1, 1 })
        {
            var root = new Vector3(side * foot, skin - 0.01f, z);
            // The with applies to reach before the sum, so only the sideways reach changes sign;
            // the stalk's rise and its lean backwards are the same on both sides.
            var tip = root + reach with { X = side * reach.X };
            var centre = tip + new Vector3(side * 0.085f, 0.005f, 0.01f);
            stalks.Add(Rod([root, Vector3.Lerp(root, tip, 0.5f) + new Vector3(0, 0.02f, 0), tip], 0.016f, "MirrorStalk"));
            housings.Add(housing.Transformed(Matrix4x4.CreateTranslation(centre)));
            glasses.Add(glass.Transformed(Matrix4x4.CreateTranslation(centre + new Vector3(0, 0, 0.062f))));
        }
        Add("Mirrors", CarSurface.Paint, housings);
        Add("MirrorStalks", CarSurface.Carbon, stalks);
        Add("MirrorGlass", CarSurface.Chrome, glasses);
    }

    /// <summary>Shut lines and handles: one door a side ahead of <paramref name="rear"/>, or two on a saloon; the bonnet and the boot lid.</summary>
    private void AddDoors(float rear)
    {
        var front = shape.CabinStart - 0.06f;
        var seams = d.Doors == 4 ? new[] { front, float.Lerp(front, rear, 0.5f), rear } : [front, rear];
        var lines = seams.Select(z => SurfacePatch.Build(shape, z - 0.006f, z + 0.006f, 8.4f, 17.6f, 0.004f, "ShutLine")).ToList();
        // The bonnet's and the boot lid's: across the deck by the glass and back along the wings' tops.
        const float edge = 19.6f;
        var top = BodyShape.HalfPoints - 1;
        var bonnetRear = shape.CabinStart - 0.07f;
        // At least 0.22 behind the nose, more on a long taper: a taper of 0.5 gives 0.3.
        var bonnetFront = d.Nose + MathF.Max(0.22f, d.NoseTaper * 0.6f);
        lines.Add(SurfacePatch.Build(shape, bonnetRear - 0.006f, bonnetRear + 0.006f, edge, top, 0.004f, "BonnetLine"));
        lines.Add(SurfacePatch.Build(shape, bonnetFront, bonnetRear, edge - 0.06f, edge + 0.06f, 0.004f, "BonnetLine"));
        var lidFront = shape.CabinEnd + 0.06f;
        var lidRear = d.Tail - MathF.Max(0.16f, d.TailSlope * 0.7f);
        // The lid's lines are drawn only where there is room. With the cabin's end at 3.9, the
        // tail at 4.3 and a slope of 0.1, the lid would run from 3.96 to 4.14, so it is left out.
        if (lidRear - lidFront > 0.25f)
        {
            lines.Add(SurfacePatch.Build(shape, lidFront - 0.006f, lidFront + 0.006f, edge, top, 0.004f, "BootLine"));
            lines.Add(SurfacePatch.Build(shape, lidFront, lidRear, edge - 0.06f, edge + 0.06f, 0.004f, "BootLine"));
        }
        Add("ShutLines", CarSurface.Trim, lines);
        // The first seam is the front door's leading edge and gets no handle. Each later seam has
        // one just ahead of it, from 0.2 to 0.07 before the line.
        Add("Handles", CarSurface.Chrome, seams.Skip(1).Select(z => SurfacePatch.Build(shape, z - 0.2f, z - 0.07f, 15.6f, 16.1f, 0.008f, "Handle")));
    }

    /// <summary>
    /// A wing kind without a case here adds no part. The lip is placed from the tail's own height
    /// and ignores z and deck, which serve the raised wings.
    /// </summary>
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
                var height = deck + (race ? 0.32f : 0.15f);
                var chord = race ? 0.38f : 0.28f;
                Add("Wing", race ? CarSurface.Carbon : CarSurface.Paint, Aerofoil(chord, 0.05f, span).Transformed(Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateTranslation(0, height, z)));
                // Broad, swept posts that read as carrying the wing, not stilts under it.
                var post = MeshLoft.Extrude([new(-0.13f, 0), new(0.1f, 0), new(0.05f, height - deck + 0.04f), new(-0.09f, height - deck + 0.04f)], 0.035f, "WingPost");
                // This turn points the outline's x towards the nose. The post starts 0.04 below
                // the deck and is 0.04 taller than the gap, so its top meets the wing's height
                // exactly.
                var posts = new[] { -1, 1 }.Select(side => post.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * span * 0.3f, deck - 0.04f, z)));
                if (race)
                {
                    var plate = MeshLoft.Extrude([new(-0.24f, -0.1f), new(0.26f, -0.06f), new(0.2f, 0.12f), new(-0.22f, 0.1f)], 0.016f, "EndPlate");
                    posts = posts.Concat(new[] { -1, 1 }.Select(side => plate.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * span / 2, height, z))));
                }
                Add("WingPosts", CarSurface.Trim, posts);
                break;
            case WingKind.SwanNeck:
                AddSwanNeckWing(z, deck, shape.HalfWidth(z) * 1.96f);
                break;
        }
    }

    /// <summary>A wide wing hung from above: each post rises from the deck, arches forward over the wing and grips its top.</summary>
    private void AddSwanNeckWing(float z, float deck, float span)
    {
        var height = deck + 0.24f;
        Add("Wing", CarSurface.Paint, Aerofoil(0.3f, 0.05f, span).Transformed(Matrix4x4.CreateRotationX(0.14f) * Matrix4x4.CreateTranslation(0, height, z)));
        var posts = new[] { -1, 1 }.Select(side => Rod([.. Stations(0, 1, 8).Select(t =>
        {
            // The rise is complete at t = 0.625, where the bump adds nearly its full 0.05 and the
            // post passes about 0.07 over the wing's height. By t = 1 it has come down to about
            // 0.04 and moved forward from z + 0.16 to z − 0.04.
            var a = t * MathF.PI * 0.85f;
            return new Vector3(side * span * 0.28f, float.Lerp(deck - 0.04f, height + 0.02f, MathF.Sin(MathF.Min(t * 1.6f, 1f) * MathF.PI / 2)) + 0.05f * MathF.Sin(a), z + 0.16f - 0.2f * t * t);
        })], 0.018f, "WingPost"));
        var plate = MeshLoft.Extrude([new(-0.17f, -0.05f), new(0.17f, -0.04f), new(0.15f, 0.08f), new(-0.17f, 0.06f)], 0.012f, "EndPlate");
        var plates = new[] { -1, 1 }.Select(side => plate.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * span / 2, height, z)));
        Add("WingPosts", CarSurface.Trim, posts.Concat(plates));
    }

    private void AddWheels()
    {
        // One set of wheel meshes serves all four places. The turn about z points their y axis
        // outwards on either side, and d.Track is the distance from the centre line, so a pair
        // stands twice that apart.
        var wheel = new WheelMeshes(d.WheelRadius, d.Spokes);
        var placements = new[] { (d.FrontAxle, -1), (d.FrontAxle, 1), (d.RearAxle, -1), (d.RearAxle, 1) }
            .Select(w => Matrix4x4.CreateRotationZ(-w.Item2 * MathF.PI / 2) * Matrix4x4.CreateTranslation(w.Item2 * d.Track, d.WheelRadius, w.Item1)).ToList();
        Add("Tyres", CarSurface.Rubber, placements.Select(wheel.Tyre.Transformed));
        Add("Rims", CarSurface.Rim, placements.Select(wheel.Rim.Transformed));
        Add("BrakeDiscs", CarSurface.Brake, placements.Select(wheel.Disc.Transformed));
        Add("Calipers", CarSurface.Caliper, placements.Select(wheel.Caliper.Transformed));
    }

    /// <summary>A round rod of six sides along a path.</summary>
    private static Mesh Rod(IReadOnlyList<Vector3> path, float radius, string name)
    {
        var rings = new List<Vector3[]>();
        for (var i = 0; i < path.Count; i++)
        {
            // The direction at a point comes from its two neighbours, or from one at an end. The
            // path needs at least two points, and those neighbours must not coincide, or there is
            // no direction to normalize.
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);
            // A near-vertical stretch is crossed with x instead of y, because the cross product of
            // two almost parallel vectors vanishes and gives no side.
            var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(along.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY, along));
            // side × (along × side) is along: the ring turns counter-clockwise seen from ahead.
            var up = Vector3.Cross(along, side);
            rings.Add([.. Enumerable.Range(0, 6).Select(k => path[i] + radius * (MathF.Cos(k * MathF.Tau / 6) * side + MathF.Sin(k * MathF.Tau / 6) * up))]);
        }
        return MeshLoft.Loft(rings, name: name);
    }

    /// <summary>A wing's section (round nose, sharp tail) pushed across the car.</summary>
    private static Mesh Aerofoil(float chord, float thickness, float span)
    {
        var outline = new List<Vector2>();
        // The underside, nose to tail, bulging by a fifth of the thickness.
        for (var k = 0; k <= 10; k++)
        {
            var t = k / 10f;
            outline.Add(new Vector2(float.Lerp(-chord / 2, chord / 2, t), -thickness * 0.2f * MathF.Sin(t * MathF.PI)));
        }
        // The top, from tail back to nose, leaving out both ends because the first loop already
        // placed them. It is highest a third of the way back: a thickness of 0.05 gives about
        // 0.031 there.
        for (var k = 9; k >= 1; k--)
        {
            var t = k / 10f;
            outline.Add(new Vector2(float.Lerp(-chord / 2, chord / 2, t), thickness * MathF.Sqrt(t) * (1 - t) * 1.6f));
        }
        // The section lies across z (front at −z), swept along x.
        return MeshLoft.Extrude([.. outline], span, "Wing").Transformed(Matrix4x4.CreateRotationY(-MathF.PI / 2));
    }

    /// <summary>A flat rounded panel facing −z, centred on the origin; <paramref name="roundness"/> ½ makes its ends round.</summary>
    private static Mesh RoundedPanel(float width, float height, float depth, string name, float roundness = 0.35f)
    {
        var outline = new List<Vector2>();
        // A roundness above 0.5 would make the corner centres cross. At 0.5 a panel of 0.24 by
        // 0.12 gets a radius of 0.06, half its height.
        var r = MathF.Min(width, height) * roundness;
        foreach (var (cx, cy, start) in new[] { (width / 2 - r, -height / 2 + r, -90f), (width / 2 - r, height / 2 - r, 0f), (-width / 2 + r, height / 2 - r, 90f), (-width / 2 + r, -height / 2 + r, 180f) })
            for (var k = 0; k <= 4; k++)
            {
                // Five points 22.5° apart cover each quarter circle. The corners are visited
                // anticlockwise from the lower right, each starting where the last one's angle
                // ended, so the 20 points join into one outline with straight sides between.
                var a = (start + k * 22.5f) * Angles.DegToRad;
                outline.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
            }
        return MeshLoft.Extrude([.. outline], depth, name);
    }
}
