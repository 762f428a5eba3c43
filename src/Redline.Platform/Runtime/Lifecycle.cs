/*
 * Turns changes to nodes and behaviours into hook calls. Outside a build, Awaken runs the created
 * and enabled hooks at once; between BeginBuild and EndBuild new nodes are only recorded, and the
 * outermost EndBuild awakens them. Runtime.Frame then calls RunStarts, RunUpdates, RunLateUpdates
 * and RunDestroys in that order. The flags Created, EnabledHookDone and Started on a behaviour
 * keep hooks from repeating, and treeDirty tells RunUpdates to rebuild the lists it shares with
 * RunLateUpdates.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redline.Platform;

/// <summary>
/// Runs the behaviour hooks in the order of the frame contract: tree order, created before enabled,
/// start once at the first frame after enabling, destroys at the end of the frame.
/// </summary>
internal sealed class Lifecycle(Runtime runtime)
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private int buildDepth;
    private readonly List<Node> builtNodes = [];
    private readonly HashSet<Node> builtSet = [];
    /// <summary>
    /// Holds behaviours added during a build to nodes that the build did not create; those on new
    /// nodes are found by walking the tree.
    /// </summary>
    private readonly List<Behaviour> addedDuringBuild = [];

    private List<Behaviour> pendingStart = [];
    private List<Behaviour> startBatch = [];
    private readonly List<Behaviour> updates = [];
    private readonly List<Behaviour> lateUpdates = [];
    private bool treeDirty = true;
    private readonly List<object> destroyQueue = [];

    public bool IsBuilding => buildDepth > 0;

    /// <summary>Defers created/enabled hooks until the whole tree is attached.</summary>
    /// <returns>A mark of what was built so far, for <see cref="DiscardBuild"/>.</returns>
    public (int Nodes, int Behaviours) BeginBuild()
    {
        buildDepth++;
        return (builtNodes.Count, addedDuringBuild.Count);
    }

    /// <summary>Ends a build that failed: what it attached since the mark goes, without ever running a hook.</summary>
    public void DiscardBuild((int Nodes, int Behaviours) mark)
    {
        // Recording appends, so the mark cuts off the tail: with a mark of 3 nodes and 5 recorded,
        // GetRange(3, 2) takes the last two.
        var behaviours = addedDuringBuild.GetRange(mark.Behaviours, addedDuringBuild.Count - mark.Behaviours);
        addedDuringBuild.RemoveRange(mark.Behaviours, behaviours.Count);
        foreach (var behaviour in behaviours) DestroyNow(behaviour);
        var nodes = builtNodes.GetRange(mark.Nodes, builtNodes.Count - mark.Nodes);
        builtNodes.RemoveRange(mark.Nodes, nodes.Count);
        foreach (var node in nodes)
        {
            builtSet.Remove(node);
            DestroyNow(node);
        }
        EndBuild();
    }

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Only the tops of new subtrees are kept: if A was built under an existing node and B
        // under A, A is a root and AwakenTree reaches B through it.
        var roots = builtNodes.Where(n => n.Parent is null || !builtSet.Contains(n.Parent)).ToList();
        var orphans = addedDuringBuild.ToList();
        // Emptied before the hooks run, because a hook may open a build of its own, which must
        // start with clean lists.
        builtNodes.Clear();
        builtSet.Clear();
        addedDuringBuild.Clear();
        foreach (var root in roots) AwakenTree(root);
        foreach (var behaviour in orphans)
            if (behaviour.IsAlive && behaviour.Node.ActiveInHierarchy) Awaken(behaviour);
    }

    public T Build<T>(Func<T> build)
    {
        BeginBuild();
        try { return build(); }
        finally { EndBuild(); }
    }

    public void TreeChanged() => treeDirty = true;

    public void NodeCreated(Node node)
    {
        treeDirty = true;
        if (!IsBuilding) return;
        builtNodes.Add(node);
        builtSet.Add(node);
    }

    public void BehaviourAdded(Behaviour behaviour)
    {
        treeDirty = true;
        if (IsBuilding)
        {
            if (!builtSet.Contains(behaviour.Node)) addedDuringBuild.Add(behaviour);
            return;
        }
        if (behaviour.Node.ActiveInHierarchy) Awaken(behaviour);
    }

    /// <summary>
    /// Handles the node's own behaviours only, not those of its children. Turning a node off also
    /// stops its behaviours' routines, which EnabledChanged does not do.
    /// </summary>
    public void ActivationChanged(Node node, bool active)
    {
        treeDirty = true;
        if (IsBuilding && builtSet.Contains(node)) return;
        var list = node.behaviours;
        for (var i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            if (!behaviour.IsAlive) continue;
            if (active)
            {
                Awaken(behaviour);
            }
            else
            {
                if (behaviour.EnabledHookDone) Disable(behaviour);
                runtime.Routines.StopAll(behaviour);
            }
        }
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        treeDirty = true;
        if (!behaviour.Node.ActiveInHierarchy || (IsBuilding && builtSet.Contains(behaviour.Node))) return;
        if (behaviour.Enabled) Awaken(behaviour);
        else if (behaviour.EnabledHookDone) Disable(behaviour);
    }

    private void AwakenTree(Node node)
    {
        if (!node.IsAlive || !node.ActiveInHierarchy) return;
        var list = node.behaviours;
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsAlive) Awaken(list[i]);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) AwakenTree(children[i]);
    }

    private void Awaken(Behaviour behaviour)
    {
        if (!behaviour.Created)
        {
            behaviour.Created = true;
            Call(behaviour, static b => b.OnCreated());
        }
        // Checked after OnCreated because that hook may have destroyed, disabled or deactivated
        // the behaviour, or already enabled it through a nested call.
        if (behaviour.IsAlive && behaviour.Enabled && !behaviour.EnabledHookDone && behaviour.Node.ActiveInHierarchy)
        {
            behaviour.EnabledHookDone = true;
            // A behaviour enabled, disabled and enabled again before its start is queued twice;
            // RunStarts skips the second entry because Started is set by then.
            if (!behaviour.Started) pendingStart.Add(behaviour);
            Call(behaviour, static b => b.OnEnabled());
        }
    }

    private static void Disable(Behaviour behaviour)
    {
        behaviour.EnabledHookDone = false;
        Call(behaviour, static b => b.OnDisabled());
    }

    /// <summary>
    /// The swap leaves pendingStart empty for hooks to fill, so a behaviour first enabled inside
    /// OnStart waits for the next call. One that is disabled at its turn is dropped, and Awaken
    /// queues it again when it is re-enabled.
    /// </summary>
    public void RunStarts()
    {
        (startBatch, pendingStart) = (pendingStart, startBatch);
        for (var i = 0; i < startBatch.Count; i++)
        {
            var behaviour = startBatch[i];
            if (behaviour.Started || !behaviour.IsActiveAndEnabled || !behaviour.EnabledHookDone) continue;
            behaviour.Started = true;
            Call(behaviour, static b => b.OnStart());
        }
        startBatch.Clear();
    }

    public void RunUpdates()
    {
        RefreshFrameLists();
        for (var i = 0; i < updates.Count; i++)
        {
            var behaviour = updates[i];
            // The list can hold behaviours created during RunStarts whose own start is still
            // pending; the Started test keeps OnUpdate from running before OnStart.
            if (behaviour.Started && behaviour.IsActiveAndEnabled) Call(behaviour, static b => b.OnUpdate());
        }
    }

    /// <summary>
    /// Uses the list as RunUpdates left it, so a behaviour added since then waits a frame, and one
    /// disabled since is skipped.
    /// </summary>
    public void RunLateUpdates()
    {
        for (var i = 0; i < lateUpdates.Count; i++)
        {
            var behaviour = lateUpdates[i];
            if (behaviour.Started && behaviour.IsActiveAndEnabled) Call(behaviour, static b => b.OnLateUpdate());
        }
    }

    private void RefreshFrameLists()
    {
        if (!treeDirty) return;
        treeDirty = false;
        updates.Clear();
        lateUpdates.Clear();
        foreach (var scene in runtime.Scenes.LoadedScenes)
        {
            var roots = scene.roots;
            for (var i = 0; i < roots.Count; i++) CollectFrameBehaviours(roots[i]);
        }
    }

    private void CollectFrameBehaviours(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        var list = node.behaviours;
        for (var i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            var type = behaviour.GetType();
            if (Overrides(type, nameof(Behaviour.OnUpdate))) updates.Add(behaviour);
            if (Overrides(type, nameof(Behaviour.OnLateUpdate))) lateUpdates.Add(behaviour);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) CollectFrameBehaviours(children[i]);
    }

    private static bool Overrides(Type type, string hook) => OverrideCache.GetOrAdd((type, hook), static key =>
    {
        // GetMethod finds the most derived declaration: if B overrides OnUpdate and C merely
        // derives from B, C reports B as the declaring type and counts as overriding.
        var method = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    });

    public void QueueDestroy(object nodeOrBehaviour) => destroyQueue.Add(nodeOrBehaviour);

    public void RunDestroys()
    {
        // Count is read on each turn, so what a destroy hook queues goes in the same pass; a
        // second entry for the same object returns early in DestroyNow.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case Node node: DestroyNow(node); break;
                case Behaviour behaviour: DestroyNow(behaviour); break;
            }
        }
        destroyQueue.Clear();
    }

    public void DestroyNow(Node node)
    {
        if (!node.IsAlive) return;
        var doomed = new List<Node>();
        node.Walk(doomed.Add);
        // The first pass disables the whole subtree before the second destroys it, while the nodes
        // are still attached. The copies let hooks change the behaviour lists.
        foreach (var n in doomed)
            foreach (var b in n.behaviours.ToArray())
                if (b.IsAlive && b.EnabledHookDone) Disable(b);
        foreach (var n in doomed)
            foreach (var b in n.behaviours.ToArray())
                if (b.IsAlive) Finish(b);
        node.Detach();
        foreach (var n in doomed) n.MarkDead();
        treeDirty = true;
    }

    public void DestroyNow(Behaviour behaviour)
    {
        if (!behaviour.IsAlive) return;
        if (behaviour.EnabledHookDone) Disable(behaviour);
        Finish(behaviour);
        behaviour.Node.RemoveBehaviour(behaviour);
        treeDirty = true;
    }

    private void Finish(Behaviour behaviour)
    {
        runtime.Routines.StopAll(behaviour);
        runtime.Invokes.Cancel(behaviour, null);
        if (behaviour.Created) Call(behaviour, static b => b.OnDestroyed());
        behaviour.MarkDead();
    }

    /// <summary>Calls a hook on every created behaviour of an active node in the loaded scenes.</summary>
    public void Broadcast(Action<Behaviour> hook)
    {
        // Collected first, since a hook may change the tree. Disabled behaviours get the call too,
        // as only the node's activity is tested.
        var all = new List<Behaviour>();
        foreach (var scene in runtime.Scenes.LoadedScenes)
            foreach (var root in scene.roots.ToArray())
                root.Walk(n =>
                {
                    if (n.ActiveInHierarchy) all.AddRange(n.behaviours.Where(b => b.IsAlive && b.Created));
                });
        foreach (var behaviour in all)
            if (behaviour.IsAlive) Call(behaviour, hook);
    }

    /// <summary>
    /// An exception is logged and goes no further, so the calling loops continue; flags set before
    /// the call stand, and a failed OnCreated or OnStart is not tried again.
    /// </summary>
    private static void Call(Behaviour behaviour, Action<Behaviour> hook)
    {
        try { hook(behaviour); }
        catch (Exception e) { Log.Exception(e); }
    }
}
