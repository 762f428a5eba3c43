/*
 * Attaches behaviours to a node and finds them by type on the node, below it or above it. Both
 * ways of adding end in Attach, which links, lists and then announces the behaviour to the
 * runtime's lifecycle. Searches skip destroyed behaviours, and tree searches also pass over
 * inactive nodes unless told otherwise.
 */
namespace Redline.Platform;

public sealed partial class Node
{
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public T AddBehaviour<T>() where T : Behaviour, new() => (T)Attach(new T());

    public Behaviour AddBehaviour(Type type)
    {
        if (!typeof(Behaviour).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete behaviour type.", nameof(type));
        return Attach((Behaviour)Activator.CreateInstance(type, nonPublic: true)!);
    }

    internal Behaviour Attach(Behaviour behaviour)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add a behaviour to destroyed node '{Name}'.");
        behaviour.AttachTo(this);
        // Listed before the lifecycle hears of it, so a lookup made from there already finds it.
        behaviours.Add(behaviour);
        Runtime.Lifecycle.BehaviourAdded(behaviour);
        return behaviour;
    }

    public T? GetBehaviour<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T match && b.IsAlive) return match;
        return null;
    }

    public bool TryGetBehaviour<T>(out T behaviour) where T : class
    {
        behaviour = GetBehaviour<T>()!;
        return behaviour is not null;
    }

    /// <summary>
    /// Appends without clearing the list, which lets CollectInChildren gather a whole subtree into
    /// one.
    /// </summary>
    public void GetBehaviours<T>(List<T> into) where T : class
    {
        foreach (var b in behaviours)
            if (b is T match && b.IsAlive) into.Add(match);
    }

    /// <summary>The first match on this node or its descendants, pre-order.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node rules out its whole subtree, since its descendants are inactive too.
        // Templates are exempt because, having no scene, they compute as inactive.
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        if (GetBehaviour<T>() is { } own) return own;
        foreach (var child in children)
        {
            if (child.GetBehaviourInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public List<T> GetBehavioursInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return;
        GetBehaviours(list);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first match on this node or its ancestors, nearest first.</summary>
    public T? GetBehaviourInParent<T>(bool includeInactive = false) where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            // Skips this node only: an ancestor of an inactive node can still be active.
            if (!includeInactive && !node.ActiveInHierarchy && !node.IsTemplate) continue;
            if (node.GetBehaviour<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>Pre-order walk of this node and its descendants.</summary>
    public void Walk(Action<Node> visit)
    {
        visit(this);
        // Indexing instead of foreach lets the callback add children without an exception; those
        // appended here are visited too.
        for (var i = 0; i < children.Count; i++) children[i].Walk(visit);
    }

    internal void RemoveBehaviour(Behaviour behaviour) => behaviours.Remove(behaviour);
}
