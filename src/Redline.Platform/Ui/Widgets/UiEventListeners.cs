namespace Redline.Platform;

/// <summary>
/// An ordered list of listeners. Adding and removing swap in a new array, so listeners may change the
/// list while it is being invoked and invoking allocates nothing. A listener that throws is logged and
/// the rest still run.
/// </summary>
public abstract class UiEventListeners<TListener> : ISpawnCopy where TListener : Delegate
{
    private protected TListener[] listeners = [];

    public int Count => listeners.Length;

    public void Add(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last matching listener, as delegate removal does.</summary>
    public void Remove(TListener listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index < 0) return;
        var kept = new TListener[listeners.Length - 1];
        Array.Copy(listeners, kept, index);
        Array.Copy(listeners, index + 1, kept, index, kept.Length - index);
        listeners = kept;
    }

    public void RemoveAll() => listeners = [];

    /// <summary>A copy for a spawned node: listeners bound to objects of the template's tree are bound to their copies.</summary>
    public object CopyForSpawn(Func<object?, object?> remap)
    {
        var copy = CreateEmpty();
        copy.listeners = Array.ConvertAll(listeners, listener => Rebind(listener, remap));
        return copy;
    }

    private protected abstract UiEventListeners<TListener> CreateEmpty();

    private static TListener Rebind(TListener listener, Func<object?, object?> remap)
    {
        var parts = listener.GetInvocationList();
        if (parts.Length == 1) return RebindSingle(listener, remap);
        return (TListener)Delegate.Combine(Array.ConvertAll(parts, part => (Delegate)RebindSingle((TListener)part, remap)))!;
    }

    private static TListener RebindSingle(TListener listener, Func<object?, object?> remap)
    {
        if (listener.Target is not { } target || remap(target) is not { } moved || ReferenceEquals(moved, target)) return listener;
        return (TListener)Delegate.CreateDelegate(listener.GetType(), moved, listener.Method);
    }
}
