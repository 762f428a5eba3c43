using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// A picture: a rectangle of a texture (pixels, origin top-left) with optional slice borders
/// (left, bottom, right, top, in pixels) for nine-slice drawing.
/// </summary>
public sealed record Sprite(string Name, Texture Texture, RectF Source, Vector4 Border)
{
    public Sprite(string name, Texture texture) : this(name, texture, new RectF(0, 0, texture.Width, texture.Height), Vector4.Zero) { }

    public Vector2 Size => new(Source.Width, Source.Height);
    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => Name;
}

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(RectF other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var xMax = Math.Min(XMax, other.XMax);
        var yMax = Math.Min(YMax, other.YMax);
        return new RectF(x, y, Math.Max(0, xMax - x), Math.Max(0, yMax - y));
    }
}
