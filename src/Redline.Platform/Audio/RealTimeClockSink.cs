using System.Diagnostics;

namespace Redline.Platform;

/// <summary>No sound card: takes the mix at the pace of the real clock and drops it, so clips end and loop on time.</summary>
internal sealed class RealTimeClockSink : IAudioSink
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long framesTaken;

    public int FramesWanted => (int)Math.Min(int.MaxValue, (long)(clock.Elapsed.TotalSeconds * AudioMixer.SampleRate) - framesTaken);

    /// <summary>Sleeps until the clock takes its next frame: the mixer renders whole blocks, so it wakes about once a block.</summary>
    public void WaitForRoom() => Thread.Sleep(Math.Max(1, (int)Math.Ceiling((1 - FramesWanted) * 1000.0 / AudioMixer.SampleRate)));

    public void Write(ReadOnlySpan<float> interleaved) => framesTaken += interleaved.Length / 2;
}
