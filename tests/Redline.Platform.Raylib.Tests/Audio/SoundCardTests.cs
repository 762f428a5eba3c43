/*
 * Plays a one-second sine through AudioSource and the sound card while an external recorder
 * captures the output, then measures the recording. Order matters: the recorder starts before the
 * tone and is stopped before its file is read, and the file is read before its folder is deleted.
 * The left channel is trimmed to its loud part, whose length, longest gap and strength at chosen
 * frequencies are checked. Without the virtual card or its script the test is skipped, not failed.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Xunit;

namespace Redline.Platform.Raylib.Tests.Audio;

/// <summary>
/// Plays through the real device path into a virtual sound card and listens to what came out. Needs
/// <c>../shared/tools/virtual-sound-card.sh start DIR</c> and the PULSE_SERVER it prints.
/// </summary>
public sealed class SoundCardTests
{
    private const int Rate = 48000;
    private const double ToneHz = 440;
    private const float ToneLevel = 0.5f;
    /// <summary>3 ms: a sine this loud is never that long near zero, a missing block always is.</summary>
    private const int LongestQuietRun = 144;

    [SkippableFact]
    public void A_tone_played_through_the_sound_card_comes_out_whole_at_its_pitch_and_level()
    {
        var pulseServer = Environment.GetEnvironmentVariable("PULSE_SERVER");
        Skip.IfNot(!string.IsNullOrEmpty(pulseServer), "no PULSE_SERVER: start ../shared/tools/virtual-sound-card.sh to run the sound card test");
        var script = FindScript();
        Skip.IfNot(script is not null, "virtual-sound-card.sh not found beside the repository");
        var cardDirectory = CardDirectory(pulseServer!);
        Skip.IfNot(cardDirectory is not null, $"PULSE_SERVER {pulseServer} is not a virtual-sound-card.sh socket");

        var directory = Directory.CreateTempSubdirectory("redline-card-").FullName;
        var recording = Path.Combine(directory, "heard.wav");
        float[] heard;
        int underruns;
        try
        {
            // The record command prints the recorder's process id and returns while it keeps
            // running; the id is needed to stop it.
            var recorder = int.Parse(Run(script!, "record", cardDirectory!, recording).Trim());
            try
            {
                // The recorder needs a moment to connect; the tone must not start before it listens.
                Thread.Sleep(300);
                underruns = PlayTone();
                // Gives sound still buffered on its way to the recorder time to arrive.
                Thread.Sleep(500);
            }
            finally
            {
                // In a finally, so a failed playback does not leave a recorder running.
                StopRecorder(recorder);
            }
            heard = LeftChannel(recording);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }

        var (start, end) = LoudRegion(heard);
        var seconds = (end - start) / (double)Rate;
        var quiet = LongestQuiet(heard, start, end);
        var tone = Amplitude(heard, start, end, ToneHz);
        var heardSummary = $"heard {seconds:0.000} s at level {tone:0.000}, longest quiet run {quiet} frames, {underruns} underruns";
        Assert.True(seconds is >= 0.95 and <= 1.05, heardSummary);
        Assert.True(quiet <= LongestQuietRun, heardSummary);
        // Within a tenth of the level played: 0.45 to 0.55.
        Assert.True(tone is >= ToneLevel * 0.9 and <= ToneLevel * 1.1, heardSummary);
        // An octave below, an octave above and an unrelated pitch must stay under a hundredth of
        // the tone, that is 40 dB down. Distortion or a wrong rate would put energy elsewhere.
        foreach (var other in new[] { 220.0, 880.0, 1000.0 })
            Assert.True(Amplitude(heard, start, end, other) < tone / 100, $"energy at {other} Hz; {heardSummary}");
    }

    private static int PlayTone()
    {
        using var host = new HeadlessHost();
        var audio = AudioSystem.Of(host.Runtime);
        var source = new Node("Speaker").AddBehaviour<AudioSource>();
        source.Clip = Tone(Rate);
        Assert.True(SoundCard.Start(audio), "the virtual sound card did not open");
        try
        {
            source.Play();
            var clock = Stopwatch.StartNew();
            do
            {
                host.Step();
                // Steps the host at roughly 60 frames a second in real time, as the card consumes
                // sound at its own pace. The five-second limit ends the loop if playback stalls.
                Thread.Sleep(16);
            } while (source.IsPlaying && clock.Elapsed < TimeSpan.FromSeconds(5));
            // Tells a finished clip from a loop that ran out of time.
            Assert.Equal(source.Clip.Length, source.Time);
            // The count is read before the finally block stops the card.
            return SoundCard.Underruns;
        }
        finally
        {
            SoundCard.Stop();
        }
    }

    private static AudioClip Tone(int frames)
    {
        var samples = new short[frames];
        // Peaks near 16,384, half of full scale, which reads back as about 0.5 after the division
        // by 32,768.
        for (var i = 0; i < frames; i++) samples[i] = (short)Math.Round(ToneLevel * 32767 * Math.Sin(2 * Math.PI * ToneHz * i / Rate));
        return new AudioClip("tone-440", samples);
    }

    private static (int Start, int End) LoudRegion(float[] samples)
    {
        // A sine of 0.5 passes 0.25 a twelfth of a cycle in, so trimming costs about 9 frames at
        // either end, far inside the 5 % allowed for the length.
        var start = Array.FindIndex(samples, s => MathF.Abs(s) > ToneLevel / 2);
        var end = Array.FindLastIndex(samples, s => MathF.Abs(s) > ToneLevel / 2);
        Assert.True(start >= 0, "the recording is silent");
        return (start, end);
    }

    private static int LongestQuiet(float[] samples, int start, int end)
    {
        int longest = 0, run = 0;
        for (var i = start; i < end; i++)
        {
            // The sine crosses ±0.01 in less than one frame, so ordinary zero crossings never
            // build a run; only a gap does.
            run = MathF.Abs(samples[i]) < 0.01f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    /// <summary>The amplitude of one frequency over a stretch (Goertzel).</summary>
    private static double Amplitude(float[] samples, int start, int end, double hz)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * hz / Rate);
        double previous = 0, beforePrevious = 0;
        for (var i = start; i < end; i++)
        {
            var current = samples[i] + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        // This is the squared magnitude of the tone's Fourier sum. A sine of amplitude A over N
        // frames gives a magnitude of A * N / 2, so 0.5 over 48,000 frames gives 12,000, and the
        // scaling by 2 / N returns 0.5.
        var power = previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious;
        return 2 * Math.Sqrt(power) / (end - start);
    }

    /// <summary>The left channel of a 16-bit stereo WAV, walking its chunks.</summary>
    private static float[] LeftChannel(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Skips the RIFF tag, the size and the WAVE tag.
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            // Clipped to the bytes that remain, so a size field larger than the file cannot push
            // the reads past its end.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            if (id == "fmt ")
            {
                // The chunk's body starts at at + 8, with the channel count 2 bytes into it and
                // the rate 4 bytes in.
                Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 10)));
                Assert.Equal(Rate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 12)));
            }
            if (id == "data")
            {
                // A frame is two 16-bit samples, 4 bytes; the left one comes first.
                var frames = size / 4;
                var left = new float[frames];
                for (var i = 0; i < frames; i++) left[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 8 + 4 * i)) / 32768f;
                return left;
            }
            // Chunks are padded to an even length: a body of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no data chunk");
    }

    private static string? FindScript()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            // The nearest folder above the binaries that holds the solution is taken as the root.
            // If the script is not beside it, the search ends there with null.
            if (!File.Exists(Path.Combine(directory.FullName, "Redline.slnx"))) continue;
            var script = Path.Combine(directory.FullName, "..", "shared", "tools", "virtual-sound-card.sh");
            return File.Exists(script) ? Path.GetFullPath(script) : null;
        }
        return null;
    }

    /// <summary>The script's socket is DIR/pulse/native; its other commands take DIR.</summary>
    private static string? CardDirectory(string pulseServer)
    {
        const string suffix = "/pulse/native";
        // With or without the prefix, unix:/tmp/card/pulse/native yields /tmp/card; a path with
        // another ending yields null, which skips the test.
        var socket = pulseServer.StartsWith("unix:", StringComparison.Ordinal) ? pulseServer[5..] : pulseServer;
        return socket.EndsWith(suffix, StringComparison.Ordinal) ? socket[..^suffix.Length] : null;
    }

    private static string Run(string script, params string[] arguments)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(script);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Read to the end before waiting: a script blocked on a full pipe would never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }

    private static void StopRecorder(int pid)
    {
        // Looked up before the signal, because GetProcessById throws once the process is gone.
        using var recorder = Process.GetProcessById(pid);
        // SIGTERM lets the recorder finish its WAV header.
        Process.Start("kill", pid.ToString())!.WaitForExit();
        recorder.WaitForExit(5000);
    }
}
