using System.Diagnostics;
using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;

namespace Redline.Bench;

/// <summary>The home screen's frame: its update headless, its whole frame in a window beside a bare loop (the first frame is the start-up bench's).</summary>
internal static class HomeScreenBench
{
    private const int Frames = 600;

    public static void Run()
    {
        Headless();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("window benches skipped: no DISPLAY (run under Xvfb)");
            return;
        }
        Window();
    }

    private static void Headless()
    {
        using var host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartWithoutAppOpenAdvert();
        // Past the start-up's advert loads (the banner, the native slot and its follow-up request), so the steady state is measured.
        host.StepSeconds(10);
        var (ms, bytes) = Measure.Frames(5000, () => host.Step());
        Measure.Report("home screen update, headless", ms, "ms", 1.0);
        Measure.Report("home screen allocation per frame", bytes, "bytes", 0);
    }

    private static void Window()
    {
        var data = Directory.CreateTempSubdirectory("redline-bench-").FullName;
        var world = default(FrameTimer);
        var script = Script.Parse("waitfor visible ScreenHome 10\nwaitfor visible ScreenHome 120\nquit\n", "bench");
        var options = HostOptions.Parse(["--data-dir", data]);
        Log.ConsoleEnabled = false;
        WindowRun.Run(AppScenes.Definition, options, script, runtime => world = new FrameTimer(runtime, Frames));
        var appMs = world!.MillisecondsPerFrame;
        var bareMs = world.BareMillisecondsPerFrame;
        Measure.Report("home screen frame, window 540×960", appMs, "ms", 1000.0 / 60);
        Measure.Report("same frame in frames per second", 1000 / appMs, "fps", 60, lowerIsBetter: false);
        Measure.Info("bare window loop, same primitives", bareMs, "ms");
        Measure.Report("ratio to the bare loop", appMs / bareMs, "×", 1.3);
    }
}
