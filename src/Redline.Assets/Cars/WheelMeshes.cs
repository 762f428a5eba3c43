using System.Numerics;

using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>One wheel's parts, built about the y axis (outboard face at +y) and shared by all four wheels.</summary>
public sealed class WheelMeshes
{
    private const float DrawnRadius = 0.35f;

    /// <summary>The parts drawn for a 0.35 m wheel and scaled to <paramref name="radius"/>.</summary>
    public WheelMeshes(float radius, int spokes)
    {
        var r = DrawnRadius;
        Tyre = MeshLathe.Revolve(
        [
            new(0.245f, -0.145f), new(0.318f, -0.145f), new(r - 0.004f, -0.125f), new(r, -0.07f),
            new(r, 0.07f), new(r - 0.004f, 0.125f), new(0.318f, 0.145f), new(0.245f, 0.145f),
        ], 28, "Tyre");

        var barrel = MeshLathe.Revolve(
        [
            new(0.238f, -0.12f), new(0.238f, 0.118f), new(0.238f, 0.118f), new(0.249f, 0.128f), new(0.249f, 0.128f),
            new(0.236f, 0.138f), new(0.222f, 0.118f), new(0.222f, -0.1f),
        ], 28, "Barrel");
        var parts = new List<Mesh> { barrel };
        for (var k = 0; k < spokes; k++)
        {
            // Each spoke is a tapered bar from the hub to the barrel, dished back towards the brake.
            var spoke = MeshLoft.Extrude([new(0.06f, -0.028f), new(0.228f, -0.04f), new(0.228f, 0.04f), new(0.06f, 0.028f)], 0.028f, "Spoke")
                .Transformed(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateRotationZ(-0.09f)
                    * Matrix4x4.CreateTranslation(0, 0.1f, 0) * Matrix4x4.CreateRotationY(k * MathF.Tau / spokes));
            parts.Add(spoke);
        }
        parts.Add(MeshShapes.Cylinder(0.075f, 0.05f, 14, name: "Hub").Transformed(Matrix4x4.CreateTranslation(0, 0.095f, 0)));
        var scale = Matrix4x4.CreateScale(radius / DrawnRadius);
        Tyre = Tyre.Transformed(scale);
        Rim = Mesh.Merge("Rim", parts).Transformed(scale);

        Disc = MeshShapes.Cylinder(0.19f, 0.024f, 24, name: "BrakeDisc").Transformed(Matrix4x4.CreateTranslation(0, 0.02f, 0) * scale);
        // Behind the hub on both sides of the car: the wheels' turn about the car's length leaves z alone.
        Caliper = MeshShapes.Box(new Vector3(0.15f, 0.05f, 0.08f), "Caliper").Transformed(Matrix4x4.CreateTranslation(0, 0.045f, 0.15f) * scale);
    }

    public Mesh Tyre { get; }
    public Mesh Rim { get; }
    public Mesh Disc { get; }
    public Mesh Caliper { get; }
}
