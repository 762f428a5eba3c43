namespace Redline.Platform;

/// <summary>Blends a value from its start to an end value and hands each blend to a setter.</summary>
internal sealed class ValueTween<T>(object target, Func<T>? getter, T from, Action<T> setter, T end, float duration, Func<T, T, float, T> blend)
    : Tween(target, duration)
{
    private T from = from;

    // Without a getter the start value was fixed when the tween was made.
    private protected override void Begin()
    {
        if (getter is not null) from = getter();
    }

    private protected override void Render(int cycle, float fraction) => setter(blend(from, end, Progress(cycle, fraction)));
}
