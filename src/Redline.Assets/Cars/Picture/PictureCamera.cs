using System.Numerics;

namespace Redline.Assets.Cars;

/// <summary>
/// The pictures' view: a three-quarter look at the car's nose and left flank from a little above, framed so
/// the car and its shadow fill the picture. Points map to pixels (y down) with their distance for depth.
/// </summary>
internal sealed class PictureCamera
{
    private readonly Matrix4x4 view;
    private readonly float scale;
    private readonly Vector2 offset;

    public PictureCamera(IEnumerable<Vector3> points, int width, int height, float margin)
    {
        var target = new Vector3(0, 0.55f, 0);
        var back = Vector3.Normalize(new Vector3(-0.66f, 0.3f, -0.74f));
        Position = target + back * 11f;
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
