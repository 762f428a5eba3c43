using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// The pictures' view: a look at the car's left flank from the angle its design asks for (round from the
/// nose, and a little above), framed so the car and its shadow fill the picture. Points map to pixels
/// (y down) with their distance for depth. The key light keeps its place beside the camera.
/// </summary>
internal sealed class PictureCamera
{
    private readonly Matrix4x4 view;
    private readonly float scale;
    private readonly Vector2 offset;

    // The light from above the camera's left, as for the usual front three-quarter view.
    private static readonly Vector3 BaseKey = Vector3.Normalize(new Vector3(-0.35f, 1f, -0.45f));
    private const float BaseYaw = 41.7f * Angles.DegToRad;

    public PictureCamera(IEnumerable<Vector3> points, int width, int height, float margin, float yawDegrees, float elevation)
    {
        var target = new Vector3(0, 0.55f, 0);
        var yaw = yawDegrees * Angles.DegToRad;
        var back = Vector3.Normalize(new Vector3(-MathF.Sin(yaw), elevation, -MathF.Cos(yaw)));
        Position = target + back * 11f;
        Key = Vector3.Transform(BaseKey, Matrix4x4.CreateRotationY(yaw - BaseYaw));
        view = Matrix4x4.CreateLookAt(Position, target, Vector3.UnitY);

        // Frame the projected extent: the perspective stays, only focal length and centre change.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var s = Flat(p);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        var size = max - min;
        scale = MathF.Min((width - 2 * margin) / size.X, (height - 2 * margin) / size.Y);
        var centre = (min + max) / 2;
        offset = new Vector2(width / 2f, height / 2f) - centre * scale;
    }

    public Vector3 Position { get; }

    /// <summary>The direction towards the key light.</summary>
    public Vector3 Key { get; }

    /// <summary>Pixel x and y, and the distance in front of the camera.</summary>
    public Vector3 Project(Vector3 world)
    {
        var v = Vector3.Transform(world, view);
        var depth = -v.Z;
        return new Vector3(v.X / depth * scale + offset.X, -v.Y / depth * scale + offset.Y, depth);
    }

    private Vector2 Flat(Vector3 world)
    {
        var v = Vector3.Transform(world, view);
        return new Vector2(v.X / -v.Z, -v.Y / -v.Z);
    }
}
