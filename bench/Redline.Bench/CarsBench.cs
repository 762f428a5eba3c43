using System.Diagnostics;
using Redline.Assets;
using Redline.Assets.Cars;

namespace Redline.Bench;

/// <summary>
/// The 14 cars: building every model's meshes and painting every picture into an empty cache on all cores,
/// loading the pictures back as a later start does, and the memory the meshes and pictures hold.
/// </summary>
internal static class CarsBench
{
    private static readonly ArtScale WindowScale = new(0.5f);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("redline-cars-bench-").FullName;
        try
        {
            var names = Enumerable.Range(0, CarModels.Count).Select(CarPictures.Name).ToArray();
            GC.Collect();
            var before = GC.GetTotalMemory(forceFullCollection: true);
            var clock = Stopwatch.StartNew();
            var art = new CachedArt[names.Length];
            var cache = new ArtCache(folder, WindowScale);
            // Each job builds its car's meshes on first use, then paints the picture from them.
            Parallel.For(0, names.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i => art[i] = cache.Load(names[i]));
            var coldMs = clock.Elapsed.TotalMilliseconds;
            var held = GC.GetTotalMemory(forceFullCollection: true) - before;

            clock.Restart();
            var warm = new CachedArt[names.Length];
            var again = new ArtCache(folder, WindowScale);
            Parallel.For(0, names.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i => warm[i] = again.Load(names[i]));
            var warmMs = clock.Elapsed.TotalMilliseconds;

            Measure.Info("triangles, all cars", Enumerable.Range(0, CarModels.Count).Sum(c => CarModels.Geometry(c).TriangleCount), "");
            Measure.Report("cold: build all models and paint all pictures, every core", coldMs, "ms", 4000);
            Measure.Report("warm: load all pictures from the cache", warmMs, "ms", 500);
            Measure.Report("pictures drawn again on the warm load", warm.Count(a => a.Drawn), "", 0);
            Measure.Report("memory held by the models and pictures", held / (1024.0 * 1024.0), "MB", 40);

            var full = new ArtCache(folder, new ArtScale(1f));
            clock.Restart();
            Parallel.For(0, names.Length, i => full.Load(names[i]));
            Measure.Info("cold pictures at 1 px/unit (1080-wide window), models built", clock.Elapsed.TotalMilliseconds, "ms");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
