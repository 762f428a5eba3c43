/*
 * Captures the mixer's output to WAV files and reads them back with a small parser of its own,
 * which checks the header before the samples are compared. A capture holds the frames rendered
 * between StartCapture and StopCapture, 800 for each host step, and is read only once it is
 * closed. The last test skips the mixer and drives WavWriter directly.
 */
using System.Buffers.Binary;
using Xunit;

namespace Redline.Platform.Tests.Audio;

public sealed class WavCaptureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each has its own folder, deleted
    /// again by Dispose.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("redline-wav-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    private sealed record Wav(int Format, int Channels, int SampleRate, int ByteRate, int BlockAlign, int Bits, short[] Samples)
    {
        public int Frames => Samples.Length / Channels;

        /// <summary>
        /// Expects the plain 44-byte layout: a 16-byte format chunk, directly followed by the data
        /// chunk. An extra chunk in between would move the fixed offsets and fail the "data" check.
        /// Both size fields are compared with the real file length, so a header not completed on
        /// closing fails here.
        /// </summary>
        public static Wav Read(string path)
        {
            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
            Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
            Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
            Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
            var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
            Assert.Equal(bytes.Length - 44, dataBytes);
            var samples = new short[dataBytes / 2];
            for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i));
            return new Wav(
                BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)),
                BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)),
                BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)),
                BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)),
                BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)),
                BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)),
                samples);
        }
    }

    [Fact]
    public void A_capture_is_a_16_bit_stereo_48_kHz_wav_of_every_frame_rendered_while_it_ran()
    {
        using var host = new HeadlessHost();
        var audio = AudioSystem.Of(host.Runtime);
        var source = new Node("Speaker").AddBehaviour<AudioSource>();
        source.Clip = TestClips.CountingStereo("stereo", 20000);
        // These two steps, and the one after StopCapture, must stay out of the file: only the
        // three between make up the 2400 frames.
        host.Step(2);
        // The "out" folder does not exist yet, so the capture has to create it.
        var path = Path.Combine(directory, "out", "mix.wav");

        audio.StartCapture(path);
        source.Play();
        host.Step(3);
        audio.StopCapture();
        host.Step();

        var wav = Wav.Read(path);
        // Two channels of 2 bytes make a block of 4, and 4 * 48000 gives 192000 bytes a second.
        Assert.Equal((1, 2, 48000, 192000, 4, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.ByteRate, wav.BlockAlign, wav.Bits));
        Assert.Equal(2400, wav.Frames);
        for (var i = AudioMixer.RampFrames; i < 2400; i++)
        {
            Assert.Equal(i + 1, wav.Samples[2 * i]);
            Assert.Equal(-(i + 1), wav.Samples[2 * i + 1]);
        }
    }

    [Fact]
    public void Starting_a_new_capture_closes_the_running_one_as_a_whole_file()
    {
        using var host = new HeadlessHost();
        var audio = AudioSystem.Of(host.Runtime);
        var first = Path.Combine(directory, "first.wav");
        var second = Path.Combine(directory, "second.wav");

        audio.StartCapture(first);
        host.Step(2);
        // Started without a StopCapture: the first file must be complete with its 2 * 800 frames,
        // and the second begins empty.
        audio.StartCapture(second);
        host.Step();
        audio.StopCapture();

        Assert.Equal(1600, Wav.Read(first).Frames);
        Assert.Equal(800, Wav.Read(second).Frames);
    }

    [Fact]
    public void Samples_beyond_full_scale_clip_in_the_file()
    {
        var path = Path.Combine(directory, "clipped.wav");
        using (var writer = new WavWriter(path)) writer.Write([1.5f, -1.5f, 1f, -1f, 0.5f, -0.25f]);

        // Samples are scaled by 32768 and held to the 16-bit range, so 1 becomes 32767 just as 1.5
        // does, while -1 fits exactly as -32768.
        Assert.Equal([32767, -32768, 32767, -32768, 16384, -8192], Wav.Read(path).Samples.Select(s => (int)s));
    }
}
