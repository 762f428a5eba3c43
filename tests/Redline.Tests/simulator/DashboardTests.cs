/*
 * Drives the car dashboard on a headless host and checks pictures, sounds, needle angles, fuel
 * level and flags against simulated time. The constructor starts the host on the dashboard and
 * verifies that the expected car is showing, so a wrong start fails there and not halfway through
 * a test. A test then mixes text scripts, which tap, wait and expect, with direct reads of the
 * car's fields through Car. Time passes when a script waits or the host is stepped, so checks sit
 * just before and just after the moment something should change. The key has to go on before the
 * engine, and the engine has to run before the gas moves the needles.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Simulator;

/// <summary>The dashboard of the first unlocked car, reached and driven the way a user does.</summary>
public class DashboardTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public DashboardTests()
    {
        host.StartOnDashboard();
        host.RunScript("""
            expect text ScreenInGame/tmpCarname == "Vortex R12"
            expect prop CarBase/Tachometer sprite == "dash/tachometer-00"
            """);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up again on every use, so after leaving and re-entering the dashboard it reads the
    /// car found then, not a reference kept from before.
    /// </summary>
    private CarBase Car => host.Find<CarBase>()!;

    /// <summary>
    /// Expects the key to be off, because the first tap toggles it. It ends when the idle loop is
    /// heard, so the start clip has finished and the engine is running when the next line of a
    /// script begins.
    /// </summary>
    private const string KeyOnAndStart = """
        tap CarBase/btnKey
        tap CarBase/btnEngine
        waitfor music car00-idle-loop 8
        """;

    [Fact]
    public void With_the_key_off_only_the_horn_and_the_airbag_work_and_the_rest_asks_for_the_key()
    {
        // The controls run one after another in the same session. Checking all the pictures after
        // every tap also catches a refused press that switches on a different control.
        foreach (var control in new[] { "btnEngine", "btnWarning", "btnFlash", "btnPedan", "btnBrake" })
            host.RunScript($"""
                tap CarBase/{control}
                wait 0.1
                expect visible ScreenInGame/panelTooltip
                expect text ScreenInGame/tmpTooltip == "Unlock car first !"
                expect visible CarBase/tfHandkey
                expect prop CarBase/btnWarning sprite == "dash/hazard-off"
                expect prop CarBase/btnFlash sprite == "dash/headlight-off"
                expect prop CarBase/btnEngine sprite == "dash/engine-off"
                expect prop CarBase/tfClockWise rotation == 0
                """);
        // Both pedal images are still white, so a refused press leaves no tint behind.
        Assert.Equal(Color.White, Car.btnBrake!.GetBehaviour<Image>()!.Color);
        Assert.Equal(Color.White, Car.btnPedan!.GetBehaviour<Image>()!.Color);

        // The horn popup's sound uses the music channel and has to be gone once the popup has
        // closed. The airbag comes last because its popup covers the dashboard.
        host.RunScript("""
            tap CarBase/btnHorn
            wait 0.2
            expect visible PopupHorn/panel
            expect music Warning
            tap PopupHorn/btnClose
            wait 0.7
            expect hidden PopupHorn/panel
            expect music none
            tap CarBase/btnAirbag
            wait 0.2
            expect visible PopupAirbag/rectAirbag
            expect playing breakGlass
            """);
    }

    [Fact]
    public void The_engine_starts_when_the_cars_own_start_clip_ends_and_only_then_drains_the_fuel()
    {
        // Taken from the loaded clip, so the timing below follows the sound if its length changes.
        var startLength = AssetManager.Instance!.Clip("car00-start").Length;
        host.RunScript("""
            tap CarBase/btnKey
            wait 0.1
            expect prop CarBase/btnKey sprite == "dash/key-on"
            expect prop CarBase/carLight scale == 1.5 0.01
            tap CarBase/btnEngine
            wait 0.1
            expect playing car00-start
            """);
        // The script has already waited 0.1 s since the tap, so this stops about 0.2 s before the
        // clip ends. The 0.5 s wait further down then lands about 0.3 s after the end, which
        // places the engine start and the first fuel loss between the two checks.
        host.StepSeconds(startLength - 0.3);
        Assert.False(Car.isEngineOn);
        Assert.Equal(1f, Car.imgGas!.FillAmount);
        host.RunScript("""
            wait 0.5
            expect prop CarBase/btnEngine sprite == "dash/engine-on"
            expect music car00-idle-loop
            expect prop CarBase/imgGas fill < 1
            """);
    }

    [Fact]
    public void The_gas_swings_both_needles_to_the_top_mark_in_a_second_and_back_when_released()
    {
        // With the key on but the engine off, the gas gives a hint and the needle stays at 0. The
        // key is then tapped off again because KeyOnAndStart begins by tapping it on. The needle
        // reaches 120 by counting down from 360, so halfway through the second its angle lies
        // between 120 and 359, and on release it climbs back to 360, which reads as 0.
        host.RunScript($"""
            tap CarBase/btnKey
            press CarBase/btnPedan
            wait 1.1
            expect prop CarBase/tfClockWise rotation == 0
            expect text ScreenInGame/tmpTooltip == "Start engine !"
            expect visible CarBase/tfHandEngine
            release CarBase/btnPedan
            tap CarBase/btnKey
            {KeyOnAndStart}
            press CarBase/btnPedan
            wait 0.5
            expect prop CarBase/tfClockWise rotation > 120
            expect prop CarBase/tfClockWise rotation < 359
            wait 0.6
            expect prop CarBase/tfClockWise rotation == 120 0.5
            expect prop CarBase/tfClockWise2 rotation == 120 0.5
            expect music car00-speedup-loop
            release CarBase/btnPedan
            wait 1.1
            expect prop CarBase/tfClockWise rotation == 0 0.5
            """);
    }

    [Fact]
    public void An_empty_tank_stops_the_engine_and_the_refill_popup_fills_it_in_a_second_with_the_engine_off()
    {
        host.RunScript(KeyOnAndStart);
        // Raises the drain rate so the test need not wait for a normal tank. At this rate the fuel
        // is low enough for the warning after 0.85 s and is gone by 1.35 s, when the refill popup
        // replaces the warning.
        Car.speedFillAmount = 1f;
        host.RunScript("""
            wait 0.85
            expect visible CarBase/tfWarningGas
            wait 0.5
            expect visible PopupRefill/btnRefill
            expect hidden CarBase/tfWarningGas
            expect prop CarBase/imgGas fill == 0
            expect prop CarBase/btnEngine sprite == "dash/engine-off"
            tap PopupRefill/btnRefill
            wait 0.5
            expect hidden PopupRefill/btnRefill
            expect prop CarBase/imgGas fill < 1
            wait 0.6
            expect prop CarBase/imgGas fill == 1
            """);
        // The refill does not restart the engine. A running engine would also start draining the
        // tank again and spoil the exact fill of 1 above.
        Assert.False(Car.isEngineOn);
    }

    [Fact]
    public void The_hazard_tick_replaces_the_engine_loop_and_turning_it_off_silences_the_channel()
    {
        // The hazard tick and the engine loop share one music channel, so the tick displaces the
        // loop. Switching the hazard off leaves the channel empty, and the idle loop does not
        // return although the engine was not switched off.
        host.RunScript($"""
            {KeyOnAndStart}
            tap CarBase/btnWarning
            wait 0.1
            expect music TurningSignal
            expect visible CarBase/tfSignalLeft
            expect visible CarBase/tfSignalRight
            tap CarBase/btnWarning
            wait 0.7
            expect music none
            expect hidden CarBase/tfSignalLeft
            """);
    }

    [Fact]
    public void Leaving_silences_everything_even_a_start_under_way_and_coming_back_starts_from_key_off()
    {
        // The exit comes 0.2 s after the engine tap, while the start clip is still playing and the
        // engine does not yet count as on. The hazard is on as well, so there is a second sound to
        // silence.
        host.RunScript("""
            tap CarBase/btnKey
            tap CarBase/btnWarning
            tap CarBase/btnEngine
            wait 0.2
            tap ScreenInGame/btnBack
            wait 0.2
            expect visible ScreenSelectCar
            expect hidden ScreenInGame
            """);
        var start = AssetManager.Instance!.Clip("car00-start");
        Assert.DoesNotContain(host.Runtime.Scenes.FindBehaviours<AudioSource>(), s => s.IsPlaying && s.Clip == start);
        // The start's completion would bring the idle loop in behind the car selection.
        host.RunScript("""
            wait 5
            expect music none
            """);
        // Checks the sources themselves as well, since the music expectation covers just the one
        // channel.
        Assert.DoesNotContain(host.Runtime.Scenes.FindBehaviours<AudioSource>(), s => s.IsPlaying);
        // The way back passes through the same two screens a user sees. The 1.5 s wait lets the
        // dashboard settle before the cluster's position is compared.
        host.RunScript("""
            tap ScreenSelectCar/btnRace
            wait 0.2
            tap ScreenShowCar/btnPlay
            wait 1.5
            expect prop CarBase/btnKey sprite == "dash/key-off"
            expect prop CarBase/btnWarning sprite == "dash/hazard-off"
            expect hidden CarBase/tfSignalLeft
            expect prop CarBase/imgGas fill == 1
            expect prop Cluster y == 285 1
            """);
        // The three flags are joined with "or", so a single one left on fails the check.
        Assert.False(Car.isKeyOn || Car.isEngineOn || Car.isWarningOn);
    }

    [Fact]
    public void A_second_hint_replaces_the_first_and_stays_a_second_from_its_own_call()
    {
        // The first hint comes at 0 s and the second at about 0.8 s. At 1.7 s the first one's
        // second is long over, so a hide timer left running from it would already have closed the
        // panel. At 2.5 s the second hint's own time has passed too.
        host.RunScript("""
            tap CarBase/btnPedan
            wait 0.8
            tap CarBase/btnKey
            tap CarBase/btnPedan
            release CarBase/btnPedan
            wait 0.9
            expect text ScreenInGame/tmpTooltip == "Start engine !"
            expect visible ScreenInGame/panelTooltip
            wait 0.8
            expect hidden ScreenInGame/panelTooltip
            """);
    }

    [Fact]
    public void The_airbags_close_button_shows_only_once_it_has_settled()
    {
        // The key button serves as a probe: it plays no part in the airbag, so a change in its
        // screen bounds means the whole picture moved.
        var key = Car.btnKey!.Rect!;
        var canvas = UiSystem.CanvasOf(key.Node)!;
        var rest = UiGeometry.ScreenBounds(key, canvas);
        host.RunScript("""
            tap CarBase/btnAirbag
            wait 0.05
            expect-log Vibrate 100 ms.
            """);
        // The vibration stand-in rattles the picture while it buzzes, then puts it back.
        Assert.NotEqual(rest, UiGeometry.ScreenBounds(key, canvas));
        // Brings the time since the tap to about 0.25 s, well past the 100 ms buzz, so the bounds
        // must match the resting ones exactly.
        host.RunScript("""
            wait 0.2
            """);
        Assert.Equal(rest, UiGeometry.ScreenBounds(key, canvas));
        // The close button is still hidden about 2.2 s after the tap and visible by 2.6 s, when
        // the airbag has reached its full scale of 1.
        host.RunScript("""
            wait 1.95
            expect hidden PopupAirbag/btnClose
            wait 0.4
            expect visible PopupAirbag/btnClose
            expect prop PopupAirbag/rectAirbag scale == 1 0.01
            tap PopupAirbag/btnClose
            wait 0.2
            expect hidden PopupAirbag/rectAirbag
            """);
    }

    [Fact]
    public void With_the_flashlight_switched_off_the_headlight_changes_its_picture_but_not_the_torch()
    {
        // The user setting controls the torch alone. The button's picture and its on state still
        // change while the setting is off.
        DataManager.Instance.GetData<DataUser>()!.SetFlash(false);
        host.RunScript("""
            tap CarBase/btnKey
            tap CarBase/btnFlash
            wait 0.1
            expect prop CarBase/btnFlash sprite == "dash/headlight-on"
            """);
        Assert.False(Flashlight.IsLit);
        DataManager.Instance.GetData<DataUser>()!.SetFlash(true);
        // The headlight is still on from the first half, so the first tap turns it off and the
        // second turns it on again, this time with the setting allowing the torch.
        host.RunScript("""
            tap CarBase/btnFlash
            tap CarBase/btnFlash
            wait 0.2
            expect prop RoadLight alpha > 0
            """);
        Assert.True(Flashlight.IsLit);
    }

    [Fact]
    public void Turning_the_key_off_stops_the_engine_but_leaves_the_hazard_and_the_headlight()
    {
        // The hazard and the headlight are switched on before the key goes off, because without
        // the key their buttons are refused.
        host.RunScript($"""
            {KeyOnAndStart}
            tap CarBase/btnWarning
            tap CarBase/btnFlash
            tap CarBase/btnKey
            wait 0.7
            expect prop CarBase/btnEngine sprite == "dash/engine-off"
            expect prop CarBase/carLight scale == 0
            expect prop CarBase/btnWarning sprite == "dash/hazard-on"
            expect prop CarBase/btnFlash sprite == "dash/headlight-on"
            """);
        Assert.False(Car.isEngineOn);
        Assert.True(Car.isWarningOn && Car.isFlashOn && Flashlight.IsLit);
    }

    [Fact]
    public void Leaving_with_the_headlight_on_leaves_the_torch_lit_and_the_next_press_turns_it_off()
    {
        // The headlight is on when the screen is left. On return its picture is reset to off,
        // while the flag and the torch keep their state.
        host.RunScript("""
            tap CarBase/btnKey
            tap CarBase/btnFlash
            tap ScreenInGame/btnBack
            wait 0.2
            tap ScreenSelectCar/btnRace
            wait 0.2
            tap ScreenShowCar/btnPlay
            wait 1.5
            expect prop CarBase/btnFlash sprite == "dash/headlight-off"
            """);
        Assert.True(Car.isFlashOn && Flashlight.IsLit);
        // The key has to go on again first, since coming back resets it. The press then flips the
        // kept flag from on to off: the torch goes out and the picture, already showing off, stays
        // as it is. One more press lights the torch again.
        host.RunScript("""
            tap CarBase/btnKey
            tap CarBase/btnFlash
            wait 0.1
            expect prop CarBase/btnFlash sprite == "dash/headlight-off"
            """);
        Assert.False(Flashlight.IsLit);
        host.RunScript("tap CarBase/btnFlash");
        Assert.True(Flashlight.IsLit);
    }

    [Fact]
    public void The_steering_horn_plays_the_cars_own_horn_and_without_a_car_only_logs()
    {
        var screen = host.Find<ScreenInGame>()!;
        screen.StartHorn();
        host.RunScript("expect playing car00-horn");
        // Without a car StartHorn has no horn to play, so it writes a log line and returns without
        // throwing.
        screen.carContent = null;
        screen.StartHorn();
        host.RunScript("expect-log car Content null ne");
    }
}
