namespace Redline.Platform.Raylib;

using System.Numerics;

/// <summary>
/// The platform's matrices act on row vectors (translation in the bottom row); the window library's act
/// on column vectors, so every matrix crosses over transposed.
/// </summary>
internal static class GlMatrix
{
    public static Matrix4x4 From(Matrix4x4 platform) => Matrix4x4.Transpose(platform);
}
