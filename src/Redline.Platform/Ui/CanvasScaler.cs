using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Scales a canvas from a reference resolution: the match weight blends following the width (0) and
/// following the height (1), geometrically, so the layout keeps its proportions in between.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFor(Vector2 screen)
    {
        var byWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var byHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, byWidth + (byHeight - byWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
    }
}
