using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Redline.Platform.Raylib;

/// <summary>
/// The ring between the mixer thread and the sound card's callback. The card takes its audio in bursts,
/// one device period at a time (split over several callbacks). By each burst the ring must hold the burst
/// plus two blocks; the mixer fills towards that through the period rather than all at once after a burst,
/// so a change reaches the card at the next burst it can, not one period later.
/// </summary>
internal sealed class DeviceSink : IAudioSink
{
    private const int RingFrames = 16384;
    // A late burst stops the want growing; the next callback wakes the mixer, and this bounds the wait.
    private const int MaxWaitMilliseconds = 5;
    /// <summary>Callbacks closer than this are one burst cut into pieces.</summary>
    private static readonly long BurstGapTicks = Stopwatch.Frequency / 2000;
    private static volatile DeviceSink? active;

    private readonly SampleRing ring = new(RingFrames);
    private readonly AutoResetEvent drained = new(false);
    private readonly int leadFrames;
    private readonly int largestUsableBurst;
    private volatile int largestBurst;
    private long burstStartTicks;
    private long periodTicks;
    private long lastFillTicks;
    private int burst;
    private int underruns;

    public DeviceSink(int blockFrames, int expectedBurstFrames)
    {
        leadFrames = 2 * blockFrames;
        largestUsableBurst = RingFrames - leadFrames - blockFrames;
        largestBurst = expectedBurstFrames;
    }

    public int FramesWanted
    {
        get
        {
            var period = Volatile.Read(ref periodTicks);
            var sinceBurst = Stopwatch.GetTimestamp() - Volatile.Read(ref burstStartTicks);
            // Until the period is known, or when a burst is late, the ring is kept full for the next one.
            var share = period > 0 ? Math.Min(1.0, (double)sinceBurst / period) : 1.0;
            return leadFrames + (int)Math.Ceiling(largestBurst * share) - ring.FilledFrames;
        }
    }

    /// <summary>Callbacks that found the ring short and were padded with silence.</summary>
    public int Underruns => Volatile.Read(ref underruns);

    /// <summary>
    /// Waits for the next callback, or until the share of the period that has gone by wants another frame:
    /// between bursts the want grows steadily, so the mixer wakes about once a block, not every millisecond.
    /// </summary>
    public void WaitForRoom()
    {
        var period = Volatile.Read(ref periodTicks);
        var wanted = FramesWanted;
        var ms = period > 0 && wanted <= 0 ? (1 - wanted) * (double)period / largestBurst * 1000 / Stopwatch.Frequency : 1;
        drained.WaitOne(Math.Clamp((int)Math.Ceiling(ms), 1, MaxWaitMilliseconds));
    }

    public void WaitUntilFull(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (FramesWanted > 0 && clock.Elapsed < timeout) Thread.Sleep(1);
    }

    public void Write(ReadOnlySpan<float> interleaved) => ring.Write(interleaved);

    public static void Attach(DeviceSink sink) => active = sink;

    public static void Detach() => active = null;

    /// <summary>Raylib's stream callback, on the audio device's thread: 32-bit float stereo frames.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static unsafe void Callback(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        if (active is { } sink) sink.Fill(output);
        else output.Clear();
    }

    private void Fill(Span<float> output)
    {
        var now = Stopwatch.GetTimestamp();
        if (now - lastFillTicks > BurstGapTicks)
        {
            if (burstStartTicks > 0) Volatile.Write(ref periodTicks, now - burstStartTicks);
            Volatile.Write(ref burstStartTicks, now);
            burst = 0;
        }
        lastFillTicks = now;
        var frames = output.Length / 2;
        burst += frames;
        if (burst > largestBurst) largestBurst = Math.Min(burst, largestUsableBurst);
        var taken = ring.Read(output);
        if (taken < frames)
        {
            output[(taken * 2)..].Clear();
            Interlocked.Increment(ref underruns);
        }
        drained.Set();
    }
}
