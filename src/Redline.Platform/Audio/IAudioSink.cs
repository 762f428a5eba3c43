namespace Redline.Platform;

/// <summary>Where the mixer thread sends its blocks, and what paces it: the sound card's ring, or the real-time clock.</summary>
internal interface IAudioSink
{
    /// <summary>How many frames the sink is short of now; the mixer renders a block whenever it is short at all.</summary>
    int FramesWanted { get; }

    /// <summary>Blocks briefly, until the sink may want more.</summary>
    void WaitForRoom();

    void Write(ReadOnlySpan<float> interleaved);
}
