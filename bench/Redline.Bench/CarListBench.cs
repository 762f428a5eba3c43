using Redline.Platform;
using Redline.Platform.Automation;

namespace Redline.Bench;

/// <summary>Paging through the car list in the garage, headless: the frames of each page turn's animation.</summary>
internal static class CarListBench
{
    private const int Pages = 28;
    private const int FramesPerPage = 80;

    public static void Run()
    {
        using var host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartWithoutAppOpenAdvert();
        var runner = new ScriptRunner(Script.Parse("waitfor visible ScreenHome 30\ntap ScreenHome/ClickCarDriveSimulator\nwait 2", "bench"), host.Runtime, new UiScriptWorld(host.Runtime, null));
        while (!runner.IsFinished)
        {
            host.Step();
            runner.Tick();
        }
        if (runner.Failure is { } failure) throw new InvalidOperationException(failure);

        // Each turn starts its tweens on a few frames (the press, the car leaving, arriving, settling); every
        // other frame of the turn is steady and should allocate nothing.
        var frameBytes = new List<double>(Pages * FramesPerPage);
        double ms = 0, perTurn = 0;
        for (var page = 0; page < Pages; page++)
        {
            host.Runtime.Input.KeyDown(Key.Right);
            host.Step();
            host.Runtime.Input.KeyUp(Key.Right);
            for (var frame = 0; frame < FramesPerPage; frame++)
            {
                var (frameMs, bytes) = Measure.Frames(1, () => host.Step());
                ms += frameMs / (Pages * FramesPerPage);
                perTurn += bytes / Pages;
                frameBytes.Add(bytes);
            }
        }
        var steady = frameBytes.Count(b => b == 0) / (double)frameBytes.Count;
        Measure.Report("car list page turn, frame, headless", ms, "ms", 1.0);
        frameBytes.Sort();
        Measure.Report("car list page turn, median allocation per frame", frameBytes[frameBytes.Count / 2], "bytes", 0);
        Measure.Info("frames of a turn allocating nothing", steady * 100, "%");
        Measure.Info("allocation per page turn (its tweens)", perTurn, "bytes");
    }
}
