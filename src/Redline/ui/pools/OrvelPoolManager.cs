/*
 * Reuses nodes instead of creating and destroying them. Spawn takes an idle instance of a template
 * or creates one, places and activates it, and notes its template in spawnedObjects; Recycle uses
 * that note to return the instance, inactive and under the pool's node, to the right idle list. A
 * tracked instance is thus in one dictionary or the other, and callers should recycle it once and
 * not use it afterwards.
 */
using System.Numerics;
using Redline.Platform;

namespace Orvel;

/// <summary>
/// The in-house pool: idle instances per template and the template of every instance handed out. An
/// instance it did not hand out is destroyed when recycled.
/// </summary>
public class PoolManager : SingletonFreeAlive<PoolManager>
{
    /// <summary>
    /// Keyed by template; the lists hold idle instances only.
    /// </summary>
    public Dictionary<Node, List<Node>> pooledObjects = [];
    /// <summary>
    /// Keyed by instance, with its template as the value.
    /// </summary>
    public Dictionary<Node, Node> spawnedObjects = [];

    public void RegisterPool(Node? template, int initialPoolSize)
    {
        if (template is null) return;
        var idle = IdleOf(template);
        // Tops the pool up to a total: with 3 idle, a request for 5 creates 2 and a request for 2
        // creates none.
        while (idle.Count < initialPoolSize)
        {
            var instance = Spawner.Spawn(template, Node);
            instance.SetActive(false);
            idle.Add(instance);
        }
    }

    public Node? Spawn(Node? template, Node? parent, Vector3 position, Vector3 scale, Quaternion rotation, bool createPoolIfNeed)
    {
        if (template is null)
        {
            Logs.LogError("[PoolManager] Cannot spawn a null prefab!");
            return null;
        }
        // Without an existing pool, an instance is tracked only if the caller asks for a pool or
        // the template is IPoolable; otherwise Recycle will destroy it.
        var addToSpawns = createPoolIfNeed || template.GetBehaviour<IPoolable>() is not null;
        var createPool = addToSpawns;
        Node? item = null;
        if (pooledObjects.TryGetValue(template, out var idle))
        {
            while (item is null && idle.Count > 0)
            {
                var candidate = idle[0];
                idle.RemoveAt(0);
                // Instances destroyed while idle are dropped here, and the search goes on to the
                // next one.
                if (candidate.IsAlive) item = candidate;
            }
            addToSpawns = true;
            createPool = false;
        }
        // A size of 0 creates no instances, only the empty list that marks the template as pooled
        // for later spawns.
        if (createPool) RegisterPool(template, 0);
        item ??= Spawner.Spawn(template, position, rotation, parent);
        // Reused instances arrive inactive and under the pool's node, so parent, placement and
        // active state are set again for new and reused ones alike.
        item.SetParent(parent);
        item.Transform.Position = position;
        item.Transform.LocalScale = scale;
        item.Transform.Rotation = rotation;
        item.SetActive(true);
        if (addToSpawns) spawnedObjects.TryAdd(item, template);
        // Called last, so the callback sees the node placed, active and already tracked.
        item.GetBehaviour<IPoolable>()?.OnSpawnCallback();
        return item;
    }

    public T? Spawn<T>(T? template, Node? parent, Vector3 position, Vector3 scale, Quaternion rotation) where T : Behaviour
    {
        if (template is null || !template.Node.IsAlive)
        {
            Logs.LogError("[PoolManager] Cannot spawn a null object. Return value=null");
            return null;
        }
        return Spawn(template.Node, parent, position, scale, rotation, createPoolIfNeed: true)?.GetBehaviour<T>();
    }

    public void Recycle(Node? instance)
    {
        if (instance is null) return;
        // Removing the entry first means a second Recycle of the same instance takes the destroy
        // path below; Spawn later skips the dead node in the idle list.
        if (spawnedObjects.Remove(instance, out var template))
        {
            IdleOf(template).Add(instance);
            instance.SetParent(Node);
            // The callback runs while the node has not yet been deactivated here, but is already
            // under the pool's node.
            instance.GetBehaviour<IPoolable>()?.OnRecycleCallback();
            instance.SetActive(false);
            return;
        }
        Logs.Log("[PoolManager] Destroy '" + instance.Name + "' cause of it never register with pooled.");
        Node.Destroy(instance);
    }

    public void Recycle<T>(T? component) where T : Behaviour => Recycle(component?.Node);

    public void RecycleAll(Node template)
    {
        // Recycle removes entries from spawnedObjects, so the matches are copied before the walk.
        var instances = spawnedObjects.Where(pair => pair.Value == template).Select(pair => pair.Key).ToList();
        foreach (var instance in instances) Recycle(instance);
    }

    public void RecycleAll()
    {
        foreach (var instance in spawnedObjects.Keys.ToList()) Recycle(instance);
    }

    public bool IsRegistered(Node? obj)
    {
        if (obj is null)
        {
            Logs.LogError("[PoolManager] Cannot check 'IsPoolable' with null game object.");
            return false;
        }
        // An idle instance is in neither set of keys, so it counts as registered only if it is
        // IPoolable.
        return HasPooled(obj) || HasSpawned(obj) || obj.GetBehaviour<IPoolable>() is not null;
    }

    public bool HasPooled(Node obj) => pooledObjects.ContainsKey(obj);

    public bool HasSpawned(Node obj) => spawnedObjects.ContainsKey(obj);

    public void UnRegisterPool(Node? template)
    {
        if (template is null || !IsRegistered(template)) return;
        // Live instances are recycled first so that they join the idle list and are destroyed with
        // it.
        RecycleAll(template);
        DestroyPooled(template);
    }

    public void DestroyPooled(Node template)
    {
        if (!pooledObjects.TryGetValue(template, out var idle)) return;
        foreach (var instance in idle) Node.Destroy(instance);
        // The template's key stays with an empty list, so later spawns of it are still tracked.
        idle.Clear();
    }

    public void DestroyAll()
    {
        try
        {
            // Brings the instances in use back to their idle lists, so the next loop destroys them
            // as well.
            RecycleAll();
            foreach (var template in pooledObjects.Keys.ToList()) DestroyPooled(template);
        }
        catch (Exception e)
        {
            Logs.LogError("[PoolManager] " + e.Message);
        }
    }

    public void RecycleAll<T>(T component) where T : Behaviour => RecycleAll(component.Node);

    public void UnRegisterPool<T>(T component) where T : Behaviour => UnRegisterPool(component.Node);

    public void DestroyPooled<T>(T component) where T : Behaviour => DestroyPooled(component.Node);

    private List<Node> IdleOf(Node template)
    {
        if (!pooledObjects.TryGetValue(template, out var idle)) pooledObjects[template] = idle = [];
        return idle;
    }
}
