using System.Numerics;
using Redline.Platform;

/// <summary>A part that flies in: <see cref="item"/> moves to where <see cref="target"/> stands; it starts from where it was laid out.</summary>
public class AnimObject
{
    public Vector3 defaultPosition;
    public Node? target;
    public Node? item;
}
