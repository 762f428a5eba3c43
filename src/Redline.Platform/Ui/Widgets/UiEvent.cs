namespace Redline.Platform;

/// <summary>A UI event without arguments: a click, a press, a release.</summary>
public sealed class UiEvent : UiEventListeners<Action>
{
    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private protected override UiEventListeners<Action> CreateEmpty() => new UiEvent();
}

/// <summary>A UI event with a value: a toggle's state, a scroll position.</summary>
public sealed class UiEvent<T> : UiEventListeners<Action<T>>
{
    public void Invoke(T value)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private protected override UiEventListeners<Action<T>> CreateEmpty() => new UiEvent<T>();
}
