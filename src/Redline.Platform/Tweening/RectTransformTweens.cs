/*
 * Starts tweens of a rect transform's anchored position and size delta by handing Tweens.To a
 * getter, a setter, an end value and a duration. The rect is also passed as the target, so killing
 * by it or its destruction ends the tween.
 */
using System.Numerics;

namespace Redline.Platform;

/// <summary>Tweens of a UI rectangle's layout values; each belongs to the rect transform.</summary>
public static class RectTransformTweens
{
    public static Tween AnchoredMoveTo(this RectTransform rect, Vector2 anchored, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, anchored, duration);
    }

    public static Tween AnchoredMoveXTo(this RectTransform rect, float x, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        // The setter reads the position afresh on each write and replaces X alone, so a Y tween
        // running alongside keeps its progress.
        return Tweens.To(rect, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration);
    }

    public static Tween AnchoredMoveYTo(this RectTransform rect, float y, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(rect, () => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration);
    }

    /// <summary>Tweens the size delta: the size beyond what the anchors stretch over.</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 sizeDelta, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(rect, () => rect.SizeDelta, v => rect.SizeDelta = v, sizeDelta, duration);
    }
}
