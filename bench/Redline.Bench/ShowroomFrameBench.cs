
/*
 * Reports the timings ShowroomWindow collects against a 60 fps budget and against the bare loop,
 * or skips them when DISPLAY is unset or empty.
 */
namespace Redline.Bench;

/// <summary>The 3D showroom's frame in a 540×960 window with software GL, beside a bare loop of the same meshes.</summary>
internal static class ShowroomFrameBench
{
    private const int Frames = 600;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("showroom bench skipped: no DISPLAY (run under Xvfb)");
            return;
        }
        var result = ShowroomWindow.Run(Frames);
        // The budget is 1000 / 60, about 16.67 ms; the next line restates it as a rate, so 20 ms
        // reads as 50 fps and misses both.
        Measure.Report("showroom frame, window 540×960", result.MsPerFrame, "ms", 1000.0 / 60);
        Measure.Report("same frame in frames per second", 1000 / result.MsPerFrame, "fps", 60, lowerIsBetter: false);
        Measure.Report("showroom allocation per frame", result.BytesPerFrame, "bytes", 0);
        Measure.Info("bare window loop, same meshes", result.BareMsPerFrame, "ms");
        Measure.Report("ratio to the bare loop", result.MsPerFrame / result.BareMsPerFrame, "×", 1.3);
    }
}
