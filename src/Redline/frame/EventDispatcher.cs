/*
 * Keeps one array of callbacks for each event and calls them, in the order of registration, on the
 * poster's own call stack. Instance finds or creates the single dispatcher, and the extension
 * methods at the end forward to it. Registering and removing store a new array instead of changing
 * the old one, which lets a running post finish its walk undisturbed.
 */
using Redline.Platform;

/// <summary>
/// Publish/subscribe between components that hold no reference to each other. Callback lists are
/// values: a post walks the list it started with, whatever its callbacks register or remove.
/// </summary>
public class EventDispatcher : Behaviour
{
    private static readonly RuntimeStatic<EventDispatcher> s_instance = new();
    private readonly Dictionary<EventID, Action<object?>[]> _listeners = [];

    public static EventDispatcher Instance
    {
        get
        {
            if (s_instance.Value.Exists()) return s_instance.Value!;
            var node = new Node("");
            s_instance.Value = node.AddBehaviour<EventDispatcher>();
            node.Name = "Singleton - EventDispatcher";
            return s_instance.Value;
        }
    }

    /// <summary>
    /// Asks without creating a dispatcher, which reading Instance would do.
    /// </summary>
    public static bool HasInstance() => s_instance.Value.Exists();

    protected override void OnCreated()
    {
        var registered = s_instance.Value;
        // A second dispatcher removes its own node and leaves the first one registered.
        if (registered.Exists() && registered != this)
        {
            Node.Destroy(Node);
            return;
        }
        s_instance.Value = this;
    }

    protected override void OnDestroyed()
    {
        // A surplus dispatcher going away must not unregister the live one.
        if (s_instance.Value != this) return;
        ClearAllListener();
        s_instance.Value = null;
    }

    public void RegisterListener(EventID eventID, Action<object?>? callback)
    {
        if (_listeners.TryGetValue(eventID, out var list))
        {
            if (callback is not null) _listeners[eventID] = [.. list, callback];
        }
        else
        {
            // A null callback still creates an entry, an empty one, which the next post drops.
            _listeners[eventID] = callback is null ? [] : [callback];
        }
    }

    public void PostEvent(EventID eventID, object? param)
    {
        if (!_listeners.TryGetValue(eventID, out var list)) return;
        if (list.Length == 0)
        {
            _listeners.Remove(eventID);
            return;
        }
        foreach (var callback in list) callback(param);
    }

    public void RemoveListener(EventID eventID, Action<object?>? callback)
    {
        if (callback is null || !_listeners.TryGetValue(eventID, out var list)) return;
        // Takes out one registration, the latest: A, B, A becomes A, B. Delegates match by target
        // and method, so callers need to keep the callback they registered.
        var index = Array.LastIndexOf(list, callback);
        if (index < 0) return;
        _listeners[eventID] = [.. list[..index], .. list[(index + 1)..]];
    }

    public void ClearAllListener() => _listeners.Clear();
}

/// <summary>Short forms that let any component use the dispatcher.</summary>
public static class EventDispatcherExtension
{
    /// <summary>
    /// The listener itself is not recorded, so its callback stays registered until it is removed or
    /// the dispatcher's lists are cleared.
    /// </summary>
    public static void RegisterListener(this Behaviour listener, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(eventID, callback);

    public static void PostEvent(this Behaviour sender, EventID eventID, object? param) =>
        EventDispatcher.Instance.PostEvent(eventID, param);

    public static void PostEvent(this Behaviour sender, EventID eventID) =>
        EventDispatcher.Instance.PostEvent(eventID, null);
}
