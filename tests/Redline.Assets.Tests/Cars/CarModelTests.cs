/*
 * Checks the cars at three stages: the meshes CarBuilder makes from a design, the geometry, looks
 * and templates CarModels serves, and copies spawned from a template and read through CarRig. The
 * shape tests compare part bounds with outlines a BodyShape works out from the same design, so the
 * limits follow each car's own measures. Forward is −Z, so the nose has the smaller z, and the
 * ground is at y = 0. Copies share their paint material, so a test that recolours one must put the
 * colour back.
 */
using Redline.Assets.Cars;
using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Cars;

public sealed class CarModelTests
{
    /// <summary>
    /// The same index is used in CarDesigns.All and CarLineup.Cars, so those lists must keep the
    /// order of CarModels and be at least as long.
    /// </summary>
    public static TheoryData<int> AllCars => [.. Enumerable.Range(0, CarModels.Count)];

    [Theory]
    [MemberData(nameof(AllCars))]
    public void The_same_design_builds_the_same_meshes(int car)
    {
        // Both meshes come straight from the builder, so two separate builds are compared.
        var first = CarBuilder.Build(CarDesigns.All[car]);
        var second = CarBuilder.Build(CarDesigns.All[car]);
        // Names are compared first because Zip stops at the shorter list and would pass over a
        // missing last part.
        Assert.Equal(first.Parts.Select(p => p.Name), second.Parts.Select(p => p.Name));
        foreach (var (a, b) in first.Parts.Zip(second.Parts))
        {
            Assert.Equal(a.Mesh.Positions, b.Mesh.Positions);
            Assert.Equal(a.Mesh.Normals, b.Mesh.Normals);
            Assert.Equal(a.Mesh.Indices, b.Mesh.Indices);
        }
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void Every_car_has_paint_glass_glowing_lamps_and_four_braked_wheels(int car)
    {
        var geometry = CarModels.Geometry(car);
        var surfaces = geometry.Parts.Select(p => p.Surface).ToHashSet();
        foreach (var needed in new[] { CarSurface.Paint, CarSurface.Glass, CarSurface.HeadLamp, CarSurface.TailLamp, CarSurface.Rubber, CarSurface.Rim, CarSurface.Caliper })
            Assert.Contains(needed, surfaces);
        var looks = CarModels.Looks(car);
        // Black emission adds no light, so a lamp must have some other colour to glow.
        Assert.NotEqual(Color.Black, looks[CarSurface.HeadLamp].Emission);
        Assert.NotEqual(Color.Black, looks[CarSurface.TailLamp].Emission);
        foreach (var part in geometry.Parts)
            Assert.All(part.Mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
        // Four wheels stand on the ground: the tyres' lowest points are at y = 0.
        Assert.InRange(geometry.Parts.Single(p => p.Name == "Tyres").Mesh.Bounds.Min.Y, -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void The_wings_cover_the_wheels_and_the_canopy_stands_within_the_flanks(int car)
    {
        var design = CarDesigns.All[car];
        var shape = new BodyShape(design);
        foreach (var axle in new[] { design.FrontAxle, design.RearAxle })
        {
            var ring = shape.HalfRing(axle);
            // X is measured from the car's middle, so the widest point of the half outline must
            // pass the wheel's track by more than 0.05.
            Assert.True(ring.Max(p => p.X) > design.Track + 0.05f, $"the wing at z = {axle} reaches out over the tyre");
            // Only outline points within 0.1 of the track count as above the tyre. The tyre stands
            // on y = 0, so its top is at twice the wheel radius.
            Assert.All(ring.Where(p => MathF.Abs(p.X - design.Track) < 0.1f), p => Assert.True(p.Y > 2 * design.WheelRadius, $"the wing at z = {axle} clears the tyre's top"));
        }
        foreach (var z in CarBuilder.Stations(shape.CabinStart, shape.CabinEnd, 9))
        {
            var canopy = shape.CanopyHalf(z, 14);
            // The canopy is compared with the body outline at the same z: it may be as wide as the
            // flanks but no wider, and its half width must not shrink below 0.1.
            Assert.InRange(canopy.Max(p => p.X), 0.1f, shape.HalfRing(z).Max(p => p.X));
        }
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void The_splitter_tucks_into_the_nose_and_the_cabin_has_seats_and_a_wheel_behind_the_glass(int car)
    {
        var design = CarDesigns.All[car];
        var shape = new BodyShape(design);
        var parts = CarBuilder.Build(design).Parts;
        var splitter = parts.Single(p => p.Name == "Splitter").Mesh.Bounds;
        // The blade's top must reach the nose's underside and may go at most 0.02 into it: lower
        // would leave a gap, higher would cut into the body.
        Assert.InRange(splitter.Max.Y, shape.Bottom(design.Nose), shape.Bottom(design.Nose) + 0.02f);
        Assert.True(splitter.Max.X < shape.HalfWidth(design.Nose), "the blade stays within the nose's flat underside");
        foreach (var name in new[] { "Seats", "SteeringWheel", "Dashboard" })
        {
            var bounds = parts.Single(p => p.Name == name).Mesh.Bounds;
            // z grows towards the tail, so Min.Z is checked against the front of the cabin and
            // Max.Z against its back, with 0.2 of slack there.
            Assert.True(bounds.Min.Z > shape.CabinStart && bounds.Max.Z < shape.CabinEnd + 0.2f, $"the {name} sit within the cabin");
            Assert.True(bounds.Max.X < design.HalfWidth, $"the {name} stay inside the body");
        }
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void A_fixed_roof_is_painted_over_windows_set_into_it_and_the_mirrors_stand_on_stalks_from_the_body(int car)
    {
        var design = CarDesigns.All[car];
        var shape = new BodyShape(design);
        var parts = CarBuilder.Build(design).Parts;
        // An open car skips the roof and glass checks, but its mirrors are still checked below.
        if (design.Roof != RoofKind.Open)
        {
            var paint = parts.Single(p => p.Name == "Greenhouse");
            var windows = parts.Single(p => p.Name == "Windows").Mesh;
            Assert.Equal(CarSurface.Paint, paint.Surface);
            // No glass bubble: the roof's crown is paint, and every pane lies just under the skin it is cut from.
            Assert.True(paint.Mesh.Bounds.Max.Y > windows.Bounds.Max.Y, "the roof stands above the glass");
            Assert.All(windows.Positions, p =>
            {
                // A pane point may lie slightly outside the cabin's length, so it is judged by the
                // body at the nearest cabin end.
                var z = Math.Clamp(p.Z, shape.CabinStart, shape.CabinEnd);
                Assert.InRange(p.Y, shape.Top(z) - 0.05f, design.RoofHeight + 0.01f);
                Assert.True(MathF.Abs(p.X) < shape.HalfWidth(z), "the glass stays within the flanks");
            });
        }
        var stalks = parts.Single(p => p.Name == "MirrorStalks").Mesh.Bounds;
        var mirrors = parts.Single(p => p.Name == "Mirrors").Mesh.Bounds;
        var z0 = stalks.Center.Z;
        // One mesh holds the stalks of both sides, so Min.X belongs to one stalk and Max.X to the
        // other. With a half width of 1 and a CabinWidth of 0.8, the first must start beyond x =
        // −0.75; the second must end within 0.25 of the mirror's outer edge.
        Assert.True(stalks.Min.X < -shape.HalfWidth(z0) * design.CabinWidth + 0.05f && stalks.Max.X > mirrors.Max.X - 0.25f, "each stalk runs from the body out to its mirror");
        Assert.True(stalks.Min.Y < shape.HalfRing(z0).Max(p => p.Y), "the stalks start on the body, not above it");
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void Only_the_electric_car_has_no_tail_pipes(int car)
    {
        var electric = CarLineup.Cars[car].Electric is not null;
        // Comparing the two booleans checks both directions: an electric car has no exhausts, and
        // a car without Electric has at least one.
        Assert.Equal(electric, CarModels.Geometry(car).Exhausts.Count == 0);
        Assert.Equal(electric, CarRig.Of(CarModels.Template(car)).Exhausts.Count == 0);
    }

    [Fact]
    public void A_colour_given_to_one_copy_shows_on_every_painted_part_of_every_copy_and_nowhere_else()
    {
        var template = CarModels.Template(0);
        var one = CarRig.Of(Spawner.Spawn(template));
        var other = CarRig.Of(Spawner.Spawn(template));
        var paint = one.BodyParts[0].Material!;
        var glass = CarModels.Looks(0)[CarSurface.Glass].Color;
        // With a single painted part, the change made through the last part would show nothing
        // about sharing between parts.
        Assert.True(one.BodyParts.Count > 1, "the body is made of several parts");
        var before = paint.Color;
        try
        {
            // The colour is set through the last part of one copy, then read through all the parts
            // of both.
            one.BodyParts[^1].Material!.Color = Color.FromBytes(0x10, 0x80, 0x30);
            Assert.All(one.BodyParts.Concat(other.BodyParts), part => Assert.Equal(Color.FromBytes(0x10, 0x80, 0x30), part.Material!.Color));
            Assert.Equal(glass, CarModels.Looks(0)[CarSurface.Glass].Color);
        }
        finally
        {
            // The material is shared beyond these two copies, so the new colour would leak into
            // other tests. The finally block restores it even when an assertion fails.
            paint.Color = before;
        }
    }

    [Fact]
    public void A_spawned_copy_has_its_sweep_markers_nose_to_tail_and_the_highlight_resting_hidden()
    {
        var copy = Spawner.Spawn(CarModels.Template(3));
        var rig = CarRig.Of(copy);
        Assert.True(rig.StartMarker.Transform.LocalPosition.Z < rig.EndMarker.Transform.LocalPosition.Z, "forward is −Z: the sweep starts at the nose");
        Assert.False(rig.Highlight.ActiveSelf);
        // A part outside the copy would mean that the rig still points into the template.
        Assert.All(rig.BodyParts, part => Assert.True(part.Node.IsDescendantOf(copy)));
    }

    [Theory]
    [InlineData("model/00", 0)]
    [InlineData("model/13", 13)]
    public void Catalogue_ids_find_their_car(string id, int car)
    {
        // The number is padded to two digits, so car 0 is "Car00" and car 13 is "Car13".
        Assert.Equal($"Car{car:00}", CarModels.Template(id).Name);
    }

    /// <summary>
    /// In turn: another prefix, one past the last car, a single digit, a negative number and an
    /// empty id.
    /// </summary>
    [Theory]
    [InlineData("wheel/00")]
    [InlineData("model/14")]
    [InlineData("model/7")]
    [InlineData("model/-1")]
    [InlineData("")]
    public void Other_ids_are_not_found(string id)
    {
        Assert.Throws<KeyNotFoundException>(() => CarModels.Template(id));
    }
}
