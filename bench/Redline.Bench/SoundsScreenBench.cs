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
        host.StartWithoutAppOpenAdvert();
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
        TapToAudible(host);
        // Stopped and cleared, so the loop below starts the clip afresh.
        listen.ClickPlay();
        listen.soundControl!.ClearAudio();
        host.Step(2);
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

    // What the window's mixer renders at a time.
    private const int AudioBlockFrames = 256;
    private const int FrameAudioFrames = AudioSystem.SampleRate / 60;

    /// <summary>From the frame the play button is handled to the first sample of the mix that is not silent.</summary>
    private static void TapToAudible(HeadlessHost host)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("redline-bench-").FullName, "mix.wav");
        // The tile's click sound dies away first, so the mix starts silent.
        host.StepSeconds(2);
        var audio = AudioSystem.Of(host.Runtime);
        audio.StartCapture(path);
        // The button's handler at the start of a frame, where the frame's input is dispatched.
        host.Find<ScreenListenSound>()!.ClickPlay();
        host.StepSeconds(0.5);
        audio.StopCapture();
        var heard = FirstSoundingFrame(File.ReadAllBytes(path));
        // A clip may open with silence of its own (a siren winding up): that is the sound, not the delay.
        var clip = host.Find<ScreenListenSound>()!.soundControl!.CurrentClip()!;
        var lead = Array.FindIndex(clip.Samples, s => s != 0) / clip.Channels;
        Measure.Info("silence at the clip's start", lead * 1000.0 / clip.SampleRate, "ms");
        var first = Math.Max(0, heard - lead);
        Measure.Info("listen screen, tap to audible, in frames of 1/60 s", first / (double)FrameAudioFrames, "frames");
        Measure.Info("listen screen, tap to audible, in audio blocks", first / (double)AudioBlockFrames, "blocks");
        Measure.Report("listen screen, tap to audible", first * 1000.0 / AudioSystem.SampleRate, "ms",
            (FrameAudioFrames + AudioBlockFrames) * 1000.0 / AudioSystem.SampleRate);
        File.Delete(path);
    }

    // The stereo 16-bit frame at which the mix first leaves silence; the whole capture when it never does.
    private static int FirstSoundingFrame(byte[] wav)
    {
        var data = 12;
        while (System.Text.Encoding.ASCII.GetString(wav, data, 4) != "data")
            data += 8 + BitConverter.ToInt32(wav, data + 4);
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(wav.AsSpan(data + 8));
        for (var i = 0; i < samples.Length; i++)
            if (samples[i] != 0) return i / 2;
        return samples.Length / 2;
    }

    private static void Run(HeadlessHost host, string script)
    {
        var runner = new ScriptRunner(Script.Parse(script, "bench"), host.Runtime, new UiScriptWorld(host.Runtime, takeShot: null));
        while (!runner.IsFinished)
        {
            host.Step();
            runner.Tick();
        }
        if (runner.Failure is { } failure) throw new InvalidOperationException("bench script: " + failure);
    }
}
