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

    /// <summary>
    /// The clips of one category of the sound board, in list order, made in parallel (or read back from the
    /// cache) when the category is opened.
    /// </summary>
    public static IReadOnlyList<AudioClip> LoadCategory(CarCategory category)
    {
        var ids = SoundLibrary.BoardIds(category.ToString());
        MakeNow(ids);
        return [.. ids.Select(Clip)];
    }

    /// <summary>Lets a closed category's clips go; opening it again reads them back from the cache.</summary>
    public static void UnloadCategory(CarCategory category)
    {
        foreach (var id in SoundLibrary.BoardIds(category.ToString())) Made.TryRemove(id, out _);
    }

    /// <summary>Makes every clip the app plays outside the sound board in parallel; yields the share done so far.</summary>
    public static IEnumerator<float> Prepare()
    {
        var jobs = SoundLibrary.All.Where(id => SoundLibrary.KindOf(id) != SoundKind.Board).Select(id => Task.Run(() => Clip(id))).ToArray();
        while (true)
        {
            var done = jobs.Count(j => j.IsCompleted);
            if (done == jobs.Length) break;
            yield return (float)done / jobs.Length;
        }
        Task.WaitAll(jobs);
    }
}
