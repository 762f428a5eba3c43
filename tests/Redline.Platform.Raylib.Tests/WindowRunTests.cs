/*
 * Runs the window test app under short scripts in a real window and judges it by its exit code,
 * its saved shots and what it noted while running. Run blocks until the app ends, so input from
 * outside has to come from a second thread. The app keeps its notes in static members, which the
 * constructor resets before each test. Shot reads a saved picture back so that colours can be
 * checked in the same bottom-left coordinates the app draws in.
 */
using System.Numerics;
using Redline.Platform.Automation;
using Xunit;
using RayColor = Raylib_cs.Color;
using RayImage = Raylib_cs.Image;

namespace Redline.Platform.Raylib.Tests;

/// <summary>Runs in a real window; needs a display, e.g. <c>Xvfb :99 &amp;</c> and <c>DISPLAY=:99</c>.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("redline-window-").FullName;

    /// <summary>
    /// Notes of an earlier run would otherwise leak into this one, and a QuitWanted left true would
    /// end it at its first frame.
    /// </summary>
    public WindowRunTests() => WindowTestApp.Reset();

    /// <summary>
    /// Takes the app's data and the saved shots with it, as both lie below this directory.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);

    /// <summary>
    /// Either variable is enough, X or Wayland; the test is skipped only when both are unset or
    /// empty.
    /// </summary>
    private static void SkipWithoutDisplay() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display: start Xvfb and set DISPLAY to run the window tests");

    /// <summary>
    /// Data and shots go to this test's own directory, and the result is the exit code of the
    /// finished run.
    /// </summary>
    private int Run(string script) =>
        WindowRun.Run(WindowTestApp.Definition,
            new HostOptions { DataDir = Path.Combine(directory, "data"), ShotDir = Path.Combine(directory, "shots") },
            Script.Parse(script, "window.script"));

    [SkippableFact]
    public void Draws_the_ui_into_the_letterboxed_screen_and_saves_shots_of_it()
    {
        SkipWithoutDisplay();

        // Key X recolours the texture and shifts the picture before the second shot; key R makes
        // the window 700 by 600 before the third. The waits give the app frames in which to act on
        // each key.
        var exitCode = Run("""
            wait 0.2
            shot first.png
            key X
            wait 0.2
            shot second.png
            key R
            wait 0.5
            shot third.png
            """);

        Assert.Equal(0, exitCode);
        Assert.True(WindowTestApp.QuitHookRan);
        Assert.Equal(new Vector2(540, 960), WindowTestApp.ScreenSizes[0]);
        // A 700 by 600 window holds a 9 by 16 screen of 338 by 600.
        Assert.Equal(new Vector2(338, 600), WindowTestApp.ScreenSizes[^1]);

        using (var first = Shot.Load(Path.Combine(directory, "shots", "first.png")))
        {
            Assert.Equal((540, 960), first.Size);
            first.AssertColor(WindowTestApp.Red, 140, 140);
            first.AssertColor(WindowTestApp.Green, 350, 750);
            first.AssertColor(WindowTestApp.Blue, 450, 750);
            first.AssertColor(WindowTestApp.Yellow, 350, 650);
            first.AssertColor(WindowTestApp.Magenta, 450, 650);
            // The blue square spans x 40 to 240 but its clip ends at 140, so x 90 is blue and x
            // 190 shows the background.
            first.AssertColor(WindowTestApp.Blue, 90, 650);
            first.AssertColor(WindowTestApp.Background, 190, 650);
            first.AssertColor(WindowTestApp.Green, 400, 150);
            first.AssertColor(Color.Lerp(WindowTestApp.Background, Color.White, 0.5f), 90, 350);
            first.AssertColor(WindowTestApp.Background, 520, 940);
        }
        using (var second = Shot.Load(Path.Combine(directory, "shots", "second.png")))
        {
            second.AssertColor(WindowTestApp.Cyan, 350, 750);
            // After the shift by (20, 30) the red square starts at (60, 70), which uncovers (50,
            // 50) and brings (250, 260) inside.
            second.AssertColor(WindowTestApp.Background, 50, 50);
            second.AssertColor(WindowTestApp.Red, 250, 260);
            // The clip has to move with the offset: it now covers x 60 to 160 and y 630 to 730,
            // and an unmoved one would cut this point off.
            second.AssertColor(WindowTestApp.Blue, 150, 720);
        }
        using (var third = Shot.Load(Path.Combine(directory, "shots", "third.png")))
        {
            Assert.Equal((338, 600), third.Size);
            // Shapes are laid out in screen pixels, so the smaller screen does not scale them and
            // the shifted red square still covers this point.
            third.AssertColor(WindowTestApp.Red, 100, 100);
        }
    }

    [SkippableFact]
    public void A_failed_expectation_ends_the_run_with_exit_code_1()
    {
        SkipWithoutDisplay();

        Assert.Equal(1, Run("expect-log a line nobody writes"));
        // The quit hook has to run even when the script fails.
        Assert.True(WindowTestApp.QuitHookRan);
    }

    [SkippableFact]
    public void Clicks_and_key_taps_within_one_frame_and_a_held_click_each_reach_the_app_once_in_order()
    {
        SkipWithoutDisplay();
        Skip.IfNot(Xdotool.IsInstalled, "xdotool is not installed");
        // All events of one xdotool call go out back to back, far within a frame.
        var sender = Task.Run(() =>
        {
            var window = Xdotool.WindowOf(Environment.ProcessId);
            // Window point (200, 300) is screen point (200, 660) in the 960 high screen, the
            // position expected in the notes.
            Xdotool.Run("mousemove", "--window", window, "200", "300");
            // Clicks sent before the first frame could be missed, so wait until the app reports
            // that it is running.
            SpinWait.SpinUntil(() => WindowTestApp.Running, TimeSpan.FromSeconds(20));
            Thread.Sleep(300);
            Xdotool.Run("mousedown", "1", "mouseup", "1", "mousedown", "1", "mouseup", "1", "mousedown", "1", "mouseup", "1");
            Xdotool.Run("keydown", "t", "keyup", "t", "keydown", "t", "keyup", "t");
            // Held over several frames: still one click, though the button shows down in each.
            Xdotool.Run("mousedown", "1");
            Thread.Sleep(200);
            Xdotool.Run("mouseup", "1");
            // Leaves time for the last release to reach the app before it is told to quit.
            Thread.Sleep(500);
            WindowTestApp.QuitWanted = true;
        });

        // The 20 seconds are an upper bound; the sender's quit request normally ends the run
        // sooner.
        var exitCode = Run("wait 20");
        // Also rethrows any failure of the sender, such as an xdotool call that did not succeed.
        sender.Wait();

        Assert.Equal(0, exitCode);
        // Each click takes a began and an ended frame, so the key taps may show among them.
        Assert.Equal([.. Enumerable.Repeat(new[] { "Began 200,660", "Ended 200,660" }, 4).SelectMany(pair => pair)], WindowTestApp.Seen.Where(s => s != "T"));
        Assert.Equal(2, WindowTestApp.Seen.Count(s => s == "T"));
    }

    /// <summary>A saved shot, read back with screen coordinates (origin bottom-left, y up).</summary>
    private sealed class Shot(RayImage image) : IDisposable
    {
        public static Shot Load(string path)
        {
            Assert.True(File.Exists(path), $"no shot at {path}");
            return new Shot(Raylib_cs.Raylib.LoadImage(path));
        }

        public (int Width, int Height) Size => (image.Width, image.Height);

        public void AssertColor(Color expected, int screenX, int screenY)
        {
            // Image rows count from the top, so screen y 140 in a 960 high shot is row 819.
            RayColor actual = Raylib_cs.Raylib.GetImageColor(image, screenX, image.Height - 1 - screenY);
            var (r, g, b, _) = expected.ToBytes();
            const int tolerance = 3;
            Assert.True(Math.Abs(actual.R - r) <= tolerance && Math.Abs(actual.G - g) <= tolerance && Math.Abs(actual.B - b) <= tolerance && actual.A == 255,
                $"at ({screenX}, {screenY}) expected {r},{g},{b} but saw {actual.R},{actual.G},{actual.B},{actual.A}");
        }

        /// <summary>
        /// The image's memory is native and outside the garbage collector, so each loaded shot must
        /// be disposed.
        /// </summary>
        public void Dispose() => Raylib_cs.Raylib.UnloadImage(image);
    }
}
