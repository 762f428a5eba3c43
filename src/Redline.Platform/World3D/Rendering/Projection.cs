using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Projection matrices for row vectors (<c>v * M</c>, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>)
/// onto OpenGL clip space, where depth runs from −1 (near) to +1 (far).
/// </summary>
public static class Projection
{
    /// <summary>A view looking down −Z; <paramref name="verticalFovDegrees"/> across the full height.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * Angles.DegToRad / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Screen pixels (origin bottom-left, y up) to clip space; z from −depth (far) to +depth (near).</summary>
    public static Matrix4x4 ScreenPixels(float width, float height, float depth) => new(
        2 / width, 0, 0, 0,
        0, 2 / height, 0, 0,
        0, 0, -1 / depth, 0,
        -1, -1, 0, 1);
}
