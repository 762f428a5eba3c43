using System.Diagnostics;
using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;
using Redline.Platform.Raylib.Bench;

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
        host.Start(AppScenes.Definition.FirstScene);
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
        var bareMs = BareLoopBench.Run(Frames, world.Quads);
        Measure.Report("home screen frame, window 540×960", appMs, "ms", 1000.0 / 60);
        Measure.Report("same frame in frames per second", 1000 / appMs, "fps", 60, lowerIsBetter: false);
        Measure.Info("bare window loop, same primitives", bareMs, "ms");
        Measure.Report("ratio to the bare loop", appMs / bareMs, "×", 1.3);
    }

    /// <summary>A script world that times frames while the home screen is up: waitfor checks once a frame.</summary>
    private sealed class FrameTimer(Runtime runtime, int frames) : IScriptWorld
    {
        private readonly UiScriptWorld inner = new(runtime, null);
        private readonly Stopwatch clock = new();
        private int timed = -1;

        public double MillisecondsPerFrame => clock.Elapsed.TotalMilliseconds / frames;

        /// <summary>What the home screen drew, for the bare loop to draw the same.</summary>
        public List<BareQuad> Quads { get; private set; } = [];

        public bool Check(Condition condition, out string seen)
        {
            if (!inner.Check(condition, out seen)) return false;
            if (timed < 0)
            {
                // The app caps itself at 60 fps; the bench measures what the frame costs.
                runtime.TargetFrameRate = -1;
                runtime.VerticalSync = false;
                timed = 0;
                clock.Start();
                return true;
            }
            if (++timed < frames) return false;
            clock.Stop();
            Quads = BareLoopBench.QuadsOf(UiSystem.Of(runtime).DrawList, runtime.ScreenSize.Y);
            return true;
        }

        public IEnumerable<bool> Tap(Target target) => inner.Tap(target);
        public IEnumerable<bool> Press(Target target) => inner.Press(target);
        public IEnumerable<bool> Release(Target target) => inner.Release(target);
        public IEnumerable<bool> Drag(Target target, float dx, float dy, double seconds) => inner.Drag(target, dx, dy, seconds);
        public IEnumerable<bool> Swipe(float x1, float y1, float x2, float y2, double seconds) => inner.Swipe(x1, y1, x2, y2, seconds);
        public IEnumerable<bool> Key(Key key) => inner.Key(key);
        public void Shot(string fileName) => inner.Shot(fileName);
        public void Dump(string fileName) => inner.Dump(fileName);
        public string? TakeFailure() => inner.TakeFailure();
    }
}
