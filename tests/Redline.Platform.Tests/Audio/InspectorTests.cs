/*
 * Checks what the audio inspector reports about sources, their clips and their one-shots. Garage
 * builds the common scene: a looping engine and a muted horn that has only a one-shot, both three
 * frames into playing.
 */
using Xunit;

namespace Redline.Platform.Tests.Audio;

public class InspectorTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static AudioWorld Garage(out AudioSource engine, out AudioSource button)
    {
        var world = new AudioWorld();
        engine = world.Source(TestClips.Level("car03-idle-loop", 48000, 100), "Engine", new Node("Car"));
        engine.Loop = true;
        engine.Volume = 0.5f;
        engine.Play();
        button = world.Source(null, "Horn", new Node("Ui"));
        button.Mute = true;
        button.PlayOneShot(TestClips.Level("CLICK", 24000, 100));
        world.Step(3);
        return world;
    }

    /// <summary>
    /// A pattern must match the whole id and its case, with * standing for any run of characters:
    /// "car03-idle" misses "car03-idle-loop", and "click" misses "CLICK".
    /// </summary>
    [Theory]
    [InlineData("car03-idle-loop", true)]
    [InlineData("car03-*", true)]
    [InlineData("*idle*", true)]
    [InlineData("CLICK", true)]
    [InlineData("*", true)]
    [InlineData("car03-idle", false)]
    [InlineData("click", false)]
    [InlineData("Police-*", false)]
    public void Playing_clips_are_found_by_id_pattern(string pattern, bool playing)
    {
        using var world = Garage(out _, out _);

        Assert.Equal(playing, world.Audio.Inspector.IsPlaying(pattern));
    }

    [Fact]
    public void Each_source_is_described_by_node_path_clip_state_and_one_shots()
    {
        using var world = Garage(out _, out _);

        var sources = world.Audio.Inspector.Sources();

        Assert.Equal(2, sources.Count);
        var engine = sources[0];
        // Three frames of 800 samples put the engine at 2,400.
        Assert.Equal(("Car/Engine", "car03-idle-loop", true, 0.5f, true, false, 2400 / 48000f), (engine.NodePath, engine.ClipId, engine.Playing, engine.Volume, engine.Loop, engine.Mute, engine.Position));
        Assert.Empty(engine.OneShots);
        var horn = sources[1];
        // A one-shot does not make its source count as playing, and with no clip the position
        // stays 0.
        Assert.Equal(("Ui/Horn", null, false, true, 0f), (horn.NodePath, horn.ClipId, horn.Playing, horn.Mute, horn.Position));
        // The shot lasts 24,000 samples, so it is still listed after 2,400, muted or not.
        Assert.Equal(["CLICK"], horn.OneShots);
    }

    [Fact]
    public void Nothing_is_found_once_the_sources_stop()
    {
        using var world = Garage(out var engine, out var button);

        engine.Stop();
        button.Stop();

        // Stopping counts at once, before another frame is rendered, and still holds after one.
        Assert.False(world.Audio.Inspector.IsPlaying("*"));
        world.Step();
        Assert.False(world.Audio.Inspector.IsPlaying("*"));
    }
}
