namespace Redline.Platform;

/// <summary>
/// The runtime's sound: its sources, the mixer and where the mix goes. After every frame it hands the
/// frame's source changes to the mixer and takes back the mixer's positions. Without a real-time output
/// it renders the mix itself, exactly <see cref="SampleRate"/> × frame time frames per frame (remainders
/// carried), so headless runs are repeatable and clips end where they would on a sound card.
/// </summary>
public sealed class AudioSystem
{
    public const int SampleRate = AudioMixer.SampleRate;
    private const int FrameBlockFrames = 1024;

    private readonly Runtime runtime;
    private readonly MixerMailbox mailbox = new();
    private readonly AudioMixer mixer;
    private readonly AudioSource?[] owners = new AudioSource?[AudioMixer.MaxSources];
    private readonly int[] freeSlots = new int[AudioMixer.MaxSources];
    private readonly float[] frameBlock = new float[FrameBlockFrames * 2];
    private readonly List<(long Serial, int Slot, AudioClip Clip)> unconfirmedOneShots = new(64);
    private readonly Lock recorderGate = new();
    private int freeSlotCount;
    private int slotCount;
    private bool warnedNoSlot;
    private MixerCommand[] staging = new MixerCommand[64];
    private int stagingCount;
    private long commandsSent;
    private MixerReport report = new();
    private IMixRecorder? recorder;
    private MixerThread? realTime;
    private double anchorTime;
    private long anchorFrames;

    private AudioSystem(Runtime runtime)
    {
        this.runtime = runtime;
        mixer = new AudioMixer(mailbox);
        Inspector = new AudioInspector(this);
        // Made during a frame, the system still owes that frame its audio.
        anchorTime = runtime.InFrame ? runtime.Clock.UnscaledTime - runtime.Clock.UnscaledDelta : runtime.Clock.UnscaledTime;
        runtime.AddLateSystem(EndFrame);
    }

    public static AudioSystem Of(Runtime runtime) => runtime.Audio ??= new AudioSystem(runtime);

    public static AudioSystem Current => Of(Runtime.Current);

    public AudioInspector Inspector { get; }

    /// <summary>The app's music channel, for scripts asking what music plays; the app names it.</summary>
    public AudioSource? MusicChannel { get; set; }

    /// <summary>Whether a mixer thread renders (sound card or real-time clock) instead of the frame.</summary>
    public bool IsRealTime => realTime is not null;

    /// <summary>Writes the mix from now on to a 16-bit stereo WAV file; a capture already running is closed first.</summary>
    public void StartCapture(string path) => StartRecording(new WavWriter(path));

    /// <summary>Closes the capture, filling in its header.</summary>
    public void StopCapture() => StopRecording()?.Dispose();

    internal void StartRecording(IMixRecorder next)
    {
        IMixRecorder? previous;
        lock (recorderGate)
        {
            previous = recorder;
            recorder = next;
        }
        previous?.Dispose();
    }

    internal IMixRecorder? StopRecording()
    {
        lock (recorderGate)
        {
            var previous = recorder;
            recorder = null;
            return previous;
        }
    }

    /// <summary>Hands rendering to a mixer thread paced by the sink.</summary>
    internal void StartRealTime(IAudioSink sink)
    {
        if (realTime is not null) throw new InvalidOperationException("The mix is already rendered in real time.");
        realTime = new MixerThread(this, sink);
    }

    /// <summary>Stops the mixer thread; the frame renders again from here on.</summary>
    internal void StopRealTime()
    {
        if (realTime is null) return;
        realTime.Dispose();
        realTime = null;
        anchorTime = runtime.Clock.UnscaledTime;
        anchorFrames = mixer.FramesRendered;
    }

    /// <summary>On the rendering thread: the next block of the mix, which the recorder hears too.</summary>
    internal void RenderBlock(Span<float> interleaved)
    {
        mixer.Render(interleaved);
        lock (recorderGate) recorder?.Write(interleaved);
    }

    // ---- the main thread's side ----

    internal int Acquire(AudioSource source)
    {
        int slot;
        if (freeSlotCount > 0)
        {
            slot = freeSlots[--freeSlotCount];
        }
        else if (slotCount < owners.Length)
        {
            slot = slotCount++;
        }
        else
        {
            if (!warnedNoSlot) Log.Error($"More than {AudioMixer.MaxSources} audio sources are enabled; '{source.Node.Path}' stays silent.");
            warnedNoSlot = true;
            return -1;
        }
        owners[slot] = source;
        return slot;
    }

    internal void Release(int slot)
    {
        owners[slot] = null;
        freeSlots[freeSlotCount++] = slot;
    }

    internal bool Owns(AudioSource source, int slot) => slot >= 0 && owners[slot] == source;

    /// <summary>Queues a command for the end of the frame; its serial tells when the mixer's reports include it.</summary>
    internal long Send(in MixerCommand command)
    {
        if (stagingCount == staging.Length) Array.Resize(ref staging, staging.Length * 2);
        staging[stagingCount++] = command;
        if (command.Kind == MixerCommandKind.OneShot) unconfirmedOneShots.Add((commandsSent + 1, command.Slot, command.Clip!));
        return ++commandsSent;
    }

    private void EndFrame()
    {
        mailbox.Post(staging.AsSpan(0, stagingCount));
        Array.Clear(staging, 0, stagingCount);
        stagingCount = 0;
        if (realTime is null) RenderFrame();
        mailbox.TakeLatest(ref report);
        Hear(report);
    }

    private void RenderFrame()
    {
        var due = anchorFrames + (long)Math.Round((runtime.Clock.UnscaledTime - anchorTime) * SampleRate);
        while (mixer.FramesRendered < due)
        {
            var frames = (int)Math.Min(FrameBlockFrames, due - mixer.FramesRendered);
            RenderBlock(frameBlock.AsSpan(0, frames * 2));
        }
    }

    private void Hear(MixerReport heard)
    {
        for (var slot = 0; slot < heard.SlotCount; slot++)
            owners[slot]?.Hear(heard.Slots[slot], heard.AppliedCommands);
        var confirmed = 0;
        while (confirmed < unconfirmedOneShots.Count && unconfirmedOneShots[confirmed].Serial <= heard.AppliedCommands) confirmed++;
        unconfirmedOneShots.RemoveRange(0, confirmed);
    }

    // ---- what the inspector reads ----

    internal IEnumerable<AudioSource> Sources()
    {
        for (var slot = 0; slot < slotCount; slot++)
            if (owners[slot] is { } source) yield return source;
    }

    /// <summary>
    /// The one-shots ringing on a slot, and those sent to it that the mixer has not confirmed yet. Only
    /// one-shots sent after <paramref name="sinceSerial"/> (the source binding the slot, or its last stop) count.
    /// </summary>
    internal IEnumerable<AudioClip> OneShotsOn(int slot, long sinceSerial)
    {
        if (report.AppliedCommands >= sinceSerial)
        {
            for (var i = 0; i < report.OneShotCount; i++)
                if (report.OneShots[i].Slot == slot) yield return report.OneShots[i].Clip;
        }
        foreach (var pending in unconfirmedOneShots)
            if (pending.Slot == slot && pending.Serial > sinceSerial) yield return pending.Clip;
    }
}
