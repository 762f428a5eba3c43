using System.Collections.Concurrent;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The generated pictures the layouts use, drawn once at the resolution the screen shows them. The main
/// scene's load makes them on worker threads while the loading scene keeps drawing.
/// </summary>
public static class Art
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Made = new();
    private static ArtScale? scale;

    /// <summary>Layout units are those of a 1080-wide screen; pictures are drawn at the screen's own pixel density.</summary>
    private static ArtScale Scale => scale ??= new ArtScale(Math.Max(0.5f, Screen.Width / 1080f));

    public static Sprite Sprite(string name) =>
        Made.GetOrAdd(name, static n => new Lazy<Sprite>(() => ArtCatalogue.Build(n, Scale))).Value;

    /// <summary>Makes every picture in parallel; yields the share done so far.</summary>
    public static IEnumerator<float> Prepare()
    {
        _ = Scale;
        var names = ArtCatalogue.Names.ToArray();
        var jobs = names.Select(name => Task.Run(() => Sprite(name))).ToArray();
        while (true)
        {
            var done = jobs.Count(j => j.IsCompleted);
            if (done == jobs.Length) break;
            yield return (float)done / jobs.Length;
        }
        foreach (var job in jobs) job.Wait();
    }
}
