using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// The directions of a node in the world. Forward is local −Z (right-handed, y up), the way the camera
/// looks and an emitter shoots.
/// </summary>
public static class TransformDirections
{
    public static Vector3 Forward(this Transform transform) => Vector3.Transform(-Vector3.UnitZ, transform.Rotation);
    public static Vector3 Right(this Transform transform) => Vector3.Transform(Vector3.UnitX, transform.Rotation);
    public static Vector3 Up(this Transform transform) => Vector3.Transform(Vector3.UnitY, transform.Rotation);

    /// <summary>Turns the node so that its forward points at <paramref name="target"/>, its up as close to <paramref name="up"/> as it can.</summary>
    public static void LookAt(this Transform transform, Vector3 target, Vector3 up)
    {
        var forward = target - transform.Position;
        if (forward.LengthSquared() < 1e-12f) return;
        transform.Rotation = LookRotation(forward, up);
    }

    public static void LookAt(this Transform transform, Vector3 target) => transform.LookAt(target, Vector3.UnitY);

    /// <summary>The rotation that turns local −Z to <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        // Looking straight along the up vector: any perpendicular will do as up.
        if (MathF.Abs(Vector3.Dot(forward, Vector3.Normalize(up))) > 0.9999f) up = MathF.Abs(forward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        return Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, forward, up));
    }
}
