/*
 * Tests how the UI manager registers screens and shows or hides them by type, along with the fade
 * and field-wiring helpers. Build makes a scene with one screen, lets a test change the manager's
 * lists, then starts the scene and steps once. CountingScreen counts the calls that reach it, so a
 * test can tell repeated work from skipped work. OtherScreen and SomePopup are in no list and
 * serve as the unregistered cases.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ui;

public class ScreenManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public class CountingScreen : ScreenBase
    {
        public int inits, shows, hides;
        /// <summary>
        /// Like the two overrides below, it counts and then calls the base, so the screen still
        /// behaves as a normal one.
        /// </summary>
        public override void OnInit() { inits++; base.OnInit(); }
        public override void OnShow() { shows++; base.OnShow(); }
        public override void OnHide() { hides++; base.OnHide(); }
    }

    public class OtherScreen : ScreenBase;
    public class SomePopup : PopupBase;

    /// <summary>
    /// The configure callback runs inside the scene's builder, after the default list of one screen
    /// is set, so it can replace that list before the manager initialises from it.
    /// </summary>
    private (UIManager Manager, CountingScreen Screen) Build(Action<UIManager, CountingScreen>? configure = null)
    {
        UIManager? manager = null;
        CountingScreen? screen = null;
        host.Runtime.Scenes.Register("Main", _ =>
        {
            var root = Node.CreateUi("Canvas");
            root.AddBehaviour<Canvas>();
            manager = root.AddBehaviour<UIManager>();
            var node = Node.CreateUi("CountingScreen", root);
            // Every screen here needs a FadeGroup on its own node, since the tests read alpha and
            // touch blocking through cvGroup.
            node.AddBehaviour<FadeGroup>();
            screen = node.AddBehaviour<CountingScreen>();
            manager.arrScreens = [screen];
            configure?.Invoke(manager, screen);
        });
        host.Start("Main");
        host.Step();
        return (manager!, screen!);
    }

    [Fact]
    public void A_screen_listed_twice_is_registered_once_reported_once_and_initialised_twice()
    {
        // Both entries have the same type, so the second finds its name taken: one error and one
        // dictionary entry. OnInit still runs once for each entry in the list, which makes two.
        var (manager, screen) = Build((m, s) => m.arrScreens = [s, s]);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Invalid screen name " + typeof(CountingScreen).FullName));
        Assert.Single(manager.dicScreens);
        Assert.Equal(2, screen.inits);
    }

    [Fact]
    public void After_initialisation_every_screen_is_hidden_and_lets_touches_pass()
    {
        var (_, screen) = Build();
        Assert.Equal(0f, screen.cvGroup!.Alpha);
        Assert.False(screen.cvGroup.BlocksTouches);
        Assert.False(screen.isShowing);
    }

    [Fact]
    public void Showing_and_hiding_repeat_their_work_each_time()
    {
        var (manager, screen) = Build();
        Assert.Same(screen, manager.ShowScreen<CountingScreen>());
        manager.ShowScreen<CountingScreen>();
        manager.HideScreen<CountingScreen>();
        manager.HideScreen<CountingScreen>();
        Assert.Equal(2, screen.shows);
        // One hide comes from initialisation, which hides the screen, and two from the calls
        // above. A repeated show or hide is not skipped because the screen is already in that
        // state.
        Assert.Equal(1 + 2, screen.hides);
    }

    [Fact]
    public void Unregistered_screens_and_popups_come_back_as_none_and_only_showing_a_screen_complains()
    {
        var (manager, _) = Build();
        Assert.Null(manager.ShowScreen<OtherScreen>());
        Assert.Null(manager.HideScreen<OtherScreen>());
        Assert.Null(manager.GetScreen<OtherScreen>());
        Assert.Null(manager.ShowPopup<SomePopup>());
        // Four calls came back empty but only one such error is logged. The next check ties it to
        // OtherScreen, the type given to ShowScreen; hiding, getting and the popup add none.
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Invalid screen"));
        Assert.Contains(Log.Entries, e => e.Message == "Invalid screen " + typeof(OtherScreen).FullName);
    }

    [Fact]
    public void The_back_key_with_nothing_listed_does_nothing()
    {
        var (manager, _) = Build((m, _) => m.arrScreens = []);
        // Counted before the key press, so that errors logged while the scene was set up do not
        // matter.
        var errors = Log.Entries.Count(e => e.Level >= LogLevel.Error);
        host.PressKey(Key.Escape);
        Assert.Equal(errors, Log.Entries.Count(e => e.Level >= LogLevel.Error));
        Assert.Empty(manager.dicScreens);
    }

    [Fact]
    public void A_fade_of_zero_time_writes_alpha_at_once_and_stops_a_running_fade()
    {
        var (_, screen) = Build();
        var group = screen.cvGroup!;
        FrameWorkUtility.SetActive(group, true, 1f);
        host.Step(10);
        // Ten frames into a fade of one second, alpha has to lie strictly between its ends. This
        // makes sure a fade is really running when the next call has to stop it.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        FrameWorkUtility.SetActive(group, false, 0f);
        Assert.Equal(0f, group.Alpha);
        // If the first fade were still alive, these sixty frames would carry alpha away from 0
        // again.
        host.Step(60);
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksTouches);
    }

    [Fact]
    public void Wiring_a_field_that_is_already_set_neither_searches_nor_logs()
    {
        var (_, screen) = Build();
        var before = Log.Entries.Count;
        var group = screen.cvGroup;
        LoadComponent.LoadInSelf(ref group, screen.Node, typeof(CountingScreen));
        Assert.Equal(before, Log.Entries.Count);
        // The counterpart to the call above: an empty field does start a search, and that writes
        // the line the filled field must not cause.
        FadeGroup? empty = null;
        LoadComponent.LoadInParent(ref empty, screen.Node, typeof(CountingScreen));
        Assert.Contains(Log.Entries, e => e.Message == "Reset param in " + typeof(CountingScreen).FullName);
    }
}
