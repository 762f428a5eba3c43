/*
 * Applies a change to a source playing a constant clip, then checks the largest difference between
 * neighbouring samples and the level of the last frame heard. Two steps, 1600 frames, follow each
 * change, so a 5 ms ramp of 240 frames is over by then.
 */
using Xunit;

namespace Redline.Platform.Tests.Audio;

/// <summary>
/// Every change of level is a short ramp. The clip is a constant half-scale level, so a gain that jumps
/// shows as a step of up to 0.5 between two samples; a 5 ms ramp moves it about 0.002 a sample.
/// </summary>
public class RampTests
{
    /// <summary>
    /// Lies between the 0.5 / 240 = 0.0021 a sample of a full ramp and the jump of an unramped
    /// change.
    /// </summary>
    private const float LargestSmoothStep = 0.005f;

    public sealed record Change(string Name, Action<AudioSource, AudioClip> Make, float LevelAfter)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// LevelAfter is the gain times the clip's 0.5: volume 0.2 gives 0.1, and the one-shot at 0.25
    /// adds 0.125 to make 0.625. Muting and unmuting happen with no step between them. Assigning
    /// another clip ends in silence, so the new clip does not start by itself.
    /// </summary>
    public static TheoryData<Change> Changes => new()
    {
        new Change("mute", (s, _) => s.Mute = true, 0f),
        new Change("unmute", (s, _) => { s.Mute = true; s.Mute = false; }, 0.5f),
        new Change("volume down", (s, _) => s.Volume = 0.2f, 0.1f),
        new Change("pause", (s, _) => s.Pause(), 0f),
        new Change("stop", (s, _) => s.Stop(), 0f),
        new Change("play again from the start", (s, _) => s.Play(), 0.5f),
        new Change("another clip", (s, _) => s.Clip = TestClips.Level("other", 48000, 8192), 0f),
        new Change("node deactivated", (s, _) => s.Node.SetActive(false), 0f),
        new Change("a one-shot over the clip", (s, clip) => s.PlayOneShot(clip, 0.25f), 0.625f),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_level_ramps_instead_of_stepping(Change change)
    {
        using var world = new AudioWorld();
        var clip = TestClips.Level("level", 48000);
        var source = world.Source(clip);
        source.Loop = true;
        source.Play();
        world.Step(2);

        change.Make(source, clip);
        world.Step(2);

        Assert.InRange(world.LargestStep(0), 0f, LargestSmoothStep);
        Assert.Equal(change.LevelAfter, world.Left(world.FramesHeard - 1), 4);
    }

    [Fact]
    public void A_clip_starts_with_a_ramp_and_a_resumed_one_too()
    {
        using var world = new AudioWorld();
        var source = world.Source(TestClips.Level("level", 48000));
        source.Play();
        world.Step(2);
        source.Pause();
        world.Step(2);
        source.UnPause();
        world.Step(2);

        Assert.InRange(world.LargestStep(0), 0f, LargestSmoothStep);
        Assert.Equal(0.5f, world.Left(world.FramesHeard - 1));
    }
}
