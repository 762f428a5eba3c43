namespace Redline.Platform.Raylib;

/// <summary>
/// Interleaved samples passed from one writer thread to one reader thread without a lock: each side
/// moves only its own counter, and publishes it after the samples it covers.
/// </summary>
internal sealed class SampleRing(int capacityFrames)
{
    private readonly float[] samples = new float[capacityFrames * 2];
    private long written;
    private long read;

    public int FilledFrames => (int)((Volatile.Read(ref written) - Volatile.Read(ref read)) / 2);

    /// <summary>Writer: appends the samples, which must fit.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        if (interleaved.Length > samples.Length - 2 * FilledFrames)
            throw new InvalidOperationException("The sample ring has no room for the block.");
        var start = (int)(written % samples.Length);
        var first = Math.Min(interleaved.Length, samples.Length - start);
        interleaved[..first].CopyTo(samples.AsSpan(start));
        interleaved[first..].CopyTo(samples);
        Volatile.Write(ref written, written + interleaved.Length);
    }

    /// <summary>Reader: takes what the ring holds, up to the destination's length; returns the frames taken.</summary>
    public int Read(Span<float> destination)
    {
        var count = (int)Math.Min(destination.Length, Volatile.Read(ref written) - read);
        var start = (int)(read % samples.Length);
        var first = Math.Min(count, samples.Length - start);
        samples.AsSpan(start, first).CopyTo(destination);
        samples.AsSpan(0, count - first).CopyTo(destination[first..]);
        Volatile.Write(ref read, read + count);
        return count / 2;
    }
}
