using System.Diagnostics;
using Redline.Assets;

namespace Redline.Bench;

/// <summary>
/// The generated 2D art at the default window's scale: drawing all of it into an empty cache on every
/// core, loading it back from the cache as a later start does, and the texture memory the whole catalogue
/// would hold (the app holds only what its screens show: see <see cref="AssetsBench"/>).
/// </summary>
internal static class ArtBench
{
    private static readonly ArtScale WindowScale = new(0.5f);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("redline-art-bench-").FullName;
        try
        {
            var names = ArtCatalogue.Names.ToArray();
            var (coldMs, cold) = LoadAll(new ArtCache(folder, WindowScale), names);
            var (warmMs, warm) = LoadAll(new ArtCache(folder, WindowScale), names);
            var (loadingMs, _) = LoadAll(new ArtCache(folder, WindowScale), [.. ArtCatalogue.LoadingSet]);

            Measure.Info("sprites", names.Length, "");
            Measure.Report("cold: draw all 2D art, every core", coldMs, "ms", 4000);
            Measure.Report("warm: load all 2D art from the cache", warmMs, "ms", 500);
            Measure.Info("warm: the loading scene's set alone", loadingMs, "ms");
            Measure.Report("sprites drawn again on the warm load", warm.Count(a => a.Drawn), "", 0);
            Measure.Info("the whole catalogue's textures at 0.5 px/unit", Megabytes(cold), "MB");
            Measure.Info("cache on disk", Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) / 1e6, "MB");

            // A full-screen 1080-wide window draws at four times the pixels.
            var (fullMs, full) = LoadAll(new ArtCache(folder, new ArtScale(1f)), names);
            Measure.Info("cold at 1 px/unit (1080-wide window)", fullMs, "ms");
            Measure.Info("the whole catalogue's textures at 1 px/unit", Megabytes(full), "MB");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (double Ms, CachedArt[] Art) LoadAll(ArtCache cache, string[] names)
    {
        var art = new CachedArt[names.Length];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, names.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i => art[i] = cache.Load(names[i]));
        return (clock.Elapsed.TotalMilliseconds, art);
    }

    private static double Megabytes(IEnumerable<CachedArt> art) => art.Sum(a => (long)a.Sprite.Texture.Pixels.Length) / (1024.0 * 1024.0);
}
