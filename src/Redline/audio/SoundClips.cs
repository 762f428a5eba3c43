using System.Collections.Concurrent;
using Redline.Assets.Sound;
using Redline.Platform;

/// <summary>
/// The synthesised clips by id, made once on worker threads and kept in the data directory's cache, so
/// later starts only read them back. Clips depend on their id alone, so one copy serves the whole process.
/// </summary>
public static class SoundClips
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new();
    private static SoundCache? cache;

    private static SoundCache Cache => cache is { } c && c.Folder == Folder ? c : cache = new SoundCache(Folder);

    private static string Folder => Path.Combine(Platform.DataDirectory, "cache", "sounds");

    public static AudioClip Clip(string id) =>
        Made.GetOrAdd(id, static i => new Lazy<AudioClip>(() => Cache.Load(i))).Value;

    /// <summary>Makes the given clips in parallel and waits for them.</summary>
    public static void MakeNow(IEnumerable<string> ids) => Parallel.ForEach(ids, id => Clip(id));

    /// <summary>Makes every clip of the library in parallel; yields the share done so far.</summary>
    public static IEnumerator<float> Prepare()
    {
        var jobs = SoundLibrary.All.Select(id => Task.Run(() => Clip(id))).ToArray();
        while (true)
        {
            var done = jobs.Count(j => j.IsCompleted);
            if (done == jobs.Length) break;
            yield return (float)done / jobs.Length;
        }
        Task.WaitAll(jobs);
    }
}
