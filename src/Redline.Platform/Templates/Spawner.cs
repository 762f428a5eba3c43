/*
 * Copies a node tree in two passes that share one map from original to copy. CopyTree builds the
 * nodes and clones their behaviours, filling the map; RemapFields then goes through the fields of
 * the cloned behaviours and swaps what the map knows. Both passes run between the lifecycle's
 * BeginBuild and EndBuild. What the map does not hold keeps pointing at the original object.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Redline.Platform;

/// <summary>
/// Spawns copies of a node tree. Behaviours are copied field by field; references into the copied tree
/// (nodes, transforms, behaviours, lists of them, delegates bound to them) are moved to the copy, and
/// everything else (materials, pictures, clips) is shared by reference.
/// </summary>
public static class Spawner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static Node Spawn(Node template, Node? parent = null) =>
        Spawn(template, parent, position: null, rotation: null);

    /// <summary>A copy placed at a world position and rotation.</summary>
    public static Node Spawn(Node template, Vector3 position, Quaternion rotation, Node? parent = null) =>
        Spawn(template, parent, position, rotation);

    /// <summary>
    /// The whole node that holds the behaviour is copied, with its other behaviours and its
    /// children.
    /// </summary>
    public static T Spawn<T>(T template, Node? parent = null) where T : Behaviour
    {
        var copy = Spawn(template.Node, parent);
        var index = template.Node.behaviours.IndexOf(template);
        return (T)copy.behaviours[index];
    }

    private static Node Spawn(Node template, Node? parent, Vector3? position, Quaternion? rotation)
    {
        var lifecycle = template.Runtime.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            // Keys compare by identity, so a type with its own Equals cannot make two distinct
            // objects share one copy.
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var copy = CopyTree(template, parent, map);
            copy.Name = template.Name + "(Clone)";
            // Set after CopyTree, which copies the template's transform and would overwrite an
            // earlier value. Null keeps the copied one.
            if (position is { } p) copy.Transform.Position = p;
            if (rotation is { } r) copy.Transform.Rotation = r;
            // Waits until the tree is complete, because a field may point to a node or behaviour
            // that is copied later than its owner.
            foreach (var pair in map)
                if (pair.Key is Behaviour original) RemapFields(original, (Behaviour)pair.Value, map);
            return copy;
        }
        finally
        {
            // Runs when copying throws too, so each BeginBuild keeps its matching EndBuild.
            lifecycle.EndBuild();
        }
    }

    private static Node CopyTree(Node source, Node? parent, Dictionary<object, object> map)
    {
        var copy = source.Rect is not null ? Node.CreateUi(source.Name, parent) : new Node(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.CopyFrom(source.Transform);
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        // Fields may hold the transform instead of the node, so both need an entry.
        map[source.Transform] = copy.Transform;
        foreach (var behaviour in source.behaviours)
        {
            // A dead behaviour gets no map entry, so a field that refers to it keeps the original
            // reference.
            if (!behaviour.IsAlive) continue;
            var clone = behaviour.CloneForSpawn();
            map[behaviour] = clone;
            copy.Attach(clone);
        }
        foreach (var child in source.Children) CopyTree(child, copy, map);
        return copy;
    }

    private static void RemapFields(Behaviour original, Behaviour copy, Dictionary<object, object> map)
    {
        object? Remap(object? value) => value is not null && map.TryGetValue(value, out var moved) ? moved : value;

        foreach (var field in FieldsOf(original.GetType()))
        {
            var value = field.GetValue(original);
            // The order of cases matters: an array is also an IList, and one held in an IList<T>
            // field would otherwise reach CopyList, which cannot create it. Collections are
            // replaced even when no element moves, so template and copy do not share them.
            // Elements go through Remap alone, so a list inside a list stays shared.
            var copied = value switch
            {
                null => null,
                ISpawnCopy owned => owned.CopyForSpawn(Remap),
                Delegate d => RemapDelegate(d, map),
                Array array => CopyArray(array, Remap),
                IList list when field.FieldType.IsGenericType => CopyList(list, Remap),
                IDictionary dictionary => CopyDictionary(dictionary, Remap),
                _ => Remap(value),
            };
            if (!ReferenceEquals(copied, value)) field.SetValue(copy, copied);
        }
    }

    /// <summary>
    /// Goes handler by handler, since a combined delegate exposes just its last target. With one
    /// handler on a copied behaviour and one on an outside object, the first is rebound, the second
    /// kept, and their order stays. A lambda that captured locals targets its closure object, which
    /// is not in the map, so it is kept as it is.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate source, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var single in source.GetInvocationList())
        {
            var target = single.Target is not null && map.TryGetValue(single.Target, out var moved) ? moved : single.Target;
            var rebound = ReferenceEquals(target, single.Target) ? single : Delegate.CreateDelegate(single.GetType(), target, single.Method);
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    private static Array CopyArray(Array source, Func<object?, object?> remap)
    {
        var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        for (var i = 0; i < source.Length; i++) copy.SetValue(remap(source.GetValue(i)), i);
        return copy;
    }

    private static IList CopyList(IList source, Func<object?, object?> remap)
    {
        // Creates the list's runtime type, which therefore needs a public parameterless
        // constructor and a working Add.
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (var item in source) copy.Add(remap(item));
        return copy;
    }

    private static IDictionary CopyDictionary(IDictionary source, Func<object?, object?> remap)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        // Keys are moved as well, so a table keyed by the template's nodes can be looked up with
        // the copy's nodes.
        foreach (DictionaryEntry entry in source) copy[remap(entry.Key)!] = remap(entry.Value);
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so the chain is walked by
        // hand, with DeclaredOnly preventing repeats. It stops before Behaviour, whose own fields
        // are left alone. Readonly reference fields stay in, because a readonly list still needs
        // its own copy; readonly value-type fields are skipped.
        for (var current = t; current is not null && current != typeof(Behaviour); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        return [.. fields];
    });
}
