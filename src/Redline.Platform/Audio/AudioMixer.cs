/*
 * Turns queued commands into sound, one block at a time. Each source has a slot holding its
 * settings and the index of its main voice, while one-shots are voices that only refer back to the
 * slot. Voices come from a fixed pool and are never cut off by a stop: they are marked as
 * releasing, fade out and return to the pool once done. A block applies commands, mixes, recycles
 * finished voices, limits the sum and publishes a report for the main thread.
 */
namespace Redline.Platform;

/// <summary>
/// Mixes every playing voice into interleaved stereo float at <see cref="SampleRate"/>. Runs on whichever
/// thread renders (the frame in the headless host, the mixer thread in a window); it owns all voice state,
/// learns of changes only through the mailbox at the start of a block, and allocates nothing per block.
/// </summary>
internal sealed class AudioMixer(MixerMailbox mailbox)
{
    public const int SampleRate = 48_000;
    /// <summary>5 ms: long enough that a full-scale step does not click, short enough to feel instant.</summary>
    public const int RampFrames = SampleRate / 200;
    public const int MaxSources = 1024;
    public const int MaxVoices = 256;
    private const int NoVoice = -1;

    private struct SlotMix
    {
        public float Volume;
        public bool Mute;
        public bool Loop;
        public bool Paused;
        /// <summary>
        /// An index into voices, or NoVoice. It must be reset before its voice is recycled, or the
        /// slot would steer a stranger's sound.
        /// </summary>
        public int MainVoice;
        /// <summary>Where the clip stands while no voice plays it: 0 after a stop, its length after its end.</summary>
        public int HeldPosition;
    }

    private readonly SlotMix[] slots = CreateSlots();
    private readonly Voice[] voices = new Voice[MaxVoices];
    /// <summary>
    /// The first playingCount entries are the voices in use, in the order they started; anything
    /// after them is stale.
    /// </summary>
    private readonly int[] playing = new int[MaxVoices];
    /// <summary>
    /// A stack of unused voice indexes, freeCount deep. An index is either here or in playing, so
    /// the two counts add up to MaxVoices between calls.
    /// </summary>
    private readonly int[] free = CreateFreeList();
    private int playingCount;
    private int freeCount = MaxVoices;
    private int slotCount;
    private MixerCommand[] batch = new MixerCommand[256];
    private MixerReport report = new();
    private long appliedCommands;
    private bool warnedFull;

    public long FramesRendered { get; private set; }

    public void Render(Span<float> interleaved)
    {
        ApplyCommands();
        interleaved.Clear();
        for (var i = 0; i < playingCount; i++) Mix(ref voices[playing[i]], interleaved);
        RemoveDoneVoices();
        SoftLimiter.Apply(interleaved);
        // Two floats make one stereo frame, so a span of 960 adds 480 frames, or 10 ms.
        FramesRendered += interleaved.Length / 2;
        PublishReport();
    }

    private void Mix(ref Voice voice, Span<float> mix)
    {
        // A releasing voice no longer listens to its slot, which may already be playing another
        // clip at its own volume or be paused.
        if (voice.Releasing)
        {
            voice.AimAt(0f);
            voice.MixInto(mix, paused: false);
            return;
        }
        ref var slot = ref slots[voice.Slot];
        if (voice.IsOneShot)
        {
            // One-shots follow the slot's volume and mute as they change, but not its pause.
            voice.AimAt(slot.Mute ? 0f : slot.Volume * voice.Scale);
            voice.MixInto(mix, paused: false);
            return;
        }
        // Read again each block, so a loop setting changed during playback reaches the voice
        // already sounding.
        voice.Loop = slot.Loop;
        voice.AimAt(slot.Mute || slot.Paused ? 0f : slot.Volume);
        voice.MixInto(mix, slot.Paused);
        if (!voice.Done) return;
        // The slot lets go here, before RemoveDoneVoices frees the index for another sound. The
        // held position then reports the clip as stopped at its end.
        slot.MainVoice = NoVoice;
        slot.HeldPosition = voice.Clip.Frames;
    }

    private void ApplyCommands()
    {
        var count = mailbox.Collect(ref batch);
        for (var i = 0; i < count; i++) Apply(batch[i]);
        // Drop the clip references; the array goes back to the main thread empty.
        Array.Clear(batch, 0, count);
        appliedCommands += count;
    }

    private void Apply(in MixerCommand command)
    {
        // A high-water mark that bounds the report: a command for slot 5 raises a count of 3 to 6,
        // and it never shrinks.
        slotCount = Math.Max(slotCount, command.Slot + 1);
        ref var slot = ref slots[command.Slot];
        switch (command.Kind)
        {
            case MixerCommandKind.Settings:
                slot.Volume = command.Volume;
                slot.Mute = command.Mute;
                slot.Loop = command.Loop;
                break;
            case MixerCommandKind.Play:
                // Must come before Start, which overwrites MainVoice. The old voice fades while
                // the new one begins, so a restart briefly needs two voices; if none is free, the
                // slot is left stopped at 0.
                ReleaseMain(ref slot);
                slot.Paused = false;
                slot.HeldPosition = 0;
                slot.MainVoice = Start(command.Clip!, command.Slot, isOneShot: false, 1f);
                break;
            case MixerCommandKind.Stop:
                ReleaseMain(ref slot);
                ReleaseOneShots(command.Slot);
                slot.Paused = false;
                slot.HeldPosition = 0;
                break;
            // Unlike Stop, this leaves the slot's one-shots sounding.
            case MixerCommandKind.StopClip:
                ReleaseMain(ref slot);
                slot.Paused = false;
                slot.HeldPosition = 0;
                break;
            case MixerCommandKind.Pause:
                // Pausing a slot without a main voice has no effect, so a later report cannot show
                // it as paused.
                slot.Paused = slot.MainVoice != NoVoice;
                break;
            case MixerCommandKind.UnPause:
                slot.Paused = false;
                break;
            case MixerCommandKind.Seek:
                if (slot.MainVoice != NoVoice) voices[slot.MainVoice].Position = command.Frame;
                else slot.HeldPosition = command.Frame;
                break;
            case MixerCommandKind.OneShot:
                Start(command.Clip!, command.Slot, isOneShot: true, command.Volume);
                break;
        }
    }

    private int Start(AudioClip clip, int slot, bool isOneShot, float scale)
    {
        // Fading voices still occupy the pool, so it can be full with fewer audible sounds than
        // MaxVoices. The new sound is dropped rather than an old one stolen, and the warning is
        // logged once per mixer.
        if (freeCount == 0)
        {
            if (!warnedFull) Log.Warning($"The mixer is playing {MaxVoices} sounds at once; '{clip.Id}' and other extra sounds are dropped.");
            warnedFull = true;
            return NoVoice;
        }
        var index = free[--freeCount];
        voices[index] = new Voice(clip, slot, isOneShot, scale);
        playing[playingCount++] = index;
        return index;
    }

    private void ReleaseMain(ref SlotMix slot)
    {
        if (slot.MainVoice == NoVoice) return;
        voices[slot.MainVoice].Releasing = true;
        slot.MainVoice = NoVoice;
    }

    private void ReleaseOneShots(int slot)
    {
        for (var i = 0; i < playingCount; i++)
        {
            ref var voice = ref voices[playing[i]];
            if (voice.IsOneShot && voice.Slot == slot) voice.Releasing = true;
        }
    }

    private void RemoveDoneVoices()
    {
        // Compacts the list in place, keeping its order. With playing 4, 7, 2 and voice 7 done, it
        // becomes 4, 2 with kept at 2, and 7 goes back on the free stack. Writing is never ahead
        // of reading, since kept cannot exceed i.
        var kept = 0;
        for (var i = 0; i < playingCount; i++)
        {
            var index = playing[i];
            if (voices[index].Done)
            {
                // Clearing the entry drops its clip reference, so an idle voice does not keep
                // samples in memory.
                voices[index] = default;
                free[freeCount++] = index;
            }
            else
            {
                playing[kept++] = index;
            }
        }
        playingCount = kept;
    }

    private void PublishReport()
    {
        report.AppliedCommands = appliedCommands;
        report.SlotCount = slotCount;
        for (var s = 0; s < slotCount; s++)
        {
            ref var slot = ref slots[s];
            report.Slots[s] = slot.MainVoice == NoVoice
                ? new SlotReport(PlaybackState.Stopped, slot.HeldPosition)
                : new SlotReport(slot.Paused ? PlaybackState.Paused : PlaybackState.Playing, voices[slot.MainVoice].Position);
        }
        var oneShots = 0;
        for (var i = 0; i < playingCount; i++)
        {
            ref var voice = ref voices[playing[i]];
            // A stopped one-shot is left out while it fades, so it counts as ended at once.
            if (voice.IsOneShot && !voice.Releasing) report.OneShots[oneShots++] = new OneShotReport(voice.Slot, voice.Clip);
        }
        report.OneShotCount = oneShots;
        // Passed by reference, so the mailbox may hand back a different report; that is why the
        // counts and the entries they cover are rewritten each block.
        mailbox.Publish(ref report);
    }

    private static SlotMix[] CreateSlots()
    {
        var slots = new SlotMix[MaxSources];
        // Zeroed slots would be wrong: they would be silent and name voice 0 as their main voice.
        for (var i = 0; i < slots.Length; i++) slots[i] = new SlotMix { Volume = 1f, MainVoice = NoVoice };
        return slots;
    }

    private static int[] CreateFreeList()
    {
        var free = new int[MaxVoices];
        // Handed out from the end: voice 0 first.
        for (var i = 0; i < free.Length; i++) free[i] = MaxVoices - 1 - i;
        return free;
    }
}
