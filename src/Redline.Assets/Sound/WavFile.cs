using System.Text;
using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// Writes a clip as a 16-bit PCM WAV. A clip that the library plays as a loop also gets a sampler chunk with
/// its loop region, so audio tools can play and check the seam.
/// </summary>
public static class WavFile
{
    private const int FormatBytes = 16;
    private const int SamplerBytes = 60;

    public static void Write(string path, AudioClip clip)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Encode(clip));
    }

    public static byte[] Encode(AudioClip clip)
    {
        var looping = SoundLibrary.Loops(clip.Id);
        var dataBytes = clip.Samples.Length * 2;
        var riffBytes = 4 + (8 + FormatBytes) + (8 + dataBytes) + (looping ? 8 + SamplerBytes : 0);
        using var stream = new MemoryStream(8 + riffBytes);
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(riffBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(FormatBytes);
            w.Write((short)1);
            w.Write((short)clip.Channels);
            w.Write(clip.SampleRate);
            w.Write(clip.SampleRate * clip.Channels * 2);
            w.Write((short)(clip.Channels * 2));
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            foreach (var s in clip.Samples) w.Write(s);
            if (looping)
            {
                w.Write("smpl"u8);
                w.Write(SamplerBytes);
                // Manufacturer, product, sample period (ns), unity note, pitch fraction, SMPTE format and offset.
                int[] header = [0, 0, 1_000_000_000 / clip.SampleRate, 60, 0, 0, 0];
                foreach (var v in header) w.Write(v);
                // One loop, no extra data; then the loop: id, forward, first and last frame (inclusive), fraction, forever.
                int[] loop = [1, 0, 0, 0, clip.LoopStartFrame, clip.Frames - 1, 0, 0];
                foreach (var v in loop) w.Write(v);
            }
        }
        return stream.ToArray();
    }
}
