/*
 * Encodes clips to WAV bytes and reads the header fields back at fixed offsets, so a chunk that
 * moves or changes size fails here. A plain clip has a 44-byte header followed by its samples; a
 * looping one has a sampler chunk after them. The last test writes the library's sounds to disk
 * and compares file lengths with the encoded ones.
 */
using System.Buffers.Binary;
using System.Text;
using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound;

public sealed class WavFileTests
{
    [Fact]
    public void A_clip_encodes_as_16_bit_pcm_with_its_samples_in_order()
    {
        var clip = new AudioClip("CLICK", [1, -2, 300, -32767, 32767, 0], channels: 2);
        var bytes = WavFile.Encode(clip);
        Assert.Equal("RIFF", Tag(bytes, 0));
        // The RIFF size leaves out its own tag and size field, 8 bytes.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVE", Tag(bytes, 8));
        Assert.Equal("fmt ", Tag(bytes, 12));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(48_000, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Tag(bytes, 36));
        // Six 16-bit samples take 12 bytes, whatever the channel count.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(clip.Samples, samples);
        Assert.Equal(44 + 12, bytes.Length);
    }

    [Fact]
    public void A_looping_clip_carries_its_loop_region_in_a_sampler_chunk()
    {
        var clip = new AudioClip("car01-speedup-loop", new short[1_000], loopStartFrame: 400);
        var bytes = WavFile.Encode(clip);
        // The 1,000 mono samples fill 2,000 bytes after the 44-byte header, so the chunk starts at
        // 2,044.
        var smpl = 44 + 2_000;
        Assert.Equal("smpl", Tag(bytes, smpl));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        // After the 8-byte chunk header come 36 bytes of fixed fields, then the loop record, whose
        // start lies 8 bytes in: 36 + 8 = 44.
        Assert.Equal(400, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(smpl + 8 + 44)));
        // The loop's end is inclusive, so 1,000 frames end at 999.
        Assert.Equal(999, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(smpl + 8 + 48)));
    }

    /// <summary>Writes every clip into a folder of its own, gone afterwards; <c>--export-sounds</c> writes them to be listened to.</summary>
    [Fact]
    public void Every_clip_exports_to_a_wav_file()
    {
        var folder = Directory.CreateTempSubdirectory("redline-sounds-").FullName;
        try
        {
            foreach (var id in SoundLibrary.All)
            {
                var path = Path.Combine(folder, id + ".wav");
                WavFile.Write(path, GeneratedSounds.Get(id));
                // Only lengths are compared; the tests above check the contents.
                Assert.Equal(WavFile.Encode(GeneratedSounds.Get(id)).Length, new FileInfo(path).Length);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);
}
