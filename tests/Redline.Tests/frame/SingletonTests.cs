/*
 * Compares two singleton bases: MonoSingleton, which finds or creates a manager on demand, and
 * SingletonFreeAlive, which keeps one instance across scenes. CountingManager and Pool count their
 * start-up calls, and Asker reads Instance while the scene is still being created. The tests use
 * these to fix how often start-up code runs and which object remains after a duplicate, a scene
 * change or a quit. The last ones check log output and the frame rate cap.
 */
using Orvel;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Frame;

public class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public class CountingManager : MonoSingleton<CountingManager>
    {
        public int initiated;
        public override void Initiate() => initiated++;
    }

    /// <summary>
    /// Notes the count at the moment of the look-up, since the manager's own creation raises it
    /// again later.
    /// </summary>
    public class Asker : Behaviour
    {
        public CountingManager? seen;
        public int initiatedWhenSeen;
        protected override void OnCreated()
        {
            seen = CountingManager.Instance;
            initiatedWhenSeen = seen.initiated;
        }
    }

    public class Pool : SingletonFreeAlive<Pool>
    {
        public int awakened;
        protected override void OnAwake() => awakened++;
    }

    private static int WarningsAbout(string text) => Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == text);

    [Fact]
    public void Instance_reaching_a_manager_not_yet_created_initiates_it_twice()
    {
        // Asker's node must come first, so that it asks before the manager's own creation step has
        // run.
        host.Runtime.Scenes.Register("Main", _ =>
        {
            new Node("Asker").AddBehaviour<Asker>();
            new Node("Manager").AddBehaviour<CountingManager>();
        });
        host.Start("Main");

        var asker = host.Find<Asker>()!;
        var manager = host.Find<CountingManager>()!;
        Assert.Same(manager, asker.seen);
        Assert.Equal(1, asker.initiatedWhenSeen);
        // The look-up initiates the manager once and its own creation does so again, so Initiate
        // must tolerate a second call. Further reads of Instance add nothing.
        Assert.Equal(2, manager.initiated);
        Assert.Same(manager, CountingManager.Instance);
        Assert.Equal(2, manager.initiated);
    }

    [Fact]
    public void Instance_with_no_manager_creates_one_temporary_manager_once()
    {
        var first = CountingManager.Instance;
        var second = CountingManager.Instance;

        Assert.Same(first, second);
        // FullName includes the namespace and, for a nested class, the outer class and a plus
        // sign: Redline.Tests.Frame.SingletonTests+CountingManager.
        Assert.Equal("Temp Instance of " + typeof(CountingManager).FullName, first.Node.Name);
        Assert.Equal(1, WarningsAbout("No instance of " + typeof(CountingManager).FullName + ", a temporary one is created."));
        // A temporary manager is initiated twice as well, by its creation and by the look-up that
        // caused it.
        Assert.Equal(2, first.initiated);
    }

    [Fact]
    public void A_manager_of_an_unloaded_scene_is_no_longer_returned()
    {
        host.Runtime.Scenes.Register("Main", _ => new Node("Manager").AddBehaviour<CountingManager>());
        host.Runtime.Scenes.Register("Other", _ => { });
        host.Start("Main");
        var old = CountingManager.Instance;
        host.Runtime.Scenes.Load("Other");

        // The old reference is still held here, but its scene is gone, so Instance has to replace
        // it with a temporary manager.
        var fresh = CountingManager.Instance;
        Assert.NotSame(old, fresh);
        Assert.True(fresh.IsAlive);
        Assert.StartsWith("Temp Instance of", fresh.Node.Name);
    }

    [Fact]
    public void After_quit_registrations_are_empty_and_the_core_accessor_creates_nothing()
    {
        var manager = CountingManager.Instance;
        var pool = Pool.Instance;
        host.Runtime.Quit();

        Assert.False(pool!.IsAlive);
        // After a quit the two bases differ: Pool answers null and leaves no object behind, while
        // CountingManager still hands out a new instance. Code that runs during shutdown must
        // therefore allow for null from a Pool-style singleton.
        Assert.Null(Pool.Instance);
        Assert.Empty(host.Runtime.Scenes.FindBehaviours<Pool>(includeInactive: true));
        Assert.NotSame(manager, CountingManager.Instance);
    }

    [Fact]
    public void A_second_core_singleton_destroys_itself_and_the_first_keeps_working()
    {
        host.Runtime.Scenes.Register("Main", _ =>
        {
            new Node("First").AddBehaviour<Pool>();
            new Node("Second").AddBehaviour<Pool>();
        });
        host.Start("Main");

        // Inactive behaviours are included, so a duplicate that was merely switched off would be
        // found too.
        var pools = host.Runtime.Scenes.FindBehaviours<Pool>(includeInactive: true);
        var first = Assert.Single(pools);
        Assert.Equal("First", first.Node.Name);
        Assert.Same(first, Pool.Instance);
        // OnAwake ran once on the survivor, and the duplicate's arrival did not repeat it.
        Assert.Equal(1, first.awakened);
        Assert.Same(host.Runtime.Scenes.Survivors, first.Node.Scene);
    }

    [Fact]
    public void Core_log_lines_stay_quiet_unless_forced()
    {
        // The switch is static and would leak into other tests, so the finally block turns it off
        // even when the assertion fails.
        Logs.Settings.CoreLogEnable = true;
        try
        {
            // Reading Instance is enough to create the pool, and its creation writes the line
            // checked below.
            _ = Pool.Instance;
            Assert.True(Log.Contains("[SingletonMono][Pool] Initialized. KeepAlive=True"));
        }
        finally
        {
            Logs.Settings.CoreLogEnable = false;
        }
        Logs.Log("hidden");
        Assert.False(Log.Contains("hidden"));
    }

    [Fact]
    public void The_frame_rate_cap_defaults_to_60_with_vertical_sync_off()
    {
        new Node("Cap").AddBehaviour<LitmitFps>();
        // The cap is applied once the behaviour has had a frame to run.
        host.Step();
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.False(Time.VerticalSync);
    }

    [Fact]
    public void The_wiring_line_names_the_parameter_and_the_full_type()
    {
        Component.Log("cvGroup", typeof(Asker));
        Assert.True(Log.Contains("Reset cvGroup in Redline.Tests.Frame.SingletonTests+Asker"));
    }
}
