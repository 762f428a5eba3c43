using System.Collections;

namespace Redline.Platform;

/// <summary>
/// The base of everything that lives on a node. Hooks run in the order of the frame contract:
/// created, enabled, start (first frame), update, late update, disabled, destroyed; pause and quit
/// come from the host.
/// </summary>
public abstract class Behaviour : IAlive
{
    private Node? node;
    private bool enabled = true;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node.");
    public Transform Transform => Node.Transform;
    public RectTransform? Rect => Node.Rect;
    public string Name => Node.Name;
    public bool IsAlive { get; private set; } = true;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledHookDone { get; set; }

    /// <summary>Whether the behaviour takes part in the frame; switching it runs the enabled/disabled hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || !IsAlive) return;
            enabled = value;
            Node.Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => IsAlive && enabled && node is { ActiveInHierarchy: true };

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppQuit() { }

    public T? GetBehaviour<T>() where T : class => Node.GetBehaviour<T>();
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class => Node.GetBehaviourInChildren<T>(includeInactive);
    public T? GetBehaviourInParent<T>(bool includeInactive = false) where T : class => Node.GetBehaviourInParent<T>(includeInactive);

    /// <summary>Starts a routine owned by this behaviour; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator steps) => Node.Runtime.Routines.Start(this, steps, null);

    /// <summary>Starts the routine returned by the named method of this behaviour (no arguments).</summary>
    public Routine? StartRoutine(string methodName)
    {
        var method = MethodLookup.Find(GetType(), methodName);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"Routine '{methodName}' not found on {GetType().Name}.");
            return null;
        }
        return Node.Runtime.Routines.Start(this, (IEnumerator)method.Invoke(this, null)!, methodName);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopRoutine(string methodName) => Node.Runtime.Routines.StopByName(this, methodName);
    public void StopAllRoutines() => Node.Runtime.Routines.StopAll(this);

    /// <summary>Calls the named method of this behaviour after a delay in scaled game time.</summary>
    public void Invoke(string methodName, float delay) => Node.Runtime.Invokes.Add(this, methodName, delay, realTime: false);

    /// <summary>Calls the named method of this behaviour after a delay in real time.</summary>
    public void InvokeRealtime(string methodName, float delay) => Node.Runtime.Invokes.Add(this, methodName, delay, realTime: true);

    public bool IsInvoking(string methodName) => Node.Runtime.Invokes.IsPending(this, methodName);
    public void CancelInvoke() => Node.Runtime.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Node.Runtime.Invokes.Cancel(this, methodName);

    /// <summary>Removes this behaviour from its node at the end of the frame.</summary>
    public static void Destroy(Behaviour? behaviour)
    {
        if (behaviour is { IsAlive: true }) behaviour.Node.Runtime.Lifecycle.QueueDestroy(behaviour);
    }

    internal void AttachTo(Node owner) => node = owner;

    internal void MarkDead() => IsAlive = false;

    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>A fresh copy for a spawned template: same designer values, new life.</summary>
    internal Behaviour CloneForSpawn()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy.node = null;
        copy.IsAlive = true;
        copy.Created = false;
        copy.Started = false;
        copy.EnabledHookDone = false;
        return copy;
    }

    public override string ToString() => IsAlive && node is not null ? $"{GetType().Name}({node.Name})" : $"{GetType().Name}(destroyed)";
}
