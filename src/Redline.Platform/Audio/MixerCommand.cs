namespace Redline.Platform;

internal enum MixerCommandKind : byte
{
    /// <summary>The source's volume, mute and loop flags.</summary>
    Settings,
    Play,
    /// <summary>Stops the source's own clip and its one-shots.</summary>
    Stop,
    /// <summary>Stops the source's own clip only (its clip was changed); one-shots ring on.</summary>
    StopClip,
    Pause,
    UnPause,
    Seek,
    OneShot,
}

/// <summary>One change to a source, sent from the main thread to the mixer.</summary>
internal readonly record struct MixerCommand(
    MixerCommandKind Kind,
    int Slot,
    AudioClip? Clip = null,
    float Volume = 1f,
    int Frame = 0,
    bool Mute = false,
    bool Loop = false);
