using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// A perspective view from its node: it looks along the node's forward (local −Z) with local +Y up, over the
/// whole screen, whose size gives the aspect. The first enabled camera is the main one.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The first enabled camera on an active node of the current runtime, or none.</summary>
    public static Camera? Main => World3DIndex.Current.Cameras is { Count: > 0 } cameras ? cameras[0] : null;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 200f;

    public Vector2 ScreenSize => Node.Runtime.ScreenSize;
    public float Aspect => ScreenSize.Y > 0 ? ScreenSize.X / ScreenSize.Y : 1f;

    /// <summary>World to camera space; scale on the node plays no part.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 ProjectionMatrix => Projection.Perspective(FieldOfView, Aspect, NearClip, FarClip);

    /// <summary>
    /// Screen pixels (origin bottom-left, y up) in x and y; in z the distance in front of the camera along its
    /// view direction, negative for points behind it.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewMatrix * ProjectionMatrix);
        var size = ScreenSize;
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w * 0.5f + 0.5f) * size.X, (clip.Y / w * 0.5f + 0.5f) * size.Y, clip.W);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var size = ScreenSize;
        var tan = MathF.Tan(FieldOfView * Angles.DegToRad / 2);
        var x = (screenPoint.X / size.X * 2 - 1) * tan * Aspect;
        var y = (screenPoint.Y / size.Y * 2 - 1) * tan;
        return new Ray(Transform.Position, Vector3.Transform(new Vector3(x, y, -1), Transform.Rotation));
    }

    protected internal override void OnEnabled() => World3DIndex.Of(Node.Runtime).Cameras.Add(this);
    protected internal override void OnDisabled() => World3DIndex.Of(Node.Runtime).Cameras.Remove(this);
}
