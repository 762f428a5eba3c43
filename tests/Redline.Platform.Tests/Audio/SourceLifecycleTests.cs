/*
 * Ends a playing source in several ways and checks both what it reports and what is heard, then
 * covers reactivation, playing while inactive and spawned copies. Commands are given between
 * steps, and a following Step renders their effect, so the tests look at the last frames, after
 * the fades. The clips are 48000 frames, 60 steps, long: silence within a few steps comes from the
 * ending and not from a clip running out.
 */
using Xunit;

namespace Redline.Platform.Tests.Audio;

/// <summary>A source stops when its node goes inactive or it is destroyed, one-shots included.</summary>
public class SourceLifecycleTests
{
    /// <summary>
    /// End receives the source and the parent of its node, so a case can act on either.
    /// SourceSurvives tells deactivating or disabling, which leave the source alive, from
    /// destroying, which does not.
    /// </summary>
    public sealed record Ending(string Name, Action<AudioSource, Node> End, bool SourceSurvives)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Ending> Endings => new()
    {
        new Ending("its node deactivated", (s, _) => s.Node.SetActive(false), true),
        new Ending("a parent deactivated", (_, parent) => parent.SetActive(false), true),
        new Ending("the source disabled", (s, _) => s.Enabled = false, true),
        new Ending("its node destroyed at the end of the frame", (s, _) => Node.Destroy(s.Node), false),
        new Ending("its node destroyed at once", (s, _) => Node.DestroyNow(s.Node), false),
        new Ending("the source destroyed", (s, _) => Behaviour.Destroy(s), false),
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_source_that_leaves_the_scene_stops(Ending ending)
    {
        using var world = new AudioWorld();
        var parent = new Node("Car");
        var source = world.Source(TestClips.Level("car03-idle-loop", 48000), "Engine", parent);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(TestClips.Level("Police-1", 48000));
        world.Step(2);

        ending.End(source, parent);
        // A destroy at the end of a frame reaches the mixer with the next frame's changes.
        world.Step(3);

        // IsPlaying and Time are read even on a destroyed source and must still answer false and
        // 0.
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(ending.SourceSurvives, source.IsAlive);
        // The star matches any clip id, so this also catches the one-shot, should it outlive the
        // looping clip.
        Assert.False(world.Audio.Inspector.IsPlaying("*"));
        Assert.All(world.Heard(world.FramesHeard - 800, 800), value => Assert.Equal(0, value));
    }

    [Fact]
    public void A_reactivated_source_plays_again()
    {
        using var world = new AudioWorld();
        var source = world.Source(TestClips.Level("car03-idle-loop", 48000));
        source.Play();
        world.Step();
        source.Node.SetActive(false);
        world.Step();

        // Activating the node does not resume the clip that deactivation stopped; it takes a new
        // Play, and the full level 16384 is then back once the fade-in is over.
        source.Node.SetActive(true);
        Assert.False(source.IsPlaying);
        source.Play();
        world.Step(2);

        Assert.True(source.IsPlaying);
        Assert.Equal(16384, world.Heard(world.FramesHeard - 1, 1)[0]);
    }

    [Fact]
    public void A_source_on_an_inactive_node_does_not_play()
    {
        using var world = new AudioWorld();
        var source = world.Source(TestClips.Level("car03-idle-loop", 48000));
        source.Node.SetActive(false);

        source.Play();
        world.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.Heard(world.FramesHeard - 1, 1)[0]);
    }

    [Fact]
    public void A_spawned_copy_of_a_playing_source_is_a_source_of_its_own()
    {
        using var world = new AudioWorld();
        var original = world.Source(TestClips.Level("car03-idle-loop", 48000, 1000));
        original.Play();
        world.Step();

        var copy = Spawner.Spawn(original);
        Assert.False(copy.IsPlaying);
        copy.Play();
        original.Stop();
        world.Step(2);

        Assert.True(copy.IsPlaying);
        Assert.False(original.IsPlaying);
        // The level is 1000, so the last sample tells who is playing: 2000 would mean both
        // sources, and 0 that stopping the original also silenced the copy.
        Assert.Equal(1000, world.Heard(world.FramesHeard - 1, 1)[0]);
    }
}
