using System.Diagnostics;
using SkiaSharp;
using Xunit;

namespace Redline.Tests.Ui;

/// <summary>The real app in a real window: the home screen shows and both modes can be entered and left.</summary>
public class WindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("redline-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Home_and_both_modes_show_in_a_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: set DISPLAY (CI starts Xvfb)");
        var script = Path.Combine(folder, "smoke.txt");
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

        var (exitCode, output) = RunApp("--data-dir", Path.Combine(folder, "data"), "--shot-dir", folder, "--script", script);

        Assert.True(exitCode == 0, output);
        var shots = new[] { "home.png", "simulator.png", "sounds.png" }.Select(name => Load(Path.Combine(folder, name))).ToArray();
        foreach (var shot in shots) Assert.True(Spread(shot) > 12, "a screenshot is blank");
        Assert.True(MeanDifference(shots[0], shots[1]) > 10, "the simulator looks like the home screen");
        Assert.True(MeanDifference(shots[0], shots[2]) > 10, "the sounds screen looks like the home screen");
    }

    private static (int ExitCode, string Output) RunApp(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Redline.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the app did not finish in time");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static SKBitmap Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        return SKBitmap.Decode(path);
    }

    /// <summary>Standard deviation of the luminance: near zero for a blank picture.</summary>
    private static double Spread(SKBitmap bitmap)
    {
        var values = Luminances(bitmap).ToArray();
        var mean = values.Average();
        return Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
    }

    private static double MeanDifference(SKBitmap a, SKBitmap b) =>
        Luminances(a).Zip(Luminances(b), (x, y) => Math.Abs(x - y)).Average();

    private static IEnumerable<double> Luminances(SKBitmap bitmap)
    {
        for (var y = 0; y < bitmap.Height; y += 4)
            for (var x = 0; x < bitmap.Width; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                yield return 0.2126 * c.Red + 0.7152 * c.Green + 0.0722 * c.Blue;
            }
    }
}
