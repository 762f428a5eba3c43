/*
 * Drives an AudioManager assembled by hand on a headless host and checks its music fades, its pool
 * of sound sources, its mute switch and its error logging. The constructor wires the music source,
 * the pool's template and the sound records before it calls OnInit, and then steps one frame. Time
 * passes only when a test steps the host, so fades and clip ends fall at known moments.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Audio;

public class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioManager manager;
    /// <summary>
    /// Short enough to have ended after the 0.2 second wait in the pool test, whereas the two loops
    /// last longer than any wait here.
    /// </summary>
    private readonly AudioClip click = Tone("CLICK", 0.05f);
    private readonly AudioClip loop = Tone("engine-loop", 2f);
    private readonly AudioClip other = Tone("other-loop", 2f);

    public AudioManagerTests()
    {
        var node = new Node("AudioManager");
        manager = node.AddBehaviour<AudioManager>();
        manager.musicSource = new Node("Music", node).AddBehaviour<AudioSource>();
        manager.audioPrefab = Node.CreateTemplate("PooledSound").AddBehaviour<AudioSource>();
        // CLICK is recorded twice with different clips, so that a lookup can show which record
        // wins.
        manager.audioAsset = new AudioAsset
        {
            audioDataSet = [new(AudioType.CLICK, click), new(AudioType.CLICK, other), new(AudioType.TurningSignal, loop)],
        };
        manager.OnInit();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a 440 Hz sine of seconds times the sample rate samples. Its peak of 8000 stays well
    /// inside the range of a short, so the cast cannot overflow.
    /// </summary>
    private static AudioClip Tone(string id, float seconds)
    {
        var samples = new short[(int)(seconds * AudioClip.DefaultSampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(8000 * Math.Sin(i * 2 * Math.PI * 440 / AudioClip.DefaultSampleRate));
        return new AudioClip(id, samples);
    }

    /// <summary>
    /// Counts the pool, busy or free, by the name its sources take from the template. The music
    /// source is a child of the same node too, but its name does not match.
    /// </summary>
    private int PooledSources => manager.Node.Children.Count(c => c.Name.StartsWith("PooledSound"));

    [Fact]
    public void The_first_record_of_a_type_wins()
    {
        Assert.Same(click, manager.GetClip(AudioType.CLICK));
        Assert.Null(manager.GetClip(AudioType.None));
    }

    [Fact]
    public void Asking_for_no_sound_fades_the_music_out_and_leaves_its_volume()
    {
        manager.PlayMusic(AudioType.TurningSignal, 0.85f, true);
        host.Step();
        Assert.True(manager.IsPlayingMusic());
        manager.PlayMusic(AudioType.None, 0.85f, true);
        host.StepSeconds(0.25);
        // A quarter of a second in, the fade is under way: the volume is below 0.85 but not yet
        // zero. By 0.55 seconds the music has stopped and the source has its 0.85 back for the
        // next clip.
        Assert.InRange(manager.musicSource!.Volume, 0.01f, 0.84f);
        host.StepSeconds(0.3);
        Assert.False(manager.IsPlayingMusic());
        Assert.Equal(0.85f, manager.musicSource.Volume);
    }

    [Fact]
    public void A_new_clip_during_a_fade_out_cancels_the_fade()
    {
        manager.PlayMusic(AudioType.TurningSignal, 1f, true);
        host.Step();
        manager.StopMusic();
        host.StepSeconds(0.2);
        manager.PlayMusic(other, 0.6f, true);
        // The stop was 0.2 seconds old when the new clip began, so its fade was still running. A
        // full second takes the test past where that fade would have ended; had it survived, it
        // would have stopped the clip or changed its volume.
        host.StepSeconds(1);
        Assert.True(manager.IsPlayingMusic());
        Assert.Same(other, manager.musicSource!.Clip);
        Assert.Equal(0.6f, manager.musicSource.Volume);
    }

    [Fact]
    public void Two_sounds_in_one_frame_with_every_source_busy_make_two_sources_reclaimed_later()
    {
        manager.PlaySound(AudioType.CLICK);
        manager.PlaySound(AudioType.CLICK);
        Assert.Equal(2, PooledSources);
        // Outlasts the 0.05 second click, so both sources are free again and the next pair must
        // reuse them; the count stays at 2.
        host.StepSeconds(0.2);
        manager.PlaySound(AudioType.CLICK);
        manager.PlaySound(AudioType.CLICK);
        Assert.Equal(2, PooledSources);
    }

    [Fact]
    public void A_one_shot_before_any_pooled_sound_adds_one_source_and_reuses_it()
    {
        manager.PlayOnceShot(AudioType.CLICK);
        manager.PlayOnceShot(AudioType.CLICK);
        // One-shots play from a source on the manager's own node, not from a pooled child. The
        // music source sits on a child node and so is not counted.
        Assert.Single(manager.Node.Behaviours.OfType<AudioSource>());
        host.Step();
        Assert.True(AudioSystem.Current.Inspector.IsPlaying("CLICK"));
    }

    [Fact]
    public void Muted_music_stays_muted_for_later_clips_until_switched_on()
    {
        manager.SetMusic(false);
        manager.PlayMusic(AudioType.TurningSignal, 1f, true);
        Assert.True(manager.musicSource!.Mute);
        manager.SetMusic(true);
        Assert.False(manager.musicSource.Mute);
    }

    [Fact]
    public void Nothing_plays_before_initialisation()
    {
        // OnInit is left out on purpose, but a music source is present, so its absence cannot be
        // the reason for the silence.
        var fresh = new Node("Fresh").AddBehaviour<AudioManager>();
        fresh.musicSource = new Node("Music", fresh.Node).AddBehaviour<AudioSource>();
        fresh.PlayMusic(loop, 1f, true);
        host.Step();
        Assert.False(fresh.IsPlayingMusic());
    }

    [Fact]
    public void A_failure_caught_while_playing_is_logged_with_its_stack_trace()
    {
        // Without an asset each of the three play calls fails inside the manager. None may throw
        // to the caller, and each must leave one error entry.
        manager.audioAsset = null;
        manager.PlaySound(AudioType.CLICK);
        manager.PlayOnceShot(AudioType.CLICK);
        manager.PlaySoundSlow(AudioType.CLICK);

        var lines = Log.Entries.Where(e => e.Message.StartsWith("[Exception]", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        Assert.All(lines, line =>
        {
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.Contains(nameof(AudioManager), line.StackTrace);
        });
    }
}
