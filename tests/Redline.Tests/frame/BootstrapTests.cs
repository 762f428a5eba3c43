/*
 * Follows the audio manager through application start: who creates it, when it becomes usable, and
 * that a start ends with exactly one. Small scenes built from ConfiguredManager and Master isolate
 * single steps, while the later tests register the real AppScenes and run the whole start. The
 * warning about a temporary manager serves as the tell-tale, since its count shows whether
 * something asked for AudioManager.Instance too early. Log, AudioSystem.Current and
 * AudioManager.Instance are static, so the tests read them without going through the host.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Frame;

public class BootstrapTests : IDisposable
{
    private const string TemporaryManagerWarning = "No instance of AudioManager, a temporary one is created.";
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static AudioClip Click()
    {
        // A tenth of a second of a 440 Hz sine, which is 44 full waves. The peak of 8000 stays
        // well inside the 16-bit range, so the cast cannot overflow.
        var samples = new short[AudioClip.DefaultSampleRate / 10];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(8000 * Math.Sin(i * 2 * Math.PI * 440 / AudioClip.DefaultSampleRate));
        return new AudioClip("CLICK", samples);
    }

    /// <summary>
    /// Builds a manager with its music source, pooled sound template and a CLICK clip assigned, so
    /// that PlaySound has something to play.
    /// </summary>
    private static AudioManager ConfiguredManager()
    {
        var node = new Node("AudioManager");
        var manager = node.AddBehaviour<AudioManager>();
        manager.musicSource = new Node("Music", node).AddBehaviour<AudioSource>();
        manager.audioPrefab = Node.CreateTemplate("PooledSound").AddBehaviour<AudioSource>();
        manager.audioAsset = new AudioAsset { audioDataSet = [new(AudioType.CLICK, Click())] };
        return manager;
    }

    /// <summary>
    /// Asks for its sound while its node is being created, before Master has reported ready.
    /// </summary>
    private sealed class ClickWhenCreated : Behaviour
    {
        protected override void OnCreated() => AudioManager.Instance.PlaySound(AudioType.CLICK);
    }

    // Worker threads make the pictures and clips in real time, however fast the fixed clock runs.
    private bool StepUntilReal(Func<bool> condition, double seconds = 120)
    {
        // The limit is wall-clock time, unlike the simulated seconds of host.StepUntil. A timeout
        // returns false for the caller to assert on, and the short sleep leaves the worker threads
        // time to run.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    private int Warnings(string text) => Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == text);

    [Fact]
    public void Without_any_audio_manager_the_first_look_creates_a_temporary_one_and_initialises_it()
    {
        // Master is the scene's only behaviour, so the look-up that creates the manager has to
        // come from the start-up itself.
        host.Runtime.Scenes.Register("First", _ => new Node("Master").AddBehaviour<Master>());
        host.Start("First");
        host.Step(2);

        var master = host.Find<Master>()!;
        Assert.True(master.isMasterReady);
        Assert.Equal(1, Warnings(TemporaryManagerWarning));
        var manager = Assert.Single(host.Runtime.Scenes.FindBehaviours<AudioManager>());
        Assert.Equal("Temp Instance of AudioManager", manager.Node.Name);
        Assert.True(manager.isInit);
    }

    [Fact]
    public void A_sound_asked_for_in_the_creation_frame_is_silent_and_one_after_ready_is_heard()
    {
        host.Runtime.Scenes.Register("First", _ =>
        {
            ConfiguredManager();
            new Node("Master").AddBehaviour<Master>();
            new Node("Clicker").AddBehaviour<ClickWhenCreated>();
        });
        host.Start("First");
        host.Step();
        // The request is dropped, not postponed: the configured manager exists already, but it is
        // not ready in this frame.
        Assert.False(AudioSystem.Current.Inspector.IsPlaying("CLICK"));

        Assert.True(host.StepUntil(() => host.Find<Master>()!.isMasterReady, 1));
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        host.Step();

        Assert.True(AudioSystem.Current.Inspector.IsPlaying("CLICK"));
        Assert.Equal(0, Warnings(TemporaryManagerWarning));
    }

    [Fact]
    public void The_main_scenes_preparation_waits_for_the_audio_manager_without_making_a_stand_in()
    {
        host.Runtime.Scenes.PrepareInOneSlice = false;
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        var load = host.Runtime.Scenes.LoadInBackground(AppScenes.Home)!;
        // Holding activation parks the load at HeldProgress with its preparation done. The 30
        // further frames then give a premature look-up time to show itself.
        load.AllowActivation = false;

        Assert.True(StepUntilReal(() => load.Progress >= SceneLoad.HeldProgress));
        host.Step(30);
        Assert.Empty(host.Runtime.Scenes.FindBehaviours<AudioManager>());
        Assert.Equal(0, Warnings(TemporaryManagerWarning));

        // The manager appears while the load is still held, so activation has to pick up this very
        // object.
        var manager = ConfiguredManager();
        load.AllowActivation = true;
        Assert.True(StepUntilReal(() => load.IsDone, 10));
        Assert.Same(manager, AudioManager.Instance);
    }

    [Fact]
    public void A_start_whose_clips_come_late_ends_with_the_one_configured_audio_manager()
    {
        host.Runtime.Scenes.PrepareInOneSlice = false;
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.Start(AppScenes.Definition.FirstScene);

        // The pattern is false for null too, which covers the frames before Master exists.
        Assert.True(StepUntilReal(() => host.Find<Master>() is { isMasterReady: true }));

        var manager = Assert.Single(host.Runtime.Scenes.FindBehaviours<AudioManager>());
        Assert.Equal("AudioManager", manager.Node.Name);
        Assert.NotNull(manager.GetClip(AudioType.CLICK));
        Assert.Equal(0, Warnings(TemporaryManagerWarning));
    }

    [Fact]
    public void A_start_in_a_folder_that_cannot_be_written_still_reaches_the_home_screen_with_an_audio_manager()
    {
        // An ordinary file stands where a parent folder is needed, so the data directory below it
        // cannot be created.
        var blocked = Path.Combine(host.DataDirectory, "blocked");
        File.WriteAllText(blocked, "");
        using var unwritable = new HeadlessHost(Path.Combine(blocked, "data"));
        AppScenes.Definition.RegisterScenes(unwritable.Runtime.Scenes);
        unwritable.Start(AppScenes.Definition.FirstScene);

        Assert.True(unwritable.StepUntil(() => unwritable.Runtime.Scenes.Active.Name == AppScenes.Home, 30));
        Assert.True(unwritable.StepUntil(() => unwritable.Find<Master>() is { isMasterReady: true }, 5));
        Assert.Equal("AudioManager", Assert.Single(unwritable.Runtime.Scenes.FindBehaviours<AudioManager>()).Node.Name);
        // Preferences fall back to memory, so the start goes on without a disk. The full name is
        // needed because a bare Platform means the namespace here.
        Assert.True(Redline.Platform.Platform.Preferences.IsInMemory);
    }
}
