/*
 * Keeps one registered instance per concrete type T. OnCreated registers the first instance,
 * applies KeepAlive and then calls OnAwake; OnDestroyed clears the registration. Subclasses put
 * their set-up in OnAwake, and one that overrides OnDestroyed must call the base or the dead
 * instance stays registered.
 */
using Redline.Platform;

namespace Orvel;

/// <summary>The core library's singleton base: the first instance registers, a second destroys itself.</summary>
public abstract class ASingletonMono<T> : Behaviour where T : ASingletonMono<T>
{
    /// <summary>
    /// Static fields of a generic class exist separately for each T, so singleton types don't share
    /// these.
    /// </summary>
    private static readonly RuntimeStatic<T> instance = new();
    private static readonly RuntimeStatic<bool> destroying = new();

    protected static T? __instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    protected static bool __destroying
    {
        get => destroying.Value;
        set => destroying.Value = value;
    }

    public static bool Initialized => __instance is not null;

    protected virtual bool KeepAlive => false;

    protected abstract void OnAwake();

    protected virtual void Preload() { }

    /// <summary>
    /// Destroys the whole node, and with it the other behaviours on it.
    /// </summary>
    public void Dispose() => Node.Destroy(Node);

    protected override void OnCreated()
    {
        var name = typeof(T).Name;
        if (__instance is null)
        {
            __instance = (T)this;
        }
        else if (__instance != this)
        {
            Logs.Log("[SingletonMono][" + name + "] Initialized multiple times", Logs.Settings.CoreLogEnable, Logs.Color.Red);
            // The return skips KeepAlive and OnAwake, so a duplicate is destroyed without ever
            // having been set up.
            Node.DestroyNow(Node);
            return;
        }
        if (KeepAlive) Node.KeepAcrossScenes();
        Logs.Log(string.Format("[SingletonMono][{0}] Initialized. KeepAlive={1}", name, KeepAlive ? "True" : "False"),
            Logs.Settings.CoreLogEnable, Logs.Color.Green);
        // Runs last, so an override can already rely on __instance.
        OnAwake();
    }

    // Only the registered instance tears the registration down: a duplicate that removed itself must
    // not leave the first instance unreachable.
    protected override void OnDestroyed()
    {
        if (__instance != this) return;
        __instance = null;
        __destroying = true;
        Logs.Log("[SingletonMono][" + typeof(T).Name + "] Destroyed.", Logs.Settings.CoreLogEnable, Logs.Color.Green);
    }

    protected override void OnAppQuit() => __destroying = true;
}
