using System.Diagnostics;
using Xunit;

namespace Redline.Platform.Tests.Audio;

/// <summary>
/// In a window the mixer renders on its own thread and reports back later. A source reads as commanded
/// until the mixer has applied its latest command, and then as the mixer left it.
/// </summary>
public sealed class RealTimeMixTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioSystem audio;
    private readonly AudioSource source;

    public RealTimeMixTests()
    {
        audio = AudioSystem.Of(host.Runtime);
        source = new Node("Speaker").AddBehaviour<AudioSource>();
    }

    public void Dispose()
    {
        audio.StopRealTime();
        host.Dispose();
    }

    /// <summary>Takes only the frames the test lets through, so the test decides when the mixer renders.</summary>
    private sealed class GatedSink : IAudioSink
    {
        private int allowed;
        private int taken;

        public int FramesWanted => Volatile.Read(ref allowed) - Volatile.Read(ref taken);
        public void WaitForRoom() => Thread.Sleep(1);
        public void Write(ReadOnlySpan<float> interleaved) => Interlocked.Add(ref taken, interleaved.Length / 2);

        public void Let(int frames)
        {
            var target = Volatile.Read(ref allowed) + frames;
            Volatile.Write(ref allowed, target);
            var clock = Stopwatch.StartNew();
            while (Volatile.Read(ref taken) < target)
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "the mixer thread did not render");
                Thread.Sleep(1);
            }
        }
    }

    [Fact]
    public void A_source_reads_as_commanded_until_the_mixer_catches_up()
    {
        var sink = new GatedSink();
        audio.StartRealTime(sink);
        source.Clip = TestClips.Counting("engine", 20000);

        source.Play();
        host.Step(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        sink.Let(MixerThread.BlockFrames);
        host.Step();
        Assert.Equal(MixerThread.BlockFrames / 48000f, source.Time);

        source.Stop();
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        sink.Let(MixerThread.BlockFrames);
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_clip_that_ends_between_frames_reads_as_ended_at_its_length()
    {
        var sink = new GatedSink();
        audio.StartRealTime(sink);
        source.Clip = TestClips.Counting("short", 300);
        source.Play();
        host.Step();

        sink.Let(2 * MixerThread.BlockFrames);
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(source.Clip.Length, source.Time);
    }

    [Fact]
    public void Without_a_sound_card_a_clip_ends_after_its_length_in_real_time()
    {
        audio.StartRealTime(new RealTimeClockSink());
        source.Clip = TestClips.Level("short", 12000);

        source.Play();
        var clock = Stopwatch.StartNew();
        do
        {
            host.Step();
            Thread.Sleep(5);
        } while (source.IsPlaying && clock.Elapsed < TimeSpan.FromSeconds(10));

        Assert.False(source.IsPlaying);
        Assert.Equal(source.Clip.Length, source.Time);
        // A mixer thread held up by a busy machine catches up on real time block by block, so the end
        // may come a few blocks early; a clip played faster than real time would end far sooner.
        var slack = 4.0 * MixerThread.BlockFrames / AudioMixer.SampleRate;
        Assert.True(clock.Elapsed.TotalSeconds >= 0.25 - slack, $"ended after {clock.Elapsed.TotalSeconds:0.000} s");
    }
}
