using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;

namespace Redline.Bench;

/// <summary>
/// The category list and the see-more grid scrolled without end in a 540×960 window: frame time beside a
/// bare loop of the same draw list, and what the main thread allocates per frame once scrolling; then the
/// listen screen's tap to audible.
/// </summary>
internal static class SoundsWindowBench
{
    private const int Frames = 600;

    private const string ToTheList = """
        waitfor visible ScreenHome 30
        tap ScreenHome/ClickCarSound
        wait 1
        """;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("window benches skipped: no DISPLAY (run under Xvfb)");
            return;
        }
        Measure("category list", ToTheList, "ScreenChoseCategoryCar",
            runtime => runtime.Scenes.FindBehaviour<ScreenChoseCategoryCar>()!.Node.GetBehaviourInChildren<ScrollView>()!);
        Measure("see-more grid", ToTheList + "\ntap ScreenChoseCategoryCar/btnSeeMore\nwait 1\n", "PopupSeeMore",
            runtime => runtime.Scenes.FindBehaviour<PopupSeeMore>()!.currentTab!.Node.GetBehaviourInChildren<ScrollView>()!);
        ListenTapWindow.Run();
    }

    private static void Measure(string what, string toScreen, string screen, Func<Runtime, ScrollView> view)
    {
        var data = Directory.CreateTempSubdirectory("redline-bench-").FullName;
        var world = default(ScrollingTimer);
        // Scrolling starts at the screen's check; its allocations are counted during the wait (the timer's
        // checks build texts every frame), and the timed frames follow.
        var script = Script.Parse(toScreen + $"\nwaitfor visible {screen} 10\nwait 16\nwaitfor visible {screen} 10\nwaitfor visible {screen} 120\nquit\n", "bench");
        // No full-screen advert at start to cover the taps; the banner and native slots still fill, the
        // native ones quickly, so every slot holds its advert before the counted frames (a placement is not
        // steady state).
        var settings = Path.Combine(data, "settings.json");
        File.WriteAllText(settings, """{"ads.formats.appOpen.fill": 0, "ads.formats.native.latency": 0.1}""");
        var options = HostOptions.Parse(["--data-dir", data, "--settings", settings]);
        Log.ConsoleEnabled = false;
        WindowRun.Run(AppScenes.Definition, options, script, runtime => world = new ScrollingTimer(runtime, Frames, view));
        var appMs = world!.Timer.MillisecondsPerFrame;
        var bareMs = world.Timer.BareMillisecondsPerFrame;
        Redline.Bench.Measure.Report($"{what} scrolling frame, window 540×960", appMs, "ms", 1000.0 / 60);
        Redline.Bench.Measure.Info("bare window loop, same primitives", bareMs, "ms");
        Redline.Bench.Measure.Report("ratio to the bare loop", appMs / bareMs, "×", 1.3);
        Redline.Bench.Measure.Report($"{what} scrolling, main-thread allocation per frame", world.Fling!.BytesPerFrame, "bytes", 0);
    }

    /// <summary>A frame timer whose screen scrolls all the while, flung each way in turn so it never rests.</summary>
    private sealed class ScrollingTimer(Runtime runtime, int frames, Func<Runtime, ScrollView> find) : TimingWorld(runtime)
    {
        private int checks;

        public FrameTimer Timer { get; } = new(runtime, frames);
        public Fling? Fling { get; private set; }

        // The script's checks in turn: the home screen, the screen (scrolling starts), the timer's start and end.
        public override bool Check(Condition condition, out string seen)
        {
            if (checks >= 2) return Timer.Check(condition, out seen);
            if (!inner.Check(condition, out seen)) return false;
            if (checks++ == 1)
            {
                var view = find(runtime);
                Fling = view.Node.AddBehaviour<Fling>();
                Fling.view = view;
            }
            return true;
        }
    }

    /// <summary>Keeps the view flung; counts the main thread's allocations over frames 120 to 720 of it.</summary>
    private sealed class Fling : Behaviour
    {
        private const int WarmUp = 120, Counted = 600;
        public ScrollView? view;
        private float direction = 1f;
        private int frame;
        private long startBytes, endBytes;

        public double BytesPerFrame => (double)(endBytes - startBytes) / Counted;

        protected internal override void OnUpdate()
        {
            if (frame == WarmUp) startBytes = GC.GetAllocatedBytesForCurrentThread();
            if (frame == WarmUp + Counted) endBytes = GC.GetAllocatedBytesForCurrentThread();
            frame++;
            var position = view!.VerticalNormalizedPosition;
            if (position <= 0.02f) direction = -1f;
            else if (position >= 0.98f) direction = 1f;
            view.Velocity = new System.Numerics.Vector2(0, 2500 * direction);
        }
    }
}
