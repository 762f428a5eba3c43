using System.Collections;
using Redline.Platform;

/// <summary>
/// Runs work from any thread on the main thread, once per frame, in the order it was queued. The queue
/// is process-wide and is its own lock, held only to take one action out: the work runs outside it, so a
/// worker that queues more never waits for the drain, and work waiting on such a worker cannot deadlock.
/// </summary>
public class MainThreadDispatcher : Behaviour
{
    private static readonly Queue<Action> _executionQueue = new();
    private static readonly RuntimeStatic<MainThreadDispatcher> _instance = new();

    public static MainThreadDispatcher Instance()
    {
        var instance = _instance.Value;
        if (!instance.Exists())
            throw new InvalidOperationException(
                "The MainThreadDispatcher object is missing from the scene. Add it to the first scene so that work from other threads can run.");
        return instance!;
    }

    public static bool Exists() => _instance.Value.Exists();

    protected override void OnCreated()
    {
        if (Exists()) return;
        _instance.Value = this;
        Node.KeepAcrossScenes();
    }

    // Only the registered dispatcher clears the registration; an extra one going away changes nothing.
    protected override void OnDestroyed()
    {
        if (_instance.Value == this) _instance.Value = null;
    }

    protected override void OnUpdate()
    {
        // One at a time, so work queued by running work still runs in this drain, after what was queued before it.
        while (TakeNext() is { } action)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private static Action? TakeNext()
    {
        lock (_executionQueue)
            return _executionQueue.TryDequeue(out var action) ? action : null;
    }

    public void Enqueue(IEnumerator routine)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(() => StartRoutine(routine));
    }

    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    public Task<bool> EnqueueAsync(Action action)
    {
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        void WrappedAction()
        {
            try
            {
                action();
                completion.TrySetResult(true);
            }
            catch (Exception e)
            {
                completion.TrySetException(e);
            }
        }
        Enqueue(ActionWrapper(WrappedAction));
        return completion.Task;
    }

    private IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }
}
