/*
 * Starts the built app as a separate process, drives it with a script file, and judges the run by
 * exit code, console output and screenshots. Each test writes its script into a temporary folder,
 * passes the path to RunApp, and reads what the app left there once it has ended. Screenshots are
 * compared through sampled luminance, so no reference pictures are needed. The click test also
 * acts from outside while the app runs, taking the position from a tree dump the app writes. The
 * tests skip themselves when DISPLAY is unset.
 */
using System.Diagnostics;
using System.Text.Json;
using Redline.Platform.Raylib.Tests;
using SkiaSharp;
using Xunit;

namespace Redline.Tests.Ui;

/// <summary>The real app in a real window: the loading scene from the first frame, the home screen, and both modes entered and left.</summary>
public class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// Holds the scripts, settings, app data, dumps and screenshots of one test. xUnit builds a new
    /// instance per test, so every run starts with no saved data, and Dispose removes the folder
    /// with all its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("redline-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Home_and_both_modes_show_in_a_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: set DISPLAY (CI starts Xvfb)");
        var script = Path.Combine(folder, "smoke.txt");
        // The order matters: each shot comes after the check that its screen is visible, and each
        // mode is left through its back button so that the next tap starts from the home screen.
        File.WriteAllText(script, """
            waitfor visible ScreenHome 20
            wait 0.3
            shot home.png
            tap ScreenHome/ClickCarDriveSimulator
            wait 0.5
            expect visible ScreenSelectCar
            shot simulator.png
            tap ScreenSelectCar/btnBack
            wait 0.5
            expect visible ScreenHome
            tap ScreenHome/ClickCarSound
            wait 0.5
            expect visible ScreenChoseCategoryCar
            shot sounds.png
            tap ScreenChoseCategoryCar/btnBack
            wait 0.5
            expect visible ScreenHome
            quit
            """);

        var (exitCode, output) = RunApp("--data-dir", Path.Combine(folder, "data"), "--settings", NoAppOpenAdvert(), "--shot-dir", folder, "--script", script);

        // The app's combined output serves as the failure message, so a failed script step can be
        // diagnosed from the test log.
        Assert.True(exitCode == 0, output);
        var shots = new[] { "home.png", "simulator.png", "sounds.png" }.Select(name => Load(Path.Combine(folder, name))).ToArray();
        // Blankness is checked before the comparisons, because a blank picture would also differ
        // from the home screen and pass them.
        foreach (var shot in shots) Assert.True(Spread(shot) > 12, "a screenshot is blank");
        Assert.True(MeanDifference(shots[0], shots[1]) > 10, "the simulator looks like the home screen");
        Assert.True(MeanDifference(shots[0], shots[2]) > 10, "the sounds screen looks like the home screen");
    }

    [SkippableFact]
    public void The_first_frame_of_a_first_start_already_shows_the_loading_scene()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: set DISPLAY (CI starts Xvfb)");
        var script = Path.Combine(folder, "first.txt");
        File.WriteAllText(script, """
            shot first.png
            wait 0.1
            quit
            """);

        // An empty data folder: every picture of the loading scene is drawn during this start.
        var (exitCode, output) = RunApp("--data-dir", Path.Combine(folder, "data"), "--shot-dir", folder, "--script", script);

        Assert.True(exitCode == 0, output);
        // The log line shows that a first frame was reported; the screenshot check below shows
        // that it had content.
        Assert.Contains("first frame drawn", output);
        Assert.True(Spread(Load(Path.Combine(folder, "first.png"))) > 12, "the first frame is blank");
    }

    [SkippableFact]
    public void A_click_shorter_than_a_frame_opens_the_simulator()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: set DISPLAY (CI starts Xvfb)");
        Skip.IfNot(Xdotool.IsInstalled, "xdotool is not installed");
        var dump = Path.Combine(folder, "home.json");
        var script = Path.Combine(folder, "click.txt");
        // The script contains no tap: after the dump it only waits for the next screen, which the
        // real mouse click sent from the callback has to open. With the $$ prefix, only double
        // braces insert a value.
        File.WriteAllText(script, $$"""
            waitfor visible ScreenHome 20
            wait 0.3
            dump {{dump}}
            waitfor visible ScreenSelectCar 20
            quit
            """);

        var (exitCode, output) = RunApp(["--data-dir", Path.Combine(folder, "data"), "--settings", NoAppOpenAdvert(), "--script", script], process =>
        {
            var card = ScreenCentre(dump, "ScreenHome/ClickCarDriveSimulator", process);
            var window = Xdotool.WindowOf(process.Id);
            // The --shell option prints KEY=value lines, so HEIGHT=1280 yields 1280. The height is
            // needed to turn the y axis round: a centre at y = 900 in the app becomes 1280 - 900 =
            // 380 for xdotool, which counts from the top.
            var height = int.Parse(Xdotool.Run("getwindowgeometry", "--shell", window).Split('\n').Single(l => l.StartsWith("HEIGHT=")).Split('=')[1]);
            // The default window is 9:16, so the app's screen fills it; the screen's y goes up.
            Xdotool.Run("mousemove", "--window", window, $"{card.X}", $"{height - card.Y}");
            // Gives the app time to take in the new pointer position before the button goes down.
            Thread.Sleep(300);
            // Press and release back to back, as a touchpad's tap arrives: both within one frame.
            Xdotool.Run("mousedown", "1", "mouseup", "1");
        });

        Assert.True(exitCode == 0, output);
    }

    /// <summary>The centre of a node's screen rectangle, once the running app has dumped its tree.</summary>
    private static (int X, int Y) ScreenCentre(string dumpFile, string pathEnd, Process app)
    {
        // Polls until the dump can be parsed, giving up after 60 seconds or as soon as the app
        // exits, since an ended app will write nothing more.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !app.HasExited)
        {
            try
            {
                using var json = JsonDocument.Parse(File.ReadAllText(dumpFile));
                // The path is matched by its end, so the caller need not know the nodes above the
                // screen. A complete dump without such a node makes First throw
                // InvalidOperationException, which the catch below lets through, so the test fails
                // at once instead of polling on.
                var rect = json.RootElement.GetProperty("nodes").EnumerateArray()
                    .First(n => n.GetProperty("path").GetString()!.EndsWith(pathEnd)).GetProperty("screenRect");
                float At(int i) => rect[i].GetSingle();
                // The rectangle is read as x, y, width, height: [100, 200, 50, 80] gives (125,
                // 240).
                return ((int)(At(0) + At(2) / 2), (int)(At(1) + At(3) / 2));
            }
            catch (Exception e) when (e is IOException or JsonException)
            {
                // Not written yet, or half written.
                Thread.Sleep(100);
            }
        }
        throw new InvalidOperationException($"the app wrote no tree dump at {dumpFile}");
    }

    /// <summary>A settings file under which the start offers no app-open advert over the home screen.</summary>
    private string NoAppOpenAdvert()
    {
        var settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, """{"ads.formats.appOpen.fill": 0}""");
        return settings;
    }

    private static (int ExitCode, string Output) RunApp(params string[] args) => RunApp(args, _ => { });

    /// <summary>Runs the app to its end; <paramref name="meanwhile"/> acts on it while it runs.</summary>
    private static (int ExitCode, string Output) RunApp(string[] args, Action<Process> meanwhile)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Redline.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are read while the app runs. If they were left until after the exit, a full
        // pipe buffer could block the app and it would never finish.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        var finished = false;
        try
        {
            meanwhile(process);
        }
        finally
        {
            // Stands in the finally block so that the process is waited for, up to two minutes,
            // and killed if still running even when the callback throws. Otherwise it could
            // outlive the test and go on using a folder that Dispose deletes.
            finished = process.WaitForExit(120_000);
            if (!finished) process.Kill(entireProcessTree: true);
        }
        // The -1 makes the callers' check for exit code 0 fail after a timeout, with this text as
        // the message.
        return finished ? (process.ExitCode, stdout.Result + stderr.Result) : (-1, "the app did not finish in time");
    }

    private static SKBitmap Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        return SKBitmap.Decode(path);
    }

    /// <summary>Standard deviation of the luminance: near zero for a blank picture.</summary>
    private static double Spread(SKBitmap bitmap)
    {
        // Stored in an array because the values are walked twice, and the lazy iterator would read
        // the pixels again. A picture half black and half white gives 127.5, one of a single
        // colour gives 0.
        var values = Luminances(bitmap).ToArray();
        var mean = values.Average();
        return Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
    }

    /// <summary>
    /// Pairs samples by their place in the sequence, so the pictures must have the same size for
    /// each pair to show the same spot. Zip stops at the shorter sequence without an error.
    /// </summary>
    private static double MeanDifference(SKBitmap a, SKBitmap b) =>
        Luminances(a).Zip(Luminances(b), (x, y) => Math.Abs(x - y)).Average();

    private static IEnumerable<double> Luminances(SKBitmap bitmap)
    {
        // Takes every fourth pixel in both directions, about one in sixteen, which keeps the slow
        // GetPixel calls few. The weights below add up to 1, so values run from 0 to 255, the
        // scale on which the tests' limits of 10 and 12 are set.
        for (var y = 0; y < bitmap.Height; y += 4)
            for (var x = 0; x < bitmap.Width; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                yield return 0.2126 * c.Red + 0.7152 * c.Green + 0.0722 * c.Blue;
            }
    }
}
