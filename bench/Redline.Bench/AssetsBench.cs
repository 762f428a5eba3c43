using System.Diagnostics;
using System.Numerics;
using Redline.Platform;

namespace Redline.Bench;

/// <summary>
/// The generated assets as the app holds them: texture memory on the home screen and on the busiest
/// gallery page at the default and the largest portrait window, the app's resident set after a cold
/// and a warm start (home, then every gallery page), headless and, with a display, in a window, and a
/// window's frames while a resize swaps its pictures.
/// </summary>
internal static class AssetsBench
{
    private const double TextureTargetMb = 120;
    private const double ResidentTargetMb = 300;

    public static void Run()
    {
        var pages = 0;
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
        {
            var data = Directory.CreateTempSubdirectory("redline-assets-bench-").FullName;
            try
            {
                var home = HomeTextures(data, width, height);
                (var gallery, pages) = GalleryTextures(data, width, height);
                Measure.Report($"texture memory, home, {width}×{height}", home, "MB", TextureTargetMb);
                Measure.Report($"texture memory, busiest gallery page, {width}×{height}", gallery, "MB", TextureTargetMb);
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        ResidentSet(pages, window: false);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("window resident set and resize skipped: no DISPLAY (run under Xvfb)");
            return;
        }
        ResidentSet(pages, window: true);
        ResizeWindow.Run();
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);

    private static HeadlessHost Start(string data, int width, int height, bool gallery)
    {
        Log.ConsoleEnabled = false;
        var host = new HeadlessHost(dataDirectory: data);
        host.Runtime.ScreenSize = new Vector2(width, height);
        AppScenes.WithGallery = gallery;
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.Start(AppScenes.Definition.FirstScene);
        AppScenes.WithGallery = false;
        return host;
    }

    private static double HomeTextures(string data, int width, int height)
    {
        using var host = Start(data, width, height, gallery: false);
        while (host.Runtime.Scenes.FindBehaviour<ScreenHome>() is not { Node.ActiveInHierarchy: true }) host.Step();
        host.Step(30);
        return Megabytes(AssetManager.Instance!.Library.TextureBytes);
    }

    private static (double PeakMb, int Pages) GalleryTextures(string data, int width, int height)
    {
        using var host = Start(data, width, height, gallery: true);
        GalleryScreen? screen;
        while ((screen = host.Runtime.Scenes.FindBehaviour<GalleryScreen>()) is not { PageCount: > 0 }) host.Step();
        long peak = 0;
        for (var page = 0; page < screen.PageCount; page++)
        {
            host.Step(2);
            peak = Math.Max(peak, AssetManager.Instance!.Library.TextureBytes);
            screen.Next();
        }
        return (Megabytes(peak), screen.PageCount);
    }

    /// <summary>Runs the app as its own process, so the resident set is the app's alone; cold is an empty data folder, warm the same folder again.</summary>
    private static void ResidentSet(int pages, bool window)
    {
        var data = Directory.CreateTempSubdirectory("redline-assets-bench-").FullName;
        var where = window ? "window" : "headless";
        var pause = window ? "0.4" : "0.1";
        try
        {
            var home = Path.Combine(data, "home.txt");
            File.WriteAllText(home, "waitfor visible ScreenHome 30\nwait 2\nquit\n");
            var gallery = Path.Combine(data, "gallery.txt");
            File.WriteAllText(gallery, "wait 2\n" + string.Concat(Enumerable.Repeat($"key Right\nwait {pause}\n", pages)) + "quit\n");
            foreach (var start in new[] { "cold", "warm" })
            {
                var homeMb = PeakResident(data, home, window, gallery: false);
                var galleryMb = PeakResident(data, gallery, window, gallery: true);
                Measure.Report($"resident set, {start} start, home, {where}", homeMb, "MB", ResidentTargetMb);
                Measure.Report($"resident set, {start}, every gallery page, {where}", galleryMb, "MB", ResidentTargetMb);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The highest resident set of the app over the script's run, from the kernel's own high-water mark.</summary>
    private static double PeakResident(string data, string script, bool window, bool gallery)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Redline.dll"));
        foreach (var arg in (string[])["--data-dir", data, "--script", script]) start.ArgumentList.Add(arg);
        if (!window) start.ArgumentList.Add("--headless");
        if (gallery) start.ArgumentList.Add("--gallery");
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long peakKb = 0;
        while (!process.WaitForExit(20)) peakKb = Math.Max(peakKb, HighWaterKb(process.Id));
        return peakKb / 1024.0;
    }

    private static long HighWaterKb(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        catch (IOException)
        {
            return 0; // the process has just ended
        }
    }
}
