/*
 * Plays counting clips through an AudioSource in an AudioWorld and compares the output with the
 * clip frame by frame, so a skipped, repeated or misplaced frame shows as a wrong number. Each
 * test builds its own world, commands the source and then calls Step to render; one Step yields
 * 800 frames, 1/60 s at 48 kHz. FramesHeard, read just before a command, anchors the frame numbers
 * of what follows. Exact comparisons begin after the ramp, while the gain is no longer changing,
 * except after a seek, which has none.
 */
using Xunit;

namespace Redline.Platform.Tests.Audio;

/// <summary>What a source's own clip sounds like: its samples, its end, its loop and its position.</summary>
public class PlaybackTests
{
    private const int Ramp = AudioMixer.RampFrames;

    public sealed record ClipCase(string Name, AudioClip Clip, int RightSign)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<ClipCase> Clips => new()
    {
        new ClipCase("mono goes to both channels at full level", TestClips.Counting("mono", 3000), RightSign: 1),
        new ClipCase("stereo keeps its channels", TestClips.CountingStereo("stereo", 3000), RightSign: -1),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_playing_clip_is_heard_sample_for_sample_after_its_fade_in(ClipCase @case)
    {
        using var world = new AudioWorld();
        var source = world.Source(@case.Clip);
        var start = world.FramesHeard;

        source.Play();
        world.Step(3);

        for (var i = 0; i < 2400; i++)
        {
            // The gain during the fade-in is (i + 1) / Ramp and the clip's sample is i + 1, hence
            // the square. With a 240-frame ramp, frame 119 gives 120 * 120 / 240 = 60, and frame
            // 239 is the first at full gain.
            var expected = i < Ramp ? (i + 1) * (i + 1) / (float)Ramp : i + 1;
            Assert.InRange(world.Left(start + i) * 32768f, expected - 0.5f, expected + 0.5f);
            Assert.Equal(@case.RightSign * world.Left(start + i), world.Right(start + i));
        }
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(1600)]
    public void A_clip_played_to_its_end_stops_there_with_its_position_at_its_length(int frames)
    {
        using var world = new AudioWorld();
        var clip = TestClips.Counting("end", frames);
        var source = world.Source(clip);
        var start = world.FramesHeard;

        source.Play();
        world.Step();
        Assert.True(source.IsPlaying);
        Assert.Equal(800 / 48000f, source.Time);

        // 1000 frames run out inside the second step and 1600 exactly on its edge, so the end is
        // checked both within a rendered step and between two.
        world.Step(3);
        Assert.False(source.IsPlaying);
        Assert.Equal(clip.Length, source.Time);
        Assert.Equal(frames, world.Heard(start + frames - 1, 1)[0]);
        Assert.All(world.Heard(start + frames, world.FramesHeard - start - frames), value => Assert.Equal(0, value));

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void A_looping_clip_plays_once_then_repeats_its_loop_region_without_a_seam(int loopStart)
    {
        using var world = new AudioWorld();
        const int frames = 1000;
        var source = world.Source(TestClips.Counting("loop", frames, loopStart));
        source.Loop = true;
        var start = world.FramesHeard;

        source.Play();
        world.Step(5);

        // Wraps only within the loop region once the whole clip has played. With loopStart 300, t
        // = 1000 gives 300 and t = 4000 gives 300 + 3000 % 700 = 500, the position checked last.
        int ClipFrameAt(int t) => t < frames ? t : loopStart + (t - frames) % (frames - loopStart);
        var heard = world.Heard(start + Ramp, 4000 - Ramp);
        var expected = Enumerable.Range(Ramp, 4000 - Ramp).Select(t => ClipFrameAt(t) + 1).ToArray();
        Assert.Equal(expected, heard);
        Assert.True(source.IsPlaying);
        Assert.Equal(ClipFrameAt(4000) / 48000f, source.Time);
    }

    [Fact]
    public void A_paused_clip_holds_its_position_and_resumes_from_it()
    {
        using var world = new AudioWorld();
        var source = world.Source(TestClips.Counting("pause", 20000));
        source.Play();
        world.Step(3);

        source.Pause();
        // This step renders the fade-out, during which the position still advances; only after it
        // can the held position be read.
        world.Step();
        var held = source.Time;
        world.Step(3);

        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);
        // The fade-out plays on, then nothing is skipped or repeated.
        Assert.Equal((2400 + Ramp) / 48000f, held);
        Assert.All(world.Heard(world.FramesHeard - 2400, 2400), value => Assert.Equal(0, value));

        var resumedAt = world.FramesHeard;
        source.UnPause();
        world.Step(2);
        var heldFrame = (int)Math.Round(held * 48000);
        var heard = world.Heard(resumedAt + Ramp, 1000);
        // With a 240-frame ramp the held frame is 2640, so the first value compared comes from
        // clip frame 2880 and is 2881.
        Assert.Equal(Enumerable.Range(heldFrame + Ramp + 1, 1000).ToArray(), heard);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Setting_the_position_moves_playback_there_at_once()
    {
        using var world = new AudioWorld();
        var source = world.Source(TestClips.Counting("seek", 20000));
        source.Play();
        world.Step(2);

        // 0.25 s is frame 12000, whose sample is 12001. The new position reads back before
        // anything is rendered, and the comparison starts at the very first frame after the move.
        source.Time = 0.25f;
        Assert.Equal(0.25f, source.Time);
        var movedAt = world.FramesHeard;
        world.Step();

        Assert.Equal(Enumerable.Range(12000 + 1, 800).ToArray(), world.Heard(movedAt, 800));
        Assert.Equal((12000 + 800) / 48000f, source.Time);
    }

    [Fact]
    public void Stopping_returns_the_position_to_the_start()
    {
        using var world = new AudioWorld();
        var source = world.Source(TestClips.Counting("stop", 20000));
        source.Play();
        world.Step(2);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The fade-out falls in the first of these two steps, so only the last 800 frames have to
        // be silent.
        world.Step(2);
        Assert.Equal(0f, source.Time);
        Assert.All(world.Heard(world.FramesHeard - 800, 800), value => Assert.Equal(0, value));
    }
}
