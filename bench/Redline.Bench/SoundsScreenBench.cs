using Redline.Platform;
using Redline.Platform.Automation;

namespace Redline.Bench;

/// <summary>The car-sounds mode headless: the category list and the see-more grid scrolled without end, and the listen screen playing.</summary>
internal static class SoundsScreenBench
{
    private const int Frames = 3000;

    public static void Run()
    {
        using var host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.Start(AppScenes.Definition.FirstScene);
        host.StepSeconds(10);
        var (homeMs, _) = Measure.Frames(Frames, () => host.Step());

        Run(host, "tap ScreenHome/ClickCarSound\nwait 2\n");
        var categories = host.Find<ScreenChoseCategoryCar>()!.Node.GetBehaviourInChildren<ScrollView>()!;
        Report(host, "category list", categories, homeMs);

        Run(host, "tap ScreenChoseCategoryCar/btnSeeMore\nwait 2\n");
        var grid = host.Find<PopupSeeMore>()!.currentTab!.Node.GetBehaviourInChildren<ScrollView>()!;
        Report(host, "see-more grid", grid, homeMs);

        var see = host.Find<PopupSeeMore>()!;
        see.currentTab!.listPrefabs[0].ClickItem();
        host.Step(2);
        SoundBoardClips.Open(host.Find<ScreenListenSound>()!.Asset)!.Load.Wait();
        var listen = host.Find<ScreenListenSound>()!;
        listen.ClickLoopOn();
        listen.ClickPlay();
        host.StepSeconds(2);
        var (playMs, playBytes) = Measure.Frames(Frames, () => host.Step());
        Measure.Report("listen screen, sound looping, update", playMs, "ms", 1.0);
        Measure.Report("listen screen, sound looping, allocation per frame", playBytes, "bytes", 0);
    }

    private static void Report(HeadlessHost host, string what, ScrollView view, double homeMs)
    {
        var direction = 1f;
        void Frame()
        {
            // A fling each way in turn, kept up so the list never comes to rest.
            var position = view.VerticalNormalizedPosition;
            if (position <= 0.02f) direction = -1f;
            else if (position >= 0.98f) direction = 1f;
            view.Velocity = new System.Numerics.Vector2(0, 2500 * direction);
            host.Step();
        }
        for (var i = 0; i < 300; i++) Frame();
        var (ms, bytes) = Measure.Frames(Frames, Frame);
        Measure.Report($"{what} scrolling, update", ms, "ms", 1.0);
        Measure.Report($"{what} scrolling, ratio to the home screen", ms / homeMs, "×", 1.3);
        Measure.Report($"{what} scrolling, allocation per frame", bytes, "bytes", 0);
    }

    private static void Run(HeadlessHost host, string script)
    {
        var runner = new ScriptRunner(Script.Parse(script, "bench"), host.Runtime, new UiScriptWorld(host.Runtime, takeShot: null));
        while (!runner.IsFinished)
        {
            host.Step();
            runner.Tick();
        }
    }
}
