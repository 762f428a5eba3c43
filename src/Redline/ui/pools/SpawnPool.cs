/*
 * Keeps two maps: idle queues the waiting copies by template, and spawned leads from each
 * handed-out copy back to its template. Spawn reuses a living copy or has Spawner make one, places
 * and activates it, records it and calls OnSpawned. Despawn undoes this and queues the copy under
 * the template it was recorded with.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// Hands out copies of templates and takes them back for reuse. Given-back copies wait, inactive, under
/// the pool's node; a copy destroyed by someone else is forgotten rather than handed out again.
/// </summary>
public class SpawnPool : Behaviour
{
    private readonly Dictionary<Node, Queue<Node>> idle = [];
    private readonly Dictionary<Node, Node> spawned = [];

    public Node Spawn(Node template) => Spawn(template, null, null, Node);

    public Node Spawn(Node template, Vector3 position, Quaternion rotation) => Spawn(template, position, rotation, Node);

    public Node Spawn(Node template, Vector3 position, Quaternion rotation, Node? parent) => Spawn(template, (Vector3?)position, rotation, parent ?? Node);

    public bool IsSpawned(Node? instance) => instance is { IsAlive: true } && spawned.ContainsKey(instance);

    public void Despawn(Node instance)
    {
        // Removing the record first makes a second Despawn of the same copy stop here, so it can't
        // be queued twice and handed to two callers.
        if (!spawned.Remove(instance, out var template)) return;
        if (!instance.IsAlive) return;
        instance.SetActive(false);
        instance.SetParent(Node, keepWorldPlacement: false);
        foreach (var element in instance.GetBehavioursInChildren<PoolElement>(includeInactive: true)) element.OnDespawned();
        Idle(template).Enqueue(instance);
    }

    public void DespawnAll()
    {
        // Works on a snapshot of the keys, since Despawn removes entries and an OnDespawned
        // override may spawn more during the loop.
        foreach (var instance in spawned.Keys.ToList()) Despawn(instance);
    }

    private Node Spawn(Node template, Vector3? position, Quaternion? rotation, Node parent)
    {
        ForgetDestroyed();
        var instance = Reuse(template) ?? Spawner.Spawn(template, parent);
        instance.SetParent(parent, keepWorldPlacement: false);
        // Placement follows the change of parent, which doesn't keep world placement, and precedes
        // activation, so the OnSpawned hooks see the final place.
        if (position is { } p) instance.Transform.Position = p;
        if (rotation is { } r) instance.Transform.Rotation = r;
        instance.SetActive(true);
        spawned[instance] = template;
        foreach (var element in instance.GetBehavioursInChildren<PoolElement>(includeInactive: true)) element.OnSpawned();
        return instance;
    }

    private Node? Reuse(Node template)
    {
        var queue = Idle(template);
        while (queue.TryDequeue(out var instance))
            if (instance.IsAlive) return instance;
        return null;
    }

    private Queue<Node> Idle(Node template)
    {
        if (!idle.TryGetValue(template, out var queue)) idle[template] = queue = new Queue<Node>();
        return queue;
    }

    // Lists clear themselves by destroying their items; without this the map would keep every one of them.
    private void ForgetDestroyed()
    {
        List<Node>? dead = null;
        foreach (var instance in spawned.Keys)
            if (!instance.IsAlive) (dead ??= []).Add(instance);
        if (dead is null) return;
        foreach (var instance in dead) spawned.Remove(instance);
    }
}
