namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>
/// Plays the runtime's mix on the sound card: Raylib pulls it through a stream callback from a ring the
/// mixer thread keeps filled. Without a card the mix runs on the real clock and is dropped (or captured).
/// </summary>
public static class SoundCard
{
    /// <summary>Raylib's pan law gives each channel of a centred stream this level; the stream's volume undoes it.</summary>
    private const float CentrePanLevel = 0.6875f;
    private const int StreamBufferFrames = 512;

    private static AudioSystem? running;
    private static DeviceSink? sink;
    private static AudioStream stream;

    /// <summary>How often the card asked for audio the mixer had not rendered yet; for diagnostics and tests.</summary>
    public static int Underruns => sink?.Underruns ?? 0;

    /// <summary>Starts the real-time mix; false (after one warning) when there is no card and sounds play silently.</summary>
    public static unsafe bool Start(AudioSystem system)
    {
        if (running is not null) throw new InvalidOperationException("The sound card is already started.");
        running = system;
        if (!OpenDevice())
        {
            Log.Warning("No sound card: sounds play silently");
            system.StartRealTime(new RealTimeClockSink());
            return false;
        }
        sink = new DeviceSink(MixerThread.BlockFrames, StreamBufferFrames);
        DeviceSink.Attach(sink);
        Raylib.SetAudioStreamVolume(stream, 1f / CentrePanLevel);
        Raylib.SetAudioStreamCallback(stream, &DeviceSink.Callback);
        system.StartRealTime(sink);
        // The first burst finds the ring full, and the mixer's code is compiled before the card waits on it.
        sink.WaitUntilFull(TimeSpan.FromMilliseconds(200));
        Raylib.PlayAudioStream(stream);
        Log.Info($"sound card open: {AudioSystem.SampleRate} Hz stereo, blocks of {MixerThread.BlockFrames} frames");
        return true;
    }

    public static void Stop()
    {
        if (running is null) return;
        running.StopRealTime();
        running = null;
        if (sink is null) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        DeviceSink.Detach();
        Raylib.CloseAudioDevice();
        sink = null;
    }

    private static bool OpenDevice()
    {
        // Raylib and ALSA describe a missing card in their own words; the app's one warning says it instead.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        NativeStderr.Quiet(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady()) return false;
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
        if (Raylib.IsAudioStreamValid(stream)) return true;
        Raylib.CloseAudioDevice();
        return false;
    }
}
