/*
 * Runs a frame callback in a loop and averages its time and allocations, and prints results in
 * aligned columns with or without a target to compare against.
 */
using System.Diagnostics;

namespace Redline.Bench;

/// <summary>Times a per-frame action and counts what it allocates on this thread.</summary>
internal static class Measure
{
    public static (double MsPerFrame, double BytesPerFrame) Frames(int frames, Action frame)
    {
        var clock = new Stopwatch();
        // Read after the stopwatch exists, so its allocation isn't counted; allocations on other
        // threads are missed too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < frames; i++) frame();
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (clock.Elapsed.TotalMilliseconds / frames, (double)bytes / frames);
    }

    public static void Info(string what, double value, string unit) => Console.WriteLine($"{what,-44} {value,12:0.000} {unit}");

    public static void Report(string what, double value, string unit, double target, bool lowerIsBetter = true)
    {
        // Meeting the target exactly passes: 0 bytes against a target of 0 prints "ok".
        var ok = lowerIsBetter ? value <= target : value >= target;
        Console.WriteLine($"{what,-44} {value,12:0.000} {unit,-10} target {(lowerIsBetter ? "≤" : "≥")} {target} {unit}  {(ok ? "ok" : "OVER")}");
    }
}
