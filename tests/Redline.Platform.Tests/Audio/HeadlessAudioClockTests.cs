/*
 * Checks that a headless host turns frame time into audio samples without drift, and that a sound
 * started in mid-run is rendered from the start of its frame. The recorded mix and the source's
 * own position serve as the two measures.
 */
using Xunit;

namespace Redline.Platform.Tests.Audio;

/// <summary>Headless, each frame renders its share of 48 kHz exactly, so positions repeat from run to run.</summary>
public class HeadlessAudioClockTests
{
    public sealed record Pace(string Name, double FixedDelta, int Frames, int FirstFrameAudio, int TotalAudio)
    {
        /// <summary>
        /// Gives each case a readable name in the test results.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Pace> Paces => new()
    {
        new Pace("60 fps, 2,000 frames", 1.0 / 60, 2000, 800, 1_600_000),
        new Pace("144 fps carries a third of a frame", 1.0 / 144, 144 * 50, 333, 48_000 * 50),
        new Pace("50 fps", 1.0 / 50, 500, 960, 480_000),
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void Each_frame_renders_its_time_in_samples_and_a_long_run_stays_exact(Pace pace)
    {
        using var world = new AudioWorld(pace.FixedDelta);
        var source = world.Source(TestClips.Counting("loop", 20000));
        source.Loop = true;
        source.Play();

        world.Step();
        Assert.Equal(pace.FirstFrameAudio, world.FramesHeard);
        world.Step(pace.Frames - 1);

        Assert.Equal(pace.TotalAudio, world.FramesHeard);
        // The clip loops every 20,000 samples, so only the remainder of the total shows in its
        // position.
        Assert.Equal(pace.TotalAudio % 20000 / 48000f, source.Time);
    }

    private sealed class LateStarter : Behaviour
    {
        public AudioSource? Source;

        protected internal override void OnUpdate()
        {
            // Starts the sound from inside a frame's update, and only once.
            if (Source is not null) return;
            Source = new Node("Speaker").AddBehaviour<AudioSource>();
            Source.Clip = TestClips.Counting("late", 20000);
            Source.Play();
        }
    }

    [Fact]
    public void Sound_first_played_during_a_frame_late_in_a_run_gets_that_whole_frame()
    {
        using var host = new HeadlessHost();
        host.Step(10);
        var starter = new Node("Starter").AddBehaviour<LateStarter>();

        host.Step();

        // One 60th of a second is 800 samples, none lost although the audio was first used during
        // that frame.
        Assert.Equal(800 / 48000f, starter.Source!.Time);
    }
}
