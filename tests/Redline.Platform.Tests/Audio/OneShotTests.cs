/*
 * Checks how one-shots mix with a source's own clip, with each other and with the source's
 * controls. Clips of constant level or counting samples make each expected output a plain sum,
 * read from the recorded mix once the volume ramps are over.
 */
using Xunit;

namespace Redline.Platform.Tests.Audio;

/// <summary>One-shots sound over the source's own clip and leave it alone.</summary>
public class OneShotTests
{
    private const int Ramp = AudioMixer.RampFrames;

    [Fact]
    public void A_one_shot_adds_to_the_clip_without_changing_it_and_ends_by_itself()
    {
        using var world = new AudioWorld();
        var clip = TestClips.Counting("engine", 20000);
        var source = world.Source(clip);
        source.Play();
        world.Step(2);

        var shotAt = world.FramesHeard;
        source.PlayOneShot(TestClips.Level("CLICK", 1200, 1000), 0.5f);
        Assert.True(world.Audio.Inspector.IsPlaying("CLICK"));
        world.Step();
        Assert.True(world.Audio.Inspector.IsPlaying("CLICK"));
        world.Step(2);

        // The counting clip's values run one ahead of the frame number: output frame 1,600 carries
        // 1,601.
        var clipValues = Enumerable.Range(shotAt + 1, 2400).ToArray();
        var heard = world.Heard(shotAt, 2400);
        // The first Ramp frames are skipped while the shot fades in; after that it adds 1000 × 0.5
        // = 500 until its 1,200 samples run out.
        for (var i = Ramp; i < 1200; i++) Assert.Equal(clipValues[i] + 500, heard[i]);
        Assert.Equal(clipValues[1200..], heard[1200..]);
        // The shot outlasts the first frame of 800 samples but is over by the third.
        Assert.False(world.Audio.Inspector.IsPlaying("CLICK"));
        Assert.Same(clip, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal((shotAt + 2400) / 48000f, source.Time);
    }

    [Fact]
    public void One_shots_layer_on_each_other_on_a_source_with_no_clip_of_its_own()
    {
        using var world = new AudioWorld();
        var source = world.Source();
        var shot = TestClips.Level("Horn", 4800, 1000);

        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);
        world.Step(2);

        // Full and half volume add up: 1000 + 500.
        Assert.Equal(1500, world.Heard(world.FramesHeard - 1, 1)[0]);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// One change to a source and the level its one-shot should have afterwards.
    /// </summary>
    public sealed record Control(string Name, Action<AudioSource> Apply, int LevelAfter)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Control> Controls => new()
    {
        new Control("stop silences them", s => s.Stop(), 0),
        new Control("mute silences them", s => s.Mute = true, 0),
        new Control("volume scales them", s => s.Volume = 0.5f, 500),
        new Control("pause leaves them ringing", s => s.Pause(), 1000),
        new Control("a new clip leaves them ringing", s => s.Clip = TestClips.Level("other", 100), 1000),
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void The_source_controls_its_one_shots(Control control)
    {
        using var world = new AudioWorld();
        // The source's own clip is silent, so whatever is heard comes from the one-shot.
        var source = world.Source(TestClips.Level("silence", 48000, 0));
        source.Play();
        source.PlayOneShot(TestClips.Level("Siren", 48000, 1000));
        world.Step(2);

        control.Apply(source);
        // The siren lasts 48,000 samples, far beyond these four frames, so a level of 0 comes from
        // the control and not from the sound's end.
        world.Step(2);

        Assert.Equal(control.LevelAfter, world.Heard(world.FramesHeard - 1, 1)[0]);
    }
}
