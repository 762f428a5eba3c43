namespace Redline.Platform;

/// <summary>
/// Plays a clip on its node, and one-shots layered over it. Changes reach the mixer at the end of the
/// frame; <see cref="Time"/> and <see cref="IsPlaying"/> follow the mixer's last report, and read as
/// commanded until the mixer has caught up with the latest command.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private bool loop;
    private bool mute;
    private int slot = -1;
    /// <summary>The bind or stop that silenced every one-shot sent before it.</summary>
    private long oneShotsClearedSerial;
    private long lastSerial;
    private SlotReport status;

    /// <summary>The source's own clip; changing it stops that clip (one-shots ring on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            // Sent even when stopped: the mixer also forgets the old clip's held position.
            if (HasSlot) Send(new MixerCommand(MixerCommandKind.StopClip, slot));
            status = default;
            clip = value;
        }
    }

    /// <summary>0 to 1; it scales one-shots too.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == volume) return;
            volume = clamped;
            SendSettings();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (value == loop) return;
            loop = value;
            SendSettings();
        }
    }

    /// <summary>Silences the source and its one-shots while the clip keeps running.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (value == mute) return;
            mute = value;
            SendSettings();
        }
    }

    /// <summary>Whether the source's own clip is playing (not paused, not ended); one-shots do not count.</summary>
    public bool IsPlaying => HasSlot && status.State == PlaybackState.Playing;

    /// <summary>Playback position in seconds; it holds at the clip's length once a clip has played to its end.</summary>
    public float Time
    {
        get => clip is null || !HasSlot ? 0f : status.Position / (float)clip.SampleRate;
        set
        {
            if (clip is null || !HasSlot) return;
            var frame = (int)Math.Clamp(Math.Round((double)value * clip.SampleRate), 0, clip.Frames);
            Send(new MixerCommand(MixerCommandKind.Seek, slot, Frame: frame));
            status = status with { Position = frame };
        }
    }

    /// <summary>Plays the clip from the start.</summary>
    public void Play()
    {
        if (!CanPlay(clip) || !Bind()) return;
        Send(new MixerCommand(MixerCommandKind.Play, slot, clip));
        status = new SlotReport(PlaybackState.Playing, 0);
    }

    /// <summary>Holds the clip where it is; one-shots ring on.</summary>
    public void Pause()
    {
        if (!HasSlot || status.State != PlaybackState.Playing) return;
        Send(new MixerCommand(MixerCommandKind.Pause, slot));
        status = status with { State = PlaybackState.Paused };
    }

    /// <summary>Resumes a paused clip at the position it was paused at.</summary>
    public void UnPause()
    {
        if (!HasSlot || status.State != PlaybackState.Paused) return;
        Send(new MixerCommand(MixerCommandKind.UnPause, slot));
        status = status with { State = PlaybackState.Playing };
    }

    /// <summary>Stops the clip and the one-shots; the position goes back to the start.</summary>
    public void Stop()
    {
        if (!HasSlot) return;
        Send(new MixerCommand(MixerCommandKind.Stop, slot));
        oneShotsClearedSerial = lastSerial;
        status = default;
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!CanPlay(oneShot) || !Bind()) return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        Send(new MixerCommand(MixerCommandKind.OneShot, slot, oneShot, Volume: scale));
    }

    protected internal override void OnEnabled() => Bind();

    protected internal override void OnDisabled()
    {
        if (!HasSlot) return;
        Stop();
        Audio.Release(slot);
        slot = -1;
    }

    private AudioSystem Audio => AudioSystem.Of(Node.Runtime);

    /// <summary>A spawned copy starts with its original's slot number; only the owner may use the slot.</summary>
    private bool HasSlot => slot >= 0 && IsAlive && Audio.Owns(this, slot);

    internal IEnumerable<AudioClip> OneShotsPlaying() => HasSlot ? Audio.OneShotsOn(slot, oneShotsClearedSerial) : [];

    /// <summary>The mixer's word on the clip, once it has applied this source's latest command.</summary>
    internal void Hear(SlotReport report, long appliedCommands)
    {
        if (appliedCommands >= lastSerial) status = report;
    }

    private bool Bind()
    {
        if (HasSlot) return true;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"The audio source on '{Node.Path}' is inactive and cannot play.");
            return false;
        }
        slot = Audio.Acquire(this);
        if (slot < 0) return false;
        status = default;
        SendSettings();
        oneShotsClearedSerial = lastSerial;
        return true;
    }

    private bool CanPlay(AudioClip? toPlay)
    {
        if (toPlay is null)
        {
            Log.Warning($"The audio source on '{Node.Path}' has no clip to play.");
            return false;
        }
        if (toPlay.SampleRate == AudioSystem.SampleRate) return true;
        Log.Error($"Clip '{toPlay.Id}' is at {toPlay.SampleRate} Hz; the mixer plays {AudioSystem.SampleRate} Hz clips only.");
        return false;
    }

    private void SendSettings()
    {
        if (HasSlot) Send(new MixerCommand(MixerCommandKind.Settings, slot, Volume: volume, Mute: mute, Loop: loop));
    }

    private void Send(in MixerCommand command) => lastSerial = Audio.Send(command);
}
