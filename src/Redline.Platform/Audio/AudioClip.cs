namespace Redline.Platform;

/// <summary>
/// A sound: 16-bit PCM frames, mono or stereo (interleaved), at <see cref="SampleRate"/>. A clip can carry a
/// loop region: played looping, it runs from the start once and then repeats [LoopStart, end).
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 48_000;

    public AudioClip(string id, short[] samples, int channels = 1, int sampleRate = DefaultSampleRate, int loopStartFrame = 0)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (samples.Length % channels != 0) throw new ArgumentException("Samples do not fill whole frames.", nameof(samples));
        Id = id;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
        if (loopStartFrame < 0 || (Frames > 0 && loopStartFrame >= Frames))
            throw new ArgumentOutOfRangeException(nameof(loopStartFrame), "The loop must start inside the clip.");
        LoopStartFrame = loopStartFrame;
    }

    /// <summary>The clip's id in the sound library (<c>CLICK</c>, <c>car03-idle-loop</c>, <c>Police-1</c>).</summary>
    public string Id { get; }

    public short[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int Frames { get; }
    public int LoopStartFrame { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public override string ToString() => $"AudioClip({Id}, {Length:0.###} s)";
}
