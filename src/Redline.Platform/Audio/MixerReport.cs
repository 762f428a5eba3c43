namespace Redline.Platform;

/// <summary>A source's own clip as the mixer last left it.</summary>
internal readonly record struct SlotReport(PlaybackState State, int Position);

internal readonly record struct OneShotReport(int Slot, AudioClip Clip);

/// <summary>What the mixer tells the main thread after a block; preallocated and reused.</summary>
internal sealed class MixerReport
{
    /// <summary>How many commands the mixer had applied; a source trusts the report once its last command is among them.</summary>
    public long AppliedCommands;
    public readonly SlotReport[] Slots = new SlotReport[AudioMixer.MaxSources];
    public int SlotCount;
    public readonly OneShotReport[] OneShots = new OneShotReport[AudioMixer.MaxVoices];
    public int OneShotCount;
}
