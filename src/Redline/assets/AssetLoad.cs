using System.Diagnostics;

/// <summary>
/// Assets being made on worker threads: the share done and what is being made, for a progress bar or a
/// list that fills in as its entries arrive.
/// </summary>
public sealed class AssetLoad
{
    /// <summary>
    /// Assets are made a few at a time: each drawing or synthesis holds large buffers while it runs, and
    /// two at a time keep a first start well within its time while more would only raise the peak memory.
    /// </summary>
    private static readonly TaskScheduler Workers =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, 2)).ConcurrentScheduler;

    private readonly string[] names;
    private readonly Task[] jobs;
    private readonly double[] milliseconds;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    internal AssetLoad(IReadOnlyList<(string Name, Action Make)> work)
    {
        names = [.. work.Select(w => w.Name)];
        milliseconds = new double[work.Count];
        jobs = new Task[work.Count];
        for (var i = 0; i < work.Count; i++)
        {
            var (index, make) = (i, work[i].Make);
            jobs[i] = Task.Factory.StartNew(() =>
            {
                var started = Stopwatch.GetTimestamp();
                make();
                milliseconds[index] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }, CancellationToken.None, TaskCreationOptions.None, Workers);
        }
    }

    public int Count => jobs.Length;

    public bool IsDone => jobs.All(j => j.IsCompleted);

    public bool IsReady(int index) => jobs[index].IsCompleted;

    /// <summary>The share of the assets made, 1 when there are none.</summary>
    public float Progress => jobs.Length == 0 ? 1f : (float)jobs.Count(j => j.IsCompleted) / jobs.Length;

    /// <summary>The first asset not made yet, in the order asked; none when done.</summary>
    public string? Making => names.Where((_, i) => !jobs[i].IsCompleted).FirstOrDefault();

    public IEnumerable<string> Pending => names.Where((_, i) => !jobs[i].IsCompleted);

    public TimeSpan Elapsed => clock.Elapsed;

    /// <summary>The asset that took longest, once all are made.</summary>
    public (string Name, double Milliseconds) Slowest =>
        jobs.Length == 0 ? ("", 0) : names.Zip(milliseconds).MaxBy(p => p.Second);

    public void Wait() => Task.WaitAll(jobs);
}
