using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Makes tweens on the current runtime's <see cref="TweenManager"/>. A new tween does not move in the call that
/// makes it; it starts at the next step. Each belongs to a target, by which it can be killed and with whose
/// destruction it ends.
/// </summary>
public static class Tweens
{
    private static TweenManager Manager => Runtime.Current.Tweens;

    /// <summary>Tweens a value from what <paramref name="getter"/> reads when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(object target, Func<float> getter, Action<float> setter, float end, float duration) =>
        To(target, getter, setter, end, duration, Interpolation.Float);

    public static Tween To(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(target, getter, setter, end, duration, Interpolation.Vector2);

    public static Tween To(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(target, getter, setter, end, duration, Interpolation.Vector3);

    public static Tween To(object target, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(target, getter, setter, end, duration, Interpolation.Color);

    /// <summary>Turns the shortest way (spherical blend).</summary>
    public static Tween To(object target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(target, getter, setter, end, duration, Interpolation.Quaternion);

    /// <summary>Hands values from <paramref name="from"/> to <paramref name="to"/> to <paramref name="onValue"/>.</summary>
    public static Tween Value(object target, float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(onValue);
        return Start(new ValueTween<float>(target, null, from, onValue, to, duration, Interpolation.Float));
    }

    /// <summary>Calls back after <paramref name="delay"/> seconds: a tween of that duration (zero: at the next step).</summary>
    public static Tween DelayedCall(float delay, Action callback, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Start(new CallTween(target, delay, callback));
    }

    /// <summary>An empty sequence to build; it starts at the next step.</summary>
    public static Sequence Sequence(object? target = null) => Start(new Sequence(target));

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);

    private static Tween To<T>(object target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> blend)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Start(new ValueTween<T>(target, getter, default!, setter, end, duration, blend));
    }

    internal static T Start<T>(T tween) where T : Tween
    {
        Manager.Add(tween);
        return tween;
    }
}
