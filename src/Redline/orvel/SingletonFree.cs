/*
 * Gives a behaviour type one shared instance on demand: the getter returns the stored one, else
 * searches the scenes, else puts a new behaviour on a node named after the type.
 */
using Redline.Platform;

namespace Orvel;

public abstract class SingletonFree<T> : ASingletonMono<T> where T : SingletonFree<T>
{
    /// <summary>The registered instance, found or created on first use; none once tearing down.</summary>
    public static T? Instance
    {
        get
        {
            // During teardown the stored value is returned even when null, so a late caller does
            // not create a new node.
            if (__instance is not null || __destroying) return __instance;
            __instance = Runtime.Current.Scenes.FindBehaviour<T>();
            if (__instance is null)
            {
                var node = new Node(typeof(T).Name);
                __instance = (T)node.AddBehaviour(typeof(T));
            }
            return __instance;
        }
    }

    protected override void OnAwake() { }
}

public abstract class SingletonFreeAlive<T> : SingletonFree<T> where T : SingletonFreeAlive<T>
{
    protected override bool KeepAlive => true;
}
