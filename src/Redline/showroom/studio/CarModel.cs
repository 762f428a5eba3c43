/*
 * Puts a car together from generated meshes: Build lofts the body and canopy, and the Add helpers
 * place wheels, lamps, trim and exhausts. They all feed one PartMerger with a mesh, a material
 * from the looks and a placement, and nothing is baked until parts.Build runs at the end. Parts
 * that share a material therefore end in one mesh and cannot be moved alone later. Only the
 * exhaust outlets become nodes of their own, since they mark a place and a direction. Positions
 * are in the car's space, with the nose towards -z, and many depend on the lines in CarShape.
 */
using System.Numerics;
using Redline.Assets.Cars;
using Redline.Platform;

/// <summary>
/// Builds the invented supercar: lofted body and canopy, four wheels, lamps, trim and exhausts, baked into
/// one mesh per material.
/// </summary>
internal static class CarModel
{
    /// <summary>The car under <paramref name="parent"/>, wheels on the parent's ground (y = 0); <paramref name="exhausts"/> are the tail pipes' outlets.</summary>
    public static Node Build(Node parent, DemoCarLooks looks, out Node[] exhausts)
    {
        var car = new Node("Car", parent);
        var parts = new PartMerger();
        parts.Add(MeshLoft.Loft(CarShape.BodyRings(60), name: "Body"), looks.Paint, Matrix4x4.Identity);
        parts.Add(MeshLoft.Loft(CarShape.CanopyRings(20), name: "Canopy"), looks.Glass, Matrix4x4.Identity);
        AddWheels(parts, looks);
        AddLamps(parts, looks);
        AddTrim(parts, looks);
        // Has to come before parts.Build, like the other Add calls, because the pipes are merged
        // as well; the outlets hang directly under the car.
        exhausts = AddExhausts(car, parts, looks);
        // The body's blob covers the tyres' contact patches too.
        parts.Build(car)[looks.Paint].CastsContactShadow = true;
        return car;
    }

    private static void AddWheels(PartMerger parts, DemoCarLooks looks)
    {
        var wheel = new WheelMeshes(CarShape.WheelRadius, 5);
        // One set of wheel meshes serves four placements. The turn is applied before the move, so
        // each wheel spins about its own centre: side -1 turns +y to -x, side 1 to +x. A centre at
        // height WheelRadius makes the tyre touch y = 0.
        foreach (var (z, side) in new[] { (CarShape.FrontAxle, -1), (CarShape.FrontAxle, 1), (CarShape.RearAxle, -1), (CarShape.RearAxle, 1) })
        {
            // The parts' outboard face is +y; turn it to face away from the car on either side.
            var placement = Matrix4x4.CreateRotationZ(-side * MathF.PI / 2) * Matrix4x4.CreateTranslation(side * CarShape.Track, CarShape.WheelRadius, z);
            parts.Add(wheel.Tyre, looks.Rubber, placement);
            parts.Add(wheel.Rim, looks.Rim, placement);
            parts.Add(wheel.Disc, looks.Brake, placement);
            parts.Add(wheel.Caliper, looks.Caliper, placement);
        }
    }

    private static void AddLamps(PartMerger parts, DemoCarLooks looks)
    {
        var headBar = MeshShapes.Box(new Vector3(0.34f, 0.022f, 0.05f), "HeadLampBar");
        var headLens = MeshShapes.Box(new Vector3(0.4f, 0.07f, 0.06f), "HeadLampLens");
        foreach (var side in new[] { -1, 1 })
        {
            // The first angle changes sign with the side, so the two lamps mirror each other,
            // while the second is the same for both. Before turning, the lens front lies at z =
            // -2.06 and the bar's at -2.07, which keeps the light bar from sinking into the dark
            // lens.
            parts.Add(headLens, looks.Trim, new Vector3(side * 0.54f, 0.54f, -2.03f), side * 24, -12);
            parts.Add(headBar, looks.HeadLamp, new Vector3(side * 0.54f, 0.555f, -2.045f), side * 24, -12);
        }
        parts.Add(MeshShapes.Box(new Vector3(1.62f, 0.035f, 0.03f), "TailLampBar"), looks.TailLamp, new Vector3(0, 0.8f, 2.245f));
        // The end pieces reach from y = 0.725 to 0.815, so they overlap the bar and hang below its
        // two ends.
        var tailEnd = MeshShapes.Box(new Vector3(0.06f, 0.09f, 0.03f), "TailLampEnd");
        foreach (var side in new[] { -1, 1 }) parts.Add(tailEnd, looks.TailLamp, new Vector3(side * 0.8f, 0.77f, 2.24f));
    }

    private static void AddTrim(PartMerger parts, DemoCarLooks looks)
    {
        // Its front face comes to z = -2.26, just ahead of the body's nose at -2.25; set further
        // back it would vanish inside the body.
        parts.Add(MeshShapes.Box(new Vector3(1.18f, 0.13f, 0.05f), "Intake"), looks.Trim, new Vector3(0, 0.26f, -2.235f));
        parts.Add(MeshShapes.Box(new Vector3(1.24f, 0.025f, 0.2f), "Splitter"), looks.Trim, new Vector3(0, 0.115f, -2.08f));
        parts.Add(MeshShapes.Box(new Vector3(1.5f, 0.2f, 0.02f), "RearPanel"), looks.Trim, new Vector3(0, 0.6f, 2.25f));
        parts.Add(MeshShapes.Box(new Vector3(1.4f, 0.16f, 0.22f), "Diffuser"), looks.Trim, new Vector3(0, 0.24f, 2.16f));
        // Runs from z = -0.98 to 0.92, which fills the space between the wheel arches, whose edges
        // are at -0.97 and 0.91. If the axles or the arch radius in CarShape change, this length
        // must change too.
        parts.Add(MeshShapes.Box(new Vector3(1.86f, 0.06f, 1.9f), "Sill"), looks.Trim, new Vector3(0, 0.16f, -0.03f));
        var mirror = MeshShapes.Sphere(1f, 12, 6, "Mirror").Transformed(Matrix4x4.CreateScale(0.13f, 0.065f, 0.1f));
        var stalk = MeshShapes.Box(new Vector3(0.14f, 0.022f, 0.05f), "MirrorStalk");
        foreach (var side in new[] { -1, 1 })
        {
            parts.Add(mirror, looks.Paint, new Vector3(side * 1.0f, 0.95f, -0.4f));
            // The stalk spans x = 0.83 to 0.97 on each side and so bridges the gap between the
            // cabin and the mirror centred at 1.0.
            parts.Add(stalk, looks.Trim, new Vector3(side * 0.9f, 0.92f, -0.38f));
        }
        var spoiler = MeshLoft.Extrude([new(-0.16f, -0.01f), new(0.14f, 0.0f), new(0.16f, 0.018f), new(-0.15f, 0.012f)], 1.7f, "Spoiler");
        // The quarter turn sends the profile's +x towards the tail, so its edge at 0.16 ends at z
        // = 2.22, just short of the body's end at 2.25.
        parts.Add(spoiler, looks.Paint, Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.955f, 2.06f));
    }

    private static Node[] AddExhausts(Node car, PartMerger parts, DemoCarLooks looks)
    {
        // Tube and disc are turned from the y axis to z, so they face out of the tail. The soot
        // disc, at 0.05, is wider than the bore's 0.046 but narrower than the pipe's 0.058, so it
        // closes the hole without showing outside.
        var pipe = MeshShapes.Tube(0.058f, 0.046f, 0.12f, 32, "ExhaustTip").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
        var soot = MeshShapes.Disc(0.05f, 0, 24, "ExhaustSoot").Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
        var outlets = new Node[2];
        for (var i = 0; i < outlets.Length; i++)
        {
            var x = i == 0 ? -0.24f : 0.24f;
            parts.Add(pipe, looks.Chrome, new Vector3(x, 0.3f, 2.27f));
            parts.Add(soot, looks.Trim, new Vector3(x, 0.3f, 2.25f));
            var outlet = new Node("ExhaustOutlet", car);
            // Level with the pipe's rear end, 2.27 plus half its length of 0.12, so that whatever
            // is emitted starts at the mouth and not inside the pipe.
            outlet.Transform.LocalPosition = new Vector3(x, 0.3f, 2.33f);
            // Emitters shoot along their forward (−Z); out of the tail is +Z.
            outlet.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            outlets[i] = outlet;
        }
        return outlets;
    }
}
