/*
 * Times the sound board's clips through a SoundCache in a temporary folder and reports their size
 * in memory. The cold load fills the folder, and the warm load depends on it having run first. The
 * clips from the cold load then serve for the memory figures, and the folder is deleted at the
 * end.
 */
using System.Diagnostics;
using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Bench;

/// <summary>The sound board's library: cold time to make all of it on every core, and what one category takes when loaded.</summary>
internal static class SoundBoardBench
{
    public static void Run()
    {
        Log.ConsoleEnabled = false;
        // One clip is generated before the clock starts, keeping first-call costs out of the cold
        // time.
        SoundLibrary.Generate("CLICK");
        string[] ids = [.. SoundLibrary.BoardCategories.SelectMany(SoundLibrary.BoardIds)];
        var folder = Directory.CreateTempSubdirectory("redline-board-bench-").FullName;
        var cold = Stopwatch.StartNew();
        var clips = new SoundCache(folder).LoadAll(ids);
        cold.Stop();
        Measure.Report($"cold: the whole board ({ids.Length} clips), all cores", cold.Elapsed.TotalSeconds, "s", 6);
        var warm = Stopwatch.StartNew();
        // A new cache object over the same folder, so clips come from its files rather than the
        // first object's memory.
        new SoundCache(folder).LoadAll(SoundLibrary.BoardIds("Police"));
        warm.Stop();
        Measure.Info("warm: one category read from the cache", warm.Elapsed.TotalMilliseconds, "ms");
        // Sums 16-bit samples at two bytes each per category, in long so large totals don't
        // overflow.
        var largest = SoundLibrary.BoardCategories.Max(c => SoundLibrary.BoardIds(c).Sum(id => (long)clips[id].Samples.Length * sizeof(short)));
        Measure.Report("memory of the largest loaded category", largest / 1e6, "MB", 20);
        Measure.Info("memory of the whole board", clips.Values.Sum(c => (long)c.Samples.Length * sizeof(short)) / 1e6, "MB");
        Directory.Delete(folder, recursive: true);
    }
}
