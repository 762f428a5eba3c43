/*
 * Walks the guided tutorial that opens on the first visit to the dashboard, by touch and by
 * keyboard. The constructor starts at the home screen and taps through car selection, so each test
 * begins at step 0 with the tutorial open. Do performs one step including the wait until the
 * tutorial moves on, and DoUpTo chains steps to reach a later one quickly. Tutorial.index is the
 * measure of progress: it rises by one per completed step and ends one past the last step. Steps
 * have to be done in order, because the tutorial accepts the highlighted control alone.
 */
using System.Numerics;
using Redline.Platform;
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Tests.Simulator;

/// <summary>The first visit's guided tutorial, walked through by touch and by keys.</summary>
public class TutorialTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TutorialTests()
    {
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
        host.RunScript(ToTheDashboard);
    }

    public void Dispose() => host.Dispose();

    private const string ToTheDashboard = """
        tap ScreenHome/ClickCarDriveSimulator
        wait 0.3
        tap ScreenSelectCar/btnRace
        wait 0.2
        tap ScreenShowCar/btnPlay
        wait 1.5
        """;

    private PopupTutorial Tutorial => host.Find<PopupTutorial>()!;

    /// <summary>
    /// Gives the centre in screen coordinates, as the finger calls expect. A path that matches no
    /// node, or a node without a screen rectangle, makes the test fail here with an exception.
    /// </summary>
    private Vector2 Centre(string path) => TreeDump.ScreenRect(NodeFinder.Find(host.Runtime, path.Split('/'))!)!.Value.Center;

    private void Swipe(Vector2 from, float dy)
    {
        // The host is stepped after every finger event, so the press, the halfway move and the
        // release arrive in separate frames and are seen as a movement. The sign of dy gives the
        // direction.
        host.FingerDown(0, from);
        host.Step();
        host.FingerMove(0, from + new Vector2(0, dy / 2));
        host.Step();
        host.FingerUp(0, from + new Vector2(0, dy));
        host.Step();
    }

    // Each step done the way a user does it by touch, with the wait until it moves on.
    private void Do(int step)
    {
        // Waits run a little longer than the step takes, for example 1.1 s for a step that lasts a
        // second. A number outside 0 to 10 does nothing.
        switch (step)
        {
            case 0: host.RunScript("tap PopupTutorial/btnKey\nwait 1.1"); break;
            case 1: host.RunScript("tap PopupTutorial/btnEngine\nwait 1.1"); break;
            case 2: host.RunScript("press PopupTutorial/btnPedan\nwait 0.5\nrelease PopupTutorial/btnPedan\nwait 0.1"); break;
            case 3: host.RunScript("drag PopupTutorial/CarVolang 150 150 0.3\nwait 0.1"); break;
            // The levers are grabbed beside the centre of their node, 80 to the left here and 50
            // to the right for the next one. The distance of 80 is well above what a lever needs,
            // since 40 is enough for this one and 30 is not.
            case 4: Swipe(Centre("PopupTutorial/SignalMount") + new Vector2(-80, 0), 80); host.StepSeconds(2.1); break;
            case 5: Swipe(Centre("PopupTutorial/CarGatNuoc") + new Vector2(50, 0), -80); host.StepSeconds(3.1); break;
            case 6: host.RunScript("tap PopupTutorial/btnWarning\nwait 1.6"); break;
            case 7: host.RunScript("press PopupTutorial/btnBrake\nwait 0.2\nrelease PopupTutorial/btnBrake\nwait 0.1"); break;
            case 8: host.RunScript("tap PopupTutorial/btnLight\nwait 1.1"); break;
            // The horn opens a popup over the tutorial, and the step ends after that popup has
            // been closed.
            case 9: host.RunScript("tap PopupTutorial/btnHorn\nwait 0.3\ntap PopupHorn/btnClose\nwaitfor hidden PopupHorn/panel 10\nwait 0.1"); break;
            case 10: host.RunScript("tap PopupTutorial/btnAirbag\nwait 2.6"); break;
        }
    }

    private void DoUpTo(int step)
    {
        // Performs steps 0 to step - 1, so it must start from a fresh tutorial. The check stops
        // the test here if an earlier step failed to complete, before a later expectation fails
        // for an unclear reason.
        for (var i = 0; i < step; i++) Do(i);
        Assert.Equal(step, Tutorial.index);
    }

    [Fact]
    public void The_first_visit_runs_every_step_in_turn_and_the_next_visit_goes_straight_to_the_dashboard()
    {
        // The preference is already 1 while the first step is showing, so the visit counts as seen
        // from the moment the tutorial opens and not from its end.
        host.RunScript("""
            expect visible PopupTutorial
            expect hidden ScreenInGame
            expect pref Tutorial == 1
            expect visible PopupTutorial/Step1
            """);
        var count = Tutorial.steps.Count;
        // Matches the eleven cases in Do. A step added to the tutorial needs a case there as well.
        Assert.Equal(11, count);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(i, Tutorial.index);
            Assert.True(Tutorial.steps[i].panel!.ActiveInHierarchy);
            // The highlighted control sits above the dimming; the router listens only during a lever or wheel step.
            Assert.Same(Tutorial.tfTutorial, Tutorial.steps[i].button!.Parent);
            Assert.Equal(Tutorial.steps[i].IsCarElement, host.Find<InputManager>()!.Node.ActiveSelf);
            Do(i);
            // A finished step hides its panel and hands its control back to the normal content,
            // below the dimming, before the next one is raised.
            Assert.False(Tutorial.steps[i].panel!.ActiveInHierarchy);
            Assert.Same(Tutorial.tfContent, Tutorial.steps[i].button!.Parent);
        }
        // The airbag popup from the last step outlives the tutorial. Closing it must reveal the
        // dashboard and not bring the tutorial back.
        host.RunScript("""
            expect hidden PopupTutorial
            expect visible ScreenInGame
            expect visible PopupAirbag/rectAirbag
            tap PopupAirbag/btnClose
            wait 0.5
            expect hidden PopupAirbag/rectAirbag
            expect hidden PopupTutorial
            """);
        Assert.True(host.Find<InputManager>()!.Node.ActiveSelf);
        // Leaves and enters once more in the same session, and this time the saved preference
        // leads straight to the dashboard.
        host.RunScript($"""
            tap ScreenInGame/btnBack
            wait 1
            tap ScreenSelectCar/btnRace
            wait 0.2
            tap ScreenShowCar/btnPlay
            wait 1.5
            expect visible ScreenInGame
            expect hidden PopupTutorial
            """);
    }

    [Fact]
    public void Tapping_the_key_twice_quickly_moves_one_step_and_the_dimming_keeps_other_controls_away()
    {
        // The engine tap lands on the dimming and has no effect. The second key tap falls within
        // the second before the step changes, so it must neither switch the key back nor advance a
        // second time.
        host.RunScript("""
            tap PopupTutorial/btnEngine
            tap PopupTutorial/btnKey
            tap PopupTutorial/btnKey
            wait 1.1
            """);
        Assert.Equal(1, Tutorial.index);
        host.RunScript("""
            expect prop PopupTutorial/btnEngine sprite == "dash/engine-off"
            expect playing KeyOn
            """);
    }

    [Fact]
    public void The_gas_step_moves_on_at_release_as_the_needles_start_falling()
    {
        DoUpTo(2);
        // Holding the gas for longer than the full swing does not finish the step: the needles
        // rest at 120 and the index stays at 2 until release.
        host.RunScript("""
            press PopupTutorial/btnPedan
            wait 1.1
            expect prop PopupTutorial/tfClockWise rotation == 120 0.5
            expect music Dashboard-speedup-loop
            """);
        Assert.Equal(2, Tutorial.index);
        // Falling needles count up from 120 towards 360, so an angle above 120 shows they have
        // left the mark but not yet arrived. The index has already moved on by then.
        host.RunScript("""
            release PopupTutorial/btnPedan
            wait 0.3
            expect prop PopupTutorial/tfClockWise rotation > 120
            """);
        Assert.Equal(3, Tutorial.index);
        host.RunScript("""
            wait 0.8
            expect prop PopupTutorial/tfClockWise rotation == 0 0.5
            expect prop PopupTutorial/tfClockWise2 rotation == 0 0.5
            """);
    }

    [Fact]
    public void A_plain_tap_completes_the_wheel_step_and_a_too_short_swipe_does_not_complete_a_lever_step()
    {
        DoUpTo(3);
        // Touching and releasing the wheel is enough, no turning is needed.
        host.RunScript("tap PopupTutorial/CarVolang\nwait 0.1");
        Assert.Equal(4, Tutorial.index);
        var grip = Centre("PopupTutorial/SignalMount") + new Vector2(-80, 0);
        // Waits as long as a successful swipe would need, so a late step change would be noticed
        // too.
        Swipe(grip, 30);
        host.StepSeconds(2.1);
        Assert.Equal(4, Tutorial.index);
        // The opposite direction counts as well, and 40 is far enough. Afterwards the lever is
        // back at none, so no signal stays on for the following steps.
        Swipe(grip, -40);
        host.StepSeconds(2.1);
        Assert.Equal(5, Tutorial.index);
        Assert.Equal(SignalStatus.none, Tutorial.carSignal!.currentStatus);
        Swipe(Centre("PopupTutorial/CarGatNuoc") + new Vector2(50, 0), 20);
        host.StepSeconds(3.1);
        Assert.Equal(5, Tutorial.index);
    }

    [Fact]
    public void The_light_step_lights_the_flashlight_for_a_second()
    {
        DoUpTo(8);
        // At 0.5 s the torch is lit. The further 0.6 s passes the one second mark, where it goes
        // out and the step changes.
        host.RunScript("tap PopupTutorial/btnLight\nwait 0.5");
        Assert.True(Flashlight.IsLit);
        host.StepSeconds(0.6);
        Assert.False(Flashlight.IsLit);
        Assert.Equal(9, Tutorial.index);
    }

    [Fact]
    public void The_airbag_step_ends_the_tutorial_while_its_popup_is_still_open()
    {
        DoUpTo(10);
        // The tutorial is still there 2 s after the tap and gone at 2.5 s, with the airbag's close
        // button showing.
        host.RunScript("""
            tap PopupTutorial/btnAirbag
            wait 2
            expect visible PopupTutorial
            wait 0.5
            expect hidden PopupTutorial
            expect visible PopupAirbag/btnClose
            expect visible ScreenInGame
            tap PopupAirbag/btnClose
            wait 0.5
            """);
        // One past the last valid step, so the index must not be used to read steps any more.
        Assert.Equal(11, Tutorial.index);
        Assert.True(host.Find<ScreenInGame>()!.isShowing);
    }

    [Fact]
    public void Keys_do_only_what_the_highlighted_step_allows()
    {
        // None of these keys belongs to the key step, so the engine, the hazard and the index stay
        // untouched.
        host.RunScript("""
            key E
            key Z
            key Q
            wait 1.1
            expect prop PopupTutorial/btnEngine sprite == "dash/engine-off"
            expect prop PopupTutorial/btnWarning sprite == "dash/hazard-off"
            """);
        Assert.Equal(0, Tutorial.index);
        // The help lists just the key that the current step accepts. While it is open K has no
        // effect, as the unchanged key picture shows after closing it. The two quick presses that
        // follow advance one step, like the double tap by touch.
        host.RunScript("""
            key F1
            wait 0.3
            expect text HelpOverlay/Title == "Keys · Tutorial"
            expect text HelpOverlay/Keys == "K"
            key K
            key F1
            wait 0.3
            expect prop PopupTutorial/btnKey sprite == "dash/key-off"
            key K
            key K
            wait 1.1
            key E
            wait 1.1
            """);
        Assert.Equal(2, Tutorial.index);
        // Pressed and released separately because the gas step needs a held key and completes on
        // release. The index is still 2 after half a second of holding.
        host.Runtime.Input.KeyDown(Key.W);
        host.StepSeconds(0.5);
        Assert.Equal(2, Tutorial.index);
        host.Runtime.Input.KeyUp(Key.W);
        host.Step(2);
        Assert.Equal(3, Tutorial.index);
        host.Runtime.Input.KeyDown(Key.Right);
        host.StepSeconds(0.3);
        host.Runtime.Input.KeyUp(Key.Right);
        host.Step(2);
        Assert.Equal(4, Tutorial.index);
        // Two keys are sent but the index rises by one, so a key the step does not accept neither
        // completes it nor carries over to the next.
        host.RunScript("key ]\nkey A\nwait 2.1");
        Assert.Equal(5, Tutorial.index);
        host.RunScript("key Q\nkey [\nwait 3.1");
        Assert.Equal(6, Tutorial.index);
    }
}
