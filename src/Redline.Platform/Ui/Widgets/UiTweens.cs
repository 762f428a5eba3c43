using System.Numerics;

namespace Redline.Platform;

/// <summary>Tweens of UI values; each belongs to the component it moves, so killing by the component ends it.</summary>
public static class UiTweens
{
    public static Tween FadeTo(this FadeGroup group, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tweens.To(group, () => group.Alpha, a => group.Alpha = a, alpha, duration);
    }

    public static Tween ColorTo(this Graphic graphic, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(graphic, () => graphic.Color, c => graphic.Color = c, color, duration);
    }

    /// <summary>Tweens only the colour's alpha.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, alpha, duration);
    }

    public static Tween FillTo(this Image image, float amount, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Tweens.To(image, () => image.FillAmount, a => image.FillAmount = a, amount, duration);
    }

    /// <summary>Glides to a normalised position (see <see cref="ScrollView.NormalizedPosition"/>); a drag cancels it.</summary>
    public static Tween ScrollTo(this ScrollView view, Vector2 normalized, float duration)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.StopMovement();
        return Tweens.To(view, () => view.NormalizedPosition, p => view.NormalizedPosition = p, normalized, duration);
    }
}
