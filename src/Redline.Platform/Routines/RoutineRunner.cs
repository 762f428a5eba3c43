/*
 * Keeps one runtime's running routines and resumes them from Step. Start resumes a new routine
 * once inside the call and lists it only if it has more to do. Stopping leaves the list as it is;
 * Step drops stopped routines at its end.
 */
using System.Collections;

namespace Redline.Platform;

internal sealed class RoutineRunner(Runtime runtime)
{
    private readonly List<Routine> running = [];

    public Routine Start(Behaviour owner, IEnumerator steps, string? name)
    {
        var routine = new Routine(owner, steps, name);
        // An inactive owner gets back a routine that is already stopped, not null.
        if (!owner.IsAlive || !owner.Node.ActiveInHierarchy)
        {
            routine.Stop();
            Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.Node.Name}' is inactive.");
            return routine;
        }
        if (routine.Resume(runtime, first: true)) running.Add(routine);
        return routine;
    }

    /// <summary>Resumes the routines that were running when the phase began; new ones wait for the next frame.</summary>
    public void Step()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.Owner.IsAlive) routine.Stop();
            routine.Resume(runtime, first: false);
        }
        // Removal waits until the loop has ended, so the indexes stay valid when a resumed routine
        // stops others.
        running.RemoveAll(static r => !r.IsRunning);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in running)
            if (routine.Owner == owner) routine.Stop();
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var routine in running)
            if (routine.Owner == owner && routine.Name == name) routine.Stop();
    }

    public int Count(Behaviour owner) => running.Count(r => r.Owner == owner && r.IsRunning);
}
