/*
 * Launches the app as a child process and takes its first-frame time from what it prints. Run
 * gathers cold times, then warm ones, and hands each list to Report, which drops failed launches
 * and passes the median on to Measure. FirstFrame does one launch: it writes a short script that
 * makes the app quit, and returns null if the expected line never appears.
 */
using System.Diagnostics;

namespace Redline.Bench;

/// <summary>
/// Process start to the first window frame (the loading scene), over several runs: cold on a new data
/// folder each time (every picture drawn), warm on one folder whose cache is filled.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 5;
    private const double BudgetMs = 500;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("start-up bench skipped: no DISPLAY (run under Xvfb)");
            return;
        }
        var cold = Enumerable.Range(0, Runs).Select(_ => FirstFrame(Directory.CreateTempSubdirectory("redline-bench-").FullName)).ToList();
        var warmFolder = Directory.CreateTempSubdirectory("redline-bench-").FullName;
        // Fills the cache; its time is thrown away so that the warm runs leave out the drawing.
        FirstFrame(warmFolder);
        var warm = Enumerable.Range(0, Runs).Select(_ => FirstFrame(warmFolder)).ToList();
        Report("cold", cold);
        Report("warm", warm);
    }

    private static void Report(string kind, List<double?> runs)
    {
        var measured = runs.OfType<double>().Order().ToList();
        if (measured.Count == 0)
        {
            Console.WriteLine($"first frame, {kind}: no measurement in the app's output");
            return;
        }
        Console.WriteLine($"first frame, {kind}, {measured.Count} runs: {string.Join(" ", measured.Select(m => m.ToString("0")))} ms");
        // The list is sorted, so five runs give index 2, the third fastest; four give the slower
        // of the middle two.
        Measure.Report($"first frame after process start, {kind}, median", measured[measured.Count / 2], "ms", BudgetMs);
    }

    private static double? FirstFrame(string data)
    {
        var script = Path.Combine(data, "quit.txt");
        File.WriteAllText(script, "wait 0.2\nquit\n");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Redline.dll"), "--data-dir", data, "--script", script })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both pipes are drained at once: a child blocked on a full error pipe would never close
        // its output, and ReadToEnd would wait forever.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd() + errors.Result;
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.Contains("first frame drawn"));
        // Takes the word after "drawn ", so "first frame drawn 412 ms" gives 412.
        return line is null ? null : double.Parse(line.Split("drawn ")[1].Split(' ')[0]);
    }
}
