using System.Diagnostics;
using System.Globalization;
using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Bench;

/// <summary>
/// The app's own clips (the sound board's have a bench of their own): synthesis speed per core, the cold and
/// warm time to have them ready, and what they take in memory.
/// </summary>
internal static class SoundBench
{
    /// <summary>Runs one cold synthesis pass and prints its speed (see <see cref="Pass"/>).</summary>
    public const string PassArgument = "--sound-pass";

    private static string[] Ids => [.. SoundLibrary.All.Where(id => SoundLibrary.KindOf(id) != SoundKind.Board)];

    public static void Run()
    {
        Log.ConsoleEnabled = false;
        // A pass is cold, compiling its methods at their first call as the app does, and this machine's load moves
        // from one moment to the next: the median of three, each in a process of its own.
        var speeds = Enumerable.Range(0, 3).Select(_ => PassInProcessOfItsOwn()).Order().ToArray();
        Console.WriteLine($"synthesis passes: {string.Join(", ", speeds.Select(v => $"{v:0.0}"))} × real");
        Measure.Report("synthesis speed, one core", speeds[1], "× real", 100, lowerIsBetter: false);

        var ids = Ids;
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

    /// <summary>Every app clip generated once, cold, on this thread: seconds of audio per second taken.</summary>
    public static void Pass()
    {
        Log.ConsoleEnabled = false;
        var ids = Ids;
        SoundLibrary.Generate("CLICK");
        var clock = Stopwatch.StartNew();
        var audioSeconds = ids.Sum(id => (double)SoundLibrary.Generate(id).Length);
        clock.Stop();
        Console.WriteLine((audioSeconds / clock.Elapsed.TotalSeconds).ToString(CultureInfo.InvariantCulture));
    }

    private static double PassInProcessOfItsOwn()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Redline.Bench.dll"));
        start.ArgumentList.Add(PassArgument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return double.Parse(output.Trim(), CultureInfo.InvariantCulture);
    }
}
