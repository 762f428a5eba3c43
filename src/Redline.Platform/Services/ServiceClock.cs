namespace Redline.Platform.Services;

/// <summary>
/// The stand-in services' timers on the runtime's real clock, fired on the main thread at the end of a
/// frame in the order they fall due, so a headless run repeats exactly.
/// </summary>
internal sealed class ServiceClock(Func<double> now)
{
    private readonly List<(double Due, long Order, Action Action)> pending = [];
    private long order;

    public double Now => now();

    public void After(double seconds, Action action)
    {
        pending.Add((Now + Math.Max(0, seconds), order++, action));
    }

    public void Step()
    {
        var time = Now;
        while (true)
        {
            var next = -1;
            for (var i = 0; i < pending.Count; i++)
                if (pending[i].Due <= time && (next < 0 || pending[i].Due < pending[next].Due
                    || (pending[i].Due == pending[next].Due && pending[i].Order < pending[next].Order)))
                    next = i;
            if (next < 0) return;
            var action = pending[next].Action;
            pending.RemoveAt(next);
            Guard.Run(action);
        }
    }
}
