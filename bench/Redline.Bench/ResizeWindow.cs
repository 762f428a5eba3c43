using System.Diagnostics;
using Raylib_cs;
using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;

namespace Redline.Bench;

/// <summary>
/// The home screen in a window resized from 540×960 to 1080×1920: the longest frame while its pictures are
/// redrawn at the new density in the background and swapped in, and over the whole resize.
/// </summary>
internal static class ResizeWindow
{
    private const double SwapFrameTargetMs = 50;

    public static void Run()
    {
        var data = Directory.CreateTempSubdirectory("redline-assets-bench-").FullName;
        try
        {
            var world = default(ResizeTimer);
            // Up, down and up again: the first resize draws the pictures at the new density, the last reads them from the cache.
            var script = Script.Parse("waitfor visible ScreenHome 30\nwait 1\nwaitfor visible ScreenHome 120\nquit\n", "bench");
            var settings = Path.Combine(data, "settings.json");
            File.WriteAllText(settings, """{"ads.formats.appOpen.fill": 0}""");
            var options = HostOptions.Parse(["--data-dir", data, "--settings", settings]);
            Log.ConsoleEnabled = false;
            WindowRun.Run(AppScenes.Definition, options, script, runtime => world = new ResizeTimer(runtime));
            foreach (var (what, resize) in new[] { ("drawn anew", world!.Resizes[0]), ("from the cache", world.Resizes[2]) })
            {
                Measure.Report($"resize to 1080×1920 ({what}), longest redraw or swap frame", resize.LongestSwapMs, "ms", SwapFrameTargetMs);
                Measure.Info($"resize to 1080×1920 ({what}), longest frame of the resize", resize.LongestMs, "ms");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private sealed record Resize
    {
        public double LongestMs;
        public double LongestSwapMs;
        public bool Begun;
        public int SettledFrames;
    }

    /// <summary>Once the home screen shows, resizes the window through <see cref="Sizes"/>, timing its frames until each swap is over.</summary>
    private sealed class ResizeTimer(Runtime runtime) : TimingWorld(runtime)
    {
        private static readonly (int Width, int Height)[] Sizes = [(1080, 1920), (540, 960), (1080, 1920)];

        /// <summary>A resize whose redraw has not begun after this many frames is given up.</summary>
        private const int GiveUpFrames = 600;

        private readonly Stopwatch frame = new();
        private int checks;
        private int frames;
        private Resize? current;

        public List<Resize> Resizes { get; } = [];

        public override bool Check(Condition condition, out string seen)
        {
            if (!inner.Check(condition, out seen)) return false;
            if (checks++ == 0) return true;
            if (current is null)
            {
                if (Resizes.Count == Sizes.Length) return true;
                WindowHost.DrawEveryFrame = true;
                var (width, height) = Sizes[Resizes.Count];
                Raylib.SetWindowSize(width, height);
                Resizes.Add(current = new Resize());
                frames = 0;
                frame.Restart();
                return false;
            }
            var ms = frame.Elapsed.TotalMilliseconds;
            frame.Restart();
            current.LongestMs = Math.Max(current.LongestMs, ms);
            if (AssetManager.Instance!.Redrawing)
            {
                current.Begun = true;
                current.LongestSwapMs = Math.Max(current.LongestSwapMs, ms);
                return false;
            }
            // Done once the swap is over and a few plain frames have followed.
            if ((current.Begun && ++current.SettledFrames >= 30) || ++frames > GiveUpFrames) current = null;
            return false;
        }
    }
}
