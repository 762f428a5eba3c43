using System.Diagnostics;
using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Bench;

/// <summary>
/// The app's own clips (the sound board's have a bench of their own): synthesis speed per core, the cold and
/// warm time to have them ready, and what they take in memory.
/// </summary>
internal static class SoundBench
{
    public static void Run()
    {
        Log.ConsoleEnabled = false;
        string[] ids = [.. SoundLibrary.All.Where(id => SoundLibrary.KindOf(id) != SoundKind.Board)];
        SoundLibrary.Generate("CLICK");
        var clock = Stopwatch.StartNew();
        var audioSeconds = ids.Sum(id => (double)SoundLibrary.Generate(id).Length);
        clock.Stop();
        Measure.Report("synthesis speed, one core", audioSeconds / clock.Elapsed.TotalSeconds, "× real", 100, lowerIsBetter: false);

        var folder = Directory.CreateTempSubdirectory("redline-sound-bench-").FullName;
        var cold = Stopwatch.StartNew();
        var clips = new SoundCache(folder).LoadAll(ids);
        cold.Stop();
        Measure.Report("cold: every clip ready, all cores", cold.Elapsed.TotalSeconds, "s", 4);
        var warm = Stopwatch.StartNew();
        clips = new SoundCache(folder).LoadAll(ids);
        warm.Stop();
        Measure.Report("warm: every clip read from the cache", warm.Elapsed.TotalSeconds, "s", 0.5);
        var bytes = clips.Values.Sum(c => (long)c.Samples.Length * sizeof(short));
        Measure.Report("memory of every clip", bytes / 1e6, "MB", 50);
        Directory.Delete(folder, recursive: true);
    }
}
