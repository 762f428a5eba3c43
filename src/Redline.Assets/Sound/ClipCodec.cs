/*
 * Turns an AudioClip into one block of bytes and back: four ints, then the raw 16-bit samples.
 * Encode and Decode share that layout and must change together, field for field. The clip's name
 * is not in the bytes, so Decode takes it from its caller. Decode checks the lengths before it
 * trusts the header and answers null for a payload it can't turn into a clip, while StandIn makes
 * a silent clip without any payload.
 */
using System.Runtime.InteropServices;
using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>A clip in a cache file: channels, rate, loop start, then its 16-bit samples.</summary>
internal sealed class ClipCodec : IAssetCodec<AudioClip>
{
    /// <summary>
    /// One instance can serve all callers, as the codec has no instance fields and each call works
    /// only on its arguments and locals.
    /// </summary>
    public static readonly ClipCodec Instance = new();

    /// <summary>
    /// Counted in ints, not bytes: 4 × 4 = 16 bytes come before the first sample. A new header
    /// field needs this raised along with the tuples in both Encode and Decode.
    /// </summary>
    private const int HeaderInts = 4;

    public string Kind => "sound";

    /// <summary>
    /// Writes numbers in the machine's own byte order, through a cast and not a conversion, and
    /// Decode reads them back the same way.
    /// </summary>
    public byte[] Encode(AudioClip clip)
    {
        // The exact size, with no padding, since Decode demands an exact match: a clip of 3
        // samples takes 16 + 3 × 2 = 22 bytes.
        var bytes = new byte[HeaderInts * sizeof(int) + clip.Samples.Length * sizeof(short)];
        // A view over the array's first 16 bytes, not a copy, so setting the ints writes straight
        // into the result. The last one counts single samples over all channels, whereas the loop
        // start is counted in frames.
        var ints = MemoryMarshal.Cast<byte, int>(bytes.AsSpan(0, HeaderInts * sizeof(int)));
        (ints[0], ints[1], ints[2], ints[3]) = (clip.Channels, clip.SampleRate, clip.LoopStartFrame, clip.Samples.Length);
        MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(bytes.AsSpan(HeaderInts * sizeof(int)));
        return bytes;
    }

    /// <summary>
    /// Gives null for a payload that is too short, whose sample count doesn't match its length,
    /// whose rate is not positive, or whose values AudioClip's constructor refuses with an
    /// ArgumentException.
    /// </summary>
    public AudioClip? Decode(string name, ReadOnlyMemory<byte> payload)
    {
        var bytes = payload.Span;
        // Must come before the header is sliced off, as the slice would throw on fewer than 16
        // bytes.
        if (bytes.Length < HeaderInts * sizeof(int)) return null;
        var ints = MemoryMarshal.Cast<byte, int>(bytes[..(HeaderInts * sizeof(int))]);
        var (channels, sampleRate, loopStart, count) = (ints[0], ints[1], ints[2], ints[3]);
        // The sample bytes must match the count exactly, so a cut-off or overlong payload is
        // refused: a count of 3 needs 6 bytes after the header, and 5 or 8 give null. The 2L makes
        // the product a long, so a huge count from a damaged header can't wrap round to a length
        // that fits. A count of 0 with nothing after the header passes this check.
        if (count < 0 || count * 2L != bytes.Length - HeaderInts * sizeof(int) || sampleRate <= 0) return null;
        // ToArray copies the samples out, so the clip doesn't depend on the payload's memory once
        // this returns. The length check above has already ruled out an odd byte at the end, which
        // the cast would silently drop.
        var samples = MemoryMarshal.Cast<byte, short>(bytes[(HeaderInts * sizeof(int))..]).ToArray();
        try
        {
            // The channel count and loop start have had no check of their own up to here; they go
            // to the constructor as read.
            return new AudioClip(name, samples, channels, sampleRate, loopStart);
        }
        catch (ArgumentException)
        {
            // A refusal by the constructor ends in the same null as the failed checks above, so
            // the caller has one case to handle. Exceptions of other kinds still pass through.
            return null;
        }
    }

    /// <summary>A quarter second of silence: a tap still "plays", and a loop still has something to repeat.</summary>
    public AudioClip StandIn(string name) => new(name, new short[SoundFormat.Samples(0.25f)]);
}
