using System.Diagnostics;
using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;

namespace Redline.Bench;

/// <summary>
/// Tap to audible on the listen screen in a window: the play button pressed and released through the X
/// server, timed from the release (where a tap becomes a click) to the first block leaving the mixer that
/// is not silent. Each tap starts the sound, a second one stops it, and the mix falls silent before the next.
/// </summary>
internal static class ListenTapWindow
{
    private const int Taps = 12;

    private const string Script = """
        waitfor visible ScreenHome 30
        tap ScreenHome/ClickCarSound
        waitfor visible ScreenChoseCategoryCar 10
        wait 1
        waitfor visible ScreenChoseCategoryCar 10
        waitfor visible ScreenListenSound 10
        wait 2
        waitfor visible ScreenListenSound 120
        quit
        """;

    public static void Run()
    {
        var data = Directory.CreateTempSubdirectory("redline-bench-").FullName;
        var settings = Path.Combine(data, "settings.json");
        // No full-screen advert between the tile and the listen screen, nor over the button.
        File.WriteAllText(settings, """{"ads.formats.appOpen.fill": 0, "ads.formats.interstitial.fill": 0}""");
        var options = HostOptions.Parse(["--data-dir", data, "--settings", settings]);
        Log.ConsoleEnabled = false;
        var world = default(Tapper);
        WindowRun.Run(AppScenes.Definition, options, Redline.Platform.Automation.Script.Parse(Script, "bench"),
            runtime => world = new Tapper(runtime));
        var delays = world!.Delays;
        if (delays.Count == 0)
        {
            Console.WriteLine("listen screen tap: no sound was heard");
            return;
        }
        delays.Sort();
        var budget = 1000.0 / 60 + MixerThread.BlockFrames * 1000.0 / AudioSystem.SampleRate;
        Redline.Bench.Measure.Info($"listen screen, taps heard of {Taps}", delays.Count, "taps");
        Redline.Bench.Measure.Report("listen screen, touch to audible, median", delays[delays.Count / 2], "ms", budget);
        Redline.Bench.Measure.Report("listen screen, touch to audible, slowest", delays[^1], "ms", budget);
    }

    /// <summary>Hears the mix as it leaves the mixer: when it first sounds after the mark, and whether it has gone quiet.</summary>
    private sealed class MixListener : IMixRecorder
    {
        private long armedAt = long.MaxValue;
        private long heardAt;
        private long lastSound;

        /// <summary>The first sounding block's time after <see cref="Arm"/>, 0 until then.</summary>
        public long HeardAt => Volatile.Read(ref heardAt);

        public bool QuietFor(double seconds) => Stopwatch.GetElapsedTime(Volatile.Read(ref lastSound)).TotalSeconds >= seconds;

        public void Arm(long at)
        {
            Volatile.Write(ref heardAt, 0);
            Volatile.Write(ref armedAt, at);
        }

        public void Write(ReadOnlySpan<float> interleaved)
        {
            if (interleaved.IndexOfAnyExcept(0f) < 0) return;
            var now = Stopwatch.GetTimestamp();
            Volatile.Write(ref lastSound, now);
            if (now >= Volatile.Read(ref armedAt) && Volatile.Read(ref heardAt) == 0) Volatile.Write(ref heardAt, now);
        }

        public void Dispose() { }
    }

    /// <summary>Opens the first sound of the list, then taps its play button again and again once the script reaches it.</summary>
    private sealed class Tapper(Runtime runtime) : TimingWorld(runtime)
    {
        private readonly MixListener mix = new();
        private readonly Random random = new(7);
        private XTestPointer? pointer;
        private Thread? tapping;
        private long releasedAt;
        private int checks;
        private int taps;

        public List<double> Delays { get; } = [];

        public override bool Check(Condition condition, out string seen)
        {
            if (!inner.Check(condition, out seen)) return false;
            switch (checks)
            {
                case 2:
                    var row = runtime.Scenes.FindBehaviour<ScreenChoseCategoryCar>()!.categoryList[0];
                    row.tiles[0].button!.OnClick.Invoke();
                    break;
                case 4:
                    return Tapping();
            }
            checks++;
            return true;
        }

        // Once a frame from the last check on: true when every tap is done.
        private bool Tapping()
        {
            if (pointer is null)
            {
                var listen = runtime.Scenes.FindBehaviour<ScreenListenSound>()!;
                SoundBoardClips.Open(listen.Asset)!.Load.Wait();
                AudioSystem.Of(runtime).StartRecording(mix);
                pointer = new XTestPointer();
                var button = NodeFinder.Find(runtime, ["ScreenListenSound", "ClickPlay"])!;
                var bounds = UiGeometry.ScreenBounds(button.Rect!, UiSystem.CanvasOf(button)!);
                var window = Raylib_cs.Raylib.GetWindowPosition();
                pointer.MoveTo((int)(window.X + bounds.X + bounds.Width / 2), (int)(window.Y + runtime.ScreenSize.Y - bounds.Y - bounds.Height / 2));
            }
            if (tapping is { IsAlive: true }) return false;
            if (releasedAt != 0)
            {
                // This tap started the sound: wait to hear it, then stop it with the next.
                if (mix.HeardAt == 0 && Stopwatch.GetElapsedTime(releasedAt).TotalSeconds < 1) return false;
                if (mix.HeardAt != 0) Delays.Add(Stopwatch.GetElapsedTime(releasedAt, mix.HeardAt).TotalMilliseconds);
                releasedAt = 0;
                Tap(arm: false);
                return false;
            }
            if (!mix.QuietFor(0.5)) return false;
            if (taps == Taps)
            {
                AudioSystem.Of(runtime).StopRecording();
                pointer.Dispose();
                checks++;
                return true;
            }
            taps++;
            Tap(arm: true);
            return false;
        }

        // Off the main thread, so the release falls anywhere in a frame as a finger's would.
        private void Tap(bool arm)
        {
            var hold = 0.04 + random.NextDouble() / 60;
            tapping = new Thread(() =>
            {
                pointer!.Button(press: true);
                Thread.Sleep(TimeSpan.FromSeconds(hold));
                var at = Stopwatch.GetTimestamp();
                if (arm) mix.Arm(at);
                pointer.Button(press: false);
                if (arm) Volatile.Write(ref releasedAt, at);
            });
            tapping.Start();
        }
    }
}
