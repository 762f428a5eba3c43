/*
 * Keeps delayed calls in a list and runs the due ones at each Step, in the order they were added
 * rather than by due time. Cancelling only marks an entry; Step alone removes entries, after its
 * loop, so invoked methods may add or cancel calls while it runs.
 */
using System.Reflection;

namespace Redline.Platform;

/// <summary>Method calls by name after a delay, in scaled or real time; they die with their behaviour.</summary>
internal sealed class InvokeQueue(Runtime runtime)
{
    private sealed record Pending(Behaviour Owner, string Name, MethodInfo Method, double Due, bool RealTime)
    {
        public bool Cancelled { get; set; }
    }

    private readonly List<Pending> pending = [];

    public void Add(Behaviour owner, string methodName, float delay, bool realTime)
    {
        var method = MethodLookup.Find(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Method '{methodName}' not found on {owner.GetType().Name}.");
            return;
        }
        // The due time must use the same clock that Step later compares it with. A negative delay
        // counts as zero.
        var now = realTime ? runtime.RealTime() : runtime.Clock.ScaledTime;
        pending.Add(new Pending(owner, methodName, method, now + Math.Max(0, delay), realTime));
    }

    public void Step()
    {
        if (pending.Count == 0) return;
        // The count is fixed first, so a call added by an invoked method waits for the next Step,
        // even with zero delay.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var call = pending[i];
            if (call.Cancelled) continue;
            if (!call.Owner.IsAlive) { call.Cancelled = true; continue; }
            var now = call.RealTime ? runtime.RealTime() : runtime.Clock.ScaledTime;
            if (now < call.Due - WaitInstruction.Slack) continue;
            // Marked before the call, so the method sees itself as no longer pending and can queue
            // itself again without the new entry being lost.
            call.Cancelled = true;
            try { call.Method.Invoke(call.Owner, null); }
            catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e); }
        }
        pending.RemoveAll(static p => p.Cancelled);
    }

    public bool IsPending(Behaviour owner, string name) => pending.Exists(p => !p.Cancelled && p.Owner == owner && p.Name == name);

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var call in pending)
            if (call.Owner == owner && (name is null || call.Name == name)) call.Cancelled = true;
    }
}
