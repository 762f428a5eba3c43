/*
 * Turns blocks of interleaved floats into a 16-bit WAV file on disk. The constructor creates the
 * file and writes a header with zero sizes, Write converts and appends samples while counting
 * their bytes, and Dispose rewrites the header from that count. Until Dispose runs, the header
 * claims no data. The writer takes no lock: AudioSystem calls Write under its recorder gate and
 * disposes a recorder only after swapping it out there.
 */
using System.Buffers.Binary;

namespace Redline.Platform;

/// <summary>
/// Writes interleaved float audio to a 16-bit PCM WAV file as it comes; the sizes in the header are
/// filled in when the writer is closed.
/// </summary>
public sealed class WavWriter : IMixRecorder
{
    private const int HeaderBytes = 44;
    private const int BytesPerSample = 2;
    private readonly FileStream file;
    private readonly byte[] buffer = new byte[16 * 1024];
    private long dataBytes;
    private bool closed;

    public WavWriter(string path, int sampleRate = AudioMixer.SampleRate, int channels = 2)
    {
        SampleRate = sampleRate;
        Channels = channels;
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null) Directory.CreateDirectory(directory);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader();
    }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples in [-1, 1]; beyond it they clip. ×32768 makes a 16-bit clip played at full level come back unchanged.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        while (!interleaved.IsEmpty)
        {
            // The buffer's 16384 bytes hold 8192 samples, so a block of 10000 goes out as 8192,
            // then 1808.
            var count = Math.Min(interleaved.Length, buffer.Length / BytesPerSample);
            for (var i = 0; i < count; i++)
            {
                // 1.0 scales to 32768, one past the top of the range, and is clamped to 32767;
                // -1.0 scales to -32768 and fits.
                var value = (short)Math.Clamp(MathF.Round(interleaved[i] * 32768f), short.MinValue, short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(i * BytesPerSample), value);
            }
            file.Write(buffer, 0, count * BytesPerSample);
            dataBytes += count * BytesPerSample;
            interleaved = interleaved[count..];
        }
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        WriteHeader();
        file.Dispose();
    }

    private void WriteHeader()
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        // Capped so that the RIFF size below, this plus 36, still fits in 32 bits.
        var dataSize = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], dataSize + HeaderBytes - 8);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], (ushort)Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], (uint)(SampleRate * Channels * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], (ushort)(Channels * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], BytesPerSample * 8);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], dataSize);
        var end = file.Position;
        file.Position = 0;
        file.Write(header);
        // On the first call the file was empty, so this leaves the position at 44, where samples
        // start; on the last it goes back to the end of the data.
        file.Position = Math.Max(end, HeaderBytes);
    }
}
