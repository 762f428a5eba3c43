using System.Diagnostics;

namespace Redline.Bench;

/// <summary>
/// The app in its own process with a window, left on the home screen: the share of one core it uses while
/// nothing on the screen changes, after a first start (empty cache) and after a later one.
/// </summary>
internal static class IdleCpuBench
{
    private const double SettleSeconds = 2;
    private const double MeasuredSeconds = 10;
    private const double TargetPercent = 5;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("idle bench skipped: no DISPLAY (run under Xvfb)");
            return;
        }
        var data = Directory.CreateTempSubdirectory("redline-bench-").FullName;
        try
        {
            foreach (var start in new[] { "first start", "later start" })
            {
                if (IdlePercent(data) is { } percent)
                    Measure.Report($"idle home screen, {start}", percent, "% core", TargetPercent);
                else
                    Console.WriteLine($"idle home screen, {start}: the home screen did not come up");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <returns>Per cent of one core over the measured seconds, or none when the home screen never showed.</returns>
    private static double? IdlePercent(string data)
    {
        var script = Path.Combine(data, "idle.txt");
        // The shot says the home screen is drawn; the app then stays on it until the measurement is over.
        File.WriteAllText(script, $"waitfor visible ScreenHome 180\nshot ready.png\nwait {SettleSeconds + MeasuredSeconds + 5}\nquit\n");
        // No app-open advert over the home screen: its countdown is a moving picture, not an idle one.
        var settings = Path.Combine(data, "settings.json");
        File.WriteAllText(settings, """{"ads.formats.appOpen.fill": 0}""");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Redline.dll"), "--data-dir", data, "--shot-dir", data, "--settings", settings, "--script", script })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        using var ready = new ManualResetEventSlim();
        process.OutputDataReceived += (_, line) => { if (line.Data?.Contains("shot saved") == true) ready.Set(); };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!ready.Wait(TimeSpan.FromSeconds(200))) return null;
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            var before = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
            var used = process.TotalProcessorTime - before;
            return used.TotalSeconds / clock.Elapsed.TotalSeconds * 100;
        }
        finally
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(30))) process.Kill();
        }
    }
}
