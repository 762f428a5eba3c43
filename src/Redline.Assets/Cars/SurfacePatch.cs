using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// Pieces that follow the body's skin: lamps, intakes, sills, louvres. A patch spans stations along the car
/// and a stretch of the section's right half (fractional point indices, bottom centre 0 to top centre
/// <see cref="BodyShape.HalfPoints"/> − 1), lifted off the paint so it never fights it for depth.
/// </summary>
internal static class SurfacePatch
{
    public static Mesh Build(BodyShape shape, float zFrom, float zTo, float uFrom, float uTo, float lift, string name, bool mirrored = true)
    {
        const int along = 8;
        const int around = 6;
        var b = new MeshBuilder();
        for (var i = 0; i <= along; i++)
        {
            var z = float.Lerp(zFrom, zTo, (float)i / along);
            var ring = shape.HalfRing(z);
            for (var j = 0; j <= around; j++)
            {
                var u = float.Lerp(uFrom, uTo, (float)j / around);
                var p = Sample(ring, u);
                var across = Sample(ring, u + 0.05f) - Sample(ring, u - 0.05f);
                // Outward is to the right of the way round seen from behind: the section's normal in its plane.
                var outward = Vector2.Normalize(new Vector2(across.Y, -across.X));
                b.AddVertex(new Vector3(p + outward * lift, z), new Vector3(outward, 0), new Vector2((float)i / along, (float)j / around));
            }
        }
        for (var i = 0; i < along; i++)
        {
            for (var j = 0; j < around; j++)
            {
                var a = i * (around + 1) + j;
                b.AddQuad(a, a + 1, a + around + 2, a + around + 1);
            }
        }
        var right = b.ToMesh(name);
        right.RecalculateNormals();
        return mirrored ? Mesh.Merge(name, [right, right.Transformed(Matrix4x4.CreateScale(-1, 1, 1))]) : right;
    }

    private static Vector2 Sample(Vector2[] ring, float u)
    {
        u = Math.Clamp(u, 0f, ring.Length - 1.001f);
        var i = (int)u;
        return Vector2.Lerp(ring[i], ring[i + 1], u - i);
    }
}
