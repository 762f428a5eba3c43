using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Maps fractions of an image's drawn area (s: 0 left to 1 right, t: 0 bottom to 1 top) to screen
/// pixels and to texture coordinates. The map is affine, so it follows the node's rotation and scale.
/// </summary>
internal readonly struct ImageFrame
{
    private readonly Vector2 origin;
    private readonly Vector2 axisS;
    private readonly Vector2 axisT;
    private readonly RectF uv;

    /// <param name="corners">Bottom-left, top-left, top-right, bottom-right, as <see cref="UiGeometry.ScreenCorners"/> gives them.</param>
    /// <param name="uv">The texture rectangle, normalised, v down.</param>
    public ImageFrame(ReadOnlySpan<Vector2> corners, RectF uv)
        : this(corners[0], corners[3] - corners[0], corners[1] - corners[0], uv) { }

    private ImageFrame(Vector2 origin, Vector2 axisS, Vector2 axisT, RectF uv)
    {
        this.origin = origin;
        this.axisS = axisS;
        this.axisT = axisT;
        this.uv = uv;
    }

    public Vector2 Screen(float s, float t) => origin + axisS * s + axisT * t;

    public Vector2 Uv(float s, float t) => new(uv.X + uv.Width * s, uv.YMax - uv.Height * t);

    /// <summary>A vertex placed at (s, t) that samples the texture at (us, ut).</summary>
    public UiVertex Vertex(float s, float t, float us, float ut, Color color) => new(Screen(s, t), Uv(us, ut), color);

    public UiVertex Vertex(float s, float t, Color color) => Vertex(s, t, s, t, color);

    /// <summary>The centred part of the area with the given width-to-height ratio.</summary>
    public ImageFrame FitAspect(float aspect)
    {
        var width = axisS.Length();
        var height = axisT.Length();
        if (width <= 0f || height <= 0f || aspect <= 0f) return this;
        var areaAspect = width / height;
        if (areaAspect > aspect)
        {
            var share = aspect / areaAspect;
            return new ImageFrame(origin + axisS * ((1f - share) / 2f), axisS * share, axisT, uv);
        }
        var heightShare = areaAspect / aspect;
        return new ImageFrame(origin + axisT * ((1f - heightShare) / 2f), axisS, axisT * heightShare, uv);
    }
}
