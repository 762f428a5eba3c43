using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;

namespace Redline.Bench;

/// <summary>
/// The running dashboard's frame with the gas held, the hazard on and the wipers running: its update headless
/// (there with the wheel turning too), and its whole frame in a window beside a bare loop. The first visit's
/// tutorial is counted as seen.
/// </summary>
internal static class DashboardBench
{
    private const int Frames = 600;

    private const string ToTheDashboard = """
        waitfor visible ScreenHome 30
        tap ScreenHome/ClickCarDriveSimulator
        wait 0.3
        tap ScreenSelectCar/btnRace
        wait 0.2
        tap ScreenShowCar/btnPlay
        wait 1.5
        tap CarBase/btnKey
        tap CarBase/btnWarning
        swipe 400 -290 400 -430 0.2
        tap CarBase/btnEngine
        waitfor music car00-idle-loop 10
        press CarBase/btnPedan
        wait 1.5
        """;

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
        Redline.Platform.Platform.Preferences.SetInt(ScreenInGame.TutorialKey, 1);
        var runner = new ScriptRunner(Script.Parse(ToTheDashboard, "bench"), host.Runtime, new UiScriptWorld(host.Runtime, null));
        while (!runner.IsFinished)
        {
            host.Step();
            runner.Tick();
        }
        if (runner.Failure is { } failure) throw new InvalidOperationException(failure);
        // Needles at the top, fuel draining, the speed-up loop and the hazard tell-tales blinking.
        var (ms, bytes) = Measure.Frames(3000, () => host.Step());
        Measure.Report("running dashboard update, gas held, wipers running, headless", ms, "ms", 1.0);
        Measure.Report("running dashboard allocation per frame", bytes, "bytes", 0);
        // Left held: the wheel's follow animation is renewed every frame.
        host.Runtime.Input.KeyDown(Key.Left);
        host.Step();
        var (turnMs, turnBytes) = Measure.Frames(120, () => host.Step());
        Measure.Report("same with the wheel turning", turnMs, "ms", 1.0);
        Measure.Info("allocation per frame with the wheel turning", turnBytes, "bytes");
        host.Runtime.Input.KeyUp(Key.Left);
    }

    private static void Window()
    {
        var data = Directory.CreateTempSubdirectory("redline-bench-").FullName;
        File.WriteAllText(Path.Combine(data, Redline.Platform.Platform.PreferencesFileName), $"{{\"{ScreenInGame.TutorialKey}\": 1}}");
        var world = default(FrameTimer);
        var script = Script.Parse(ToTheDashboard + "\nwaitfor visible ScreenInGame 10\nwaitfor visible ScreenInGame 120\nquit\n", "bench");
        var options = HostOptions.Parse(["--data-dir", data]);
        Log.ConsoleEnabled = false;
        WindowRun.Run(AppScenes.Definition, options, script, runtime => world = new FrameTimer(runtime, Frames));
        var appMs = world!.MillisecondsPerFrame;
        var bareMs = world.BareMillisecondsPerFrame;
        Measure.Report("running dashboard frame, window 540×960", appMs, "ms", 1000.0 / 60);
        Measure.Report("same frame in frames per second", 1000 / appMs, "fps", 60, lowerIsBetter: false);
        Measure.Info("bare window loop, same primitives", bareMs, "ms");
        Measure.Report("ratio to the bare loop", appMs / bareMs, "×", 1.3);
    }
}
