using System.Collections.Concurrent;
using System.Diagnostics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The generated pictures the layouts use, drawn at the resolution the screen shows them and kept in the
/// art cache of the data directory, so later starts load them instead of drawing them. The main scene's
/// load makes them all on worker threads, the loading scene's own pictures first.
/// </summary>
public static class Art
{
    private static readonly ConcurrentDictionary<string, Lazy<CachedArt>> Made = new();
    private static ArtCache? cache;
    private static ArtScale? scale;

    /// <summary>Layout units are those of a 1080-wide screen; pictures are drawn at the screen's own pixel density.</summary>
    private static ArtScale Scale => scale ??= new ArtScale(Math.Max(0.5f, Screen.Width / 1080f));

    /// <summary>The cache of the current data directory: each headless run (each test) has its own.</summary>
    private static ArtCache Cache
    {
        get
        {
            var folder = ArtCache.FolderIn(Platform.DataDirectory);
            var current = cache;
            if (current is null || current.Folder != folder) cache = current = new ArtCache(folder, Scale);
            return current;
        }
    }

    /// <summary>Sprite pixels per layout unit of the pictures made in this run.</summary>
    public static float PixelsPerUnit => Scale.PixelsPerUnit;

    public static Sprite Sprite(string name) => Make(name).Sprite;

    private static CachedArt Make(string name) =>
        Made.GetOrAdd(name, static n => new Lazy<CachedArt>(() => Cache.Load(n))).Value;

    /// <summary>Makes every picture in parallel, the loading scene's first; yields the share done so far.</summary>
    public static IEnumerator<float> Prepare()
    {
        _ = Cache;
        var clock = Stopwatch.StartNew();
        var names = ArtCatalogue.LoadingSet.Concat(ArtCatalogue.Names.Except(ArtCatalogue.LoadingSet)).ToArray();
        var jobs = names.Select(name => Task.Run(() => Make(name))).ToArray();
        while (true)
        {
            var done = jobs.Count(j => j.IsCompleted);
            if (done == jobs.Length) break;
            yield return (float)done / jobs.Length;
        }
        var drawn = jobs.Count(job => job.Result.Drawn);
        Log.Info($"Art: {jobs.Length} pictures ready in {clock.ElapsedMilliseconds} ms, {drawn} drawn, {jobs.Length - drawn} from the cache");
    }
}
