/*
 * Holds an immutable box that grows by taking componentwise minima and maxima, so growing returns
 * a new value. Transforming builds on that growth, and the ray test reads the corners directly,
 * expecting Min not to exceed Max on each axis.
 */
using System.Numerics;

namespace Redline.Platform;

/// <summary>An axis-aligned box given by its corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) / 2;

    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this box's eight corners after a transform.</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        // Starts inside out, so the first corner replaces both infinite ends.
        var result = new Bounds(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        for (var i = 0; i < 8; i++)
        {
            // Each bit of i picks one axis's side: i = 5 (binary 101) gives Max.X, Min.Y, Max.Z.
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            result = result.Encapsulate(Vector3.Transform(corner, matrix));
        }
        return result;
    }

    /// <summary>Slab test: the distance along the ray where it enters the box (0 when it starts inside).</summary>
    public bool IntersectRay(Ray ray, out float distance, out Vector3 normal)
    {
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            // A ray parallel to this slab never crosses its planes, so it misses unless its origin
            // lies between them; this also avoids dividing by zero.
            if (MathF.Abs(direction) < 1e-12f)
            {
                if (origin < Min[axis] || origin > Max[axis])
                {
                    distance = 0;
                    return false;
                }
                continue;
            }
            var t1 = (Min[axis] - origin) / direction;
            var t2 = (Max[axis] - origin) / direction;
            var sign = -1f;
            // With Min 1, Max 3, origin 5 and direction -1, t1 = 4 and t2 = 2; swapping makes 2
            // the entry, through the Max face, so the normal points to +1.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > near)
            {
                near = t1;
                normal = Vector3.Zero;
                normal[axis] = sign;
            }
            far = MathF.Min(far, t2);
        }
        distance = MathF.Max(near, 0f);
        // The slabs must overlap, and not wholly behind the origin. The out values are filled even
        // on a miss.
        return near <= far && far >= 0f;
    }
}
