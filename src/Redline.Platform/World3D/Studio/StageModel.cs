using System.Numerics;

namespace Redline.Platform;

/// <summary>The floor and the turntable plinth with its glowing rim.</summary>
public static class StageModel
{
    public const float PlinthRadius = 2.85f;
    public const float PlinthHeight = 0.18f;
    private static readonly Color FloorAlbedo = Color.FromBytes(0x2A, 0x2C, 0x31);

    /// <summary>
    /// The floor, its light baked into vertex colours: a pool under the studio light, the plinth's glow
    /// around its foot, fading out into the walls' colour at the horizon. Smooth enough for vertices to
    /// carry, and so cheap to fill.
    /// </summary>
    public static void BuildFloor(Node parent, ShowroomMaterials looks, StudioLight light)
    {
        var floor = new Node("Floor", parent).AddBehaviour<MeshRenderer>();
        floor.Mesh = BakedFloor(light, FloorAlbedo, looks.RimLight.Emission);
        floor.Material = looks.BakedFloor;
    }

    // Ring radii: dense where the glow and the pool's edge change, far apart out to a rim on the horizon.
    private static readonly float[] FloorRings =
    [
        0f, 1.5f, 2.4f, 2.84f, 2.9f, 2.98f, 3.08f, 3.2f, 3.36f, 3.56f, 3.82f, 4.2f, 4.8f, 5.8f, 7.2f, 9f,
        12f, 16f, 22f, 32f, 50f, 90f, 160f, 400f,
    ];

    private static Mesh BakedFloor(StudioLight light, Color albedo, Color glowColor)
    {
        const int segments = 48;
        var surface = StudioRoom.Linear(albedo);
        var lamp = StudioRoom.Linear(light.Color) * light.Intensity;
        var ambient = StudioRoom.Linear(light.FloorColor) * 1.6f + StudioRoom.Linear(light.WallColor) * 0.4f;
        var horizon = StudioRoom.Light(light, Vector3.Normalize(new Vector3(0, -0.002f, 1)));
        var glow = StudioRoom.Linear(glowColor) * new Vector3(0.35f, 0.55f, 1f);
        var b = new MeshBuilder();
        foreach (var distance in FloorRings)
        {
            var pool = 1f - SmoothStep(1.5f, 8.5f, distance);
            var beyondRim = MathF.Max(distance - PlinthRadius, 0f);
            var halo = distance < PlinthRadius ? 0f : MathF.Exp(-beyondRim * 4.2f) * 0.55f;
            var lit = surface * (lamp * pool * pool + ambient) + glow * halo;
            var seen = Vector3.Lerp(lit, horizon, SmoothStep(7f, 34f, distance));
            var color = new Color(MathF.Sqrt(seen.X), MathF.Sqrt(seen.Y), MathF.Sqrt(seen.Z));
            for (var s = 0; s <= segments; s++)
                b.AddVertex(MeshShapes.Around(s, segments) * distance, Vector3.UnitY, new Vector2((float)s / segments, distance), color);
        }
        for (var r = 0; r + 1 < FloorRings.Length; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = r * (segments + 1) + s;
                b.AddQuad(a, a + segments + 1, a + segments + 2, a + 1);
            }
        }
        return b.ToMesh("Floor");
    }

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The plinth, made to turn; the car stands on its top.</summary>
    public static Node BuildPlinth(Node parent, ShowroomMaterials looks)
    {
        var plinth = new Node("Plinth", parent);
        var body = new Node("PlinthBody", plinth).AddBehaviour<MeshRenderer>();
        body.Mesh = MeshLathe.Revolve(
        [
            new(PlinthRadius - 0.06f, 0f), new(PlinthRadius, 0.04f), new(PlinthRadius, PlinthHeight - 0.03f),
            new(PlinthRadius - 0.03f, PlinthHeight), new(PlinthRadius - 0.03f, PlinthHeight), new(0, PlinthHeight),
        ], 64, "Plinth");
        body.Material = looks.Stage;

        var rim = new Node("RimLight", plinth).AddBehaviour<MeshRenderer>();
        rim.Mesh = MeshShapes.Torus(PlinthRadius + 0.002f, 0.011f, 72, 4, "RimLight");
        rim.Material = looks.RimLight;
        rim.Transform.LocalPosition = new Vector3(0, PlinthHeight - 0.045f, 0);
        return plinth;
    }
}
