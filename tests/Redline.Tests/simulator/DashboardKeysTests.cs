/*
 * Checks keyboard play on the dashboard against the rules that apply to touch: the key comes
 * before the engine and the stalks, and a popup or the key help on top keeps keys from the car.
 * Single presses go through scripts, while Hold and Let press and release a key directly on the
 * host's input for pedals and steering. Results are read from the car, its stalks and wheel, and
 * from what the scripts expect on screen or on the music channel.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Simulator;

/// <summary>Keyboard play on the dashboard and the keys help.</summary>
public class DashboardKeysTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public DashboardKeysTests()
    {
        host.StartOnDashboard();
    }

    public void Dispose() => host.Dispose();

    private CarBase Car => host.Find<CarBase>()!;

    /// <summary>
    /// Leaves the key down when it returns; a matching Let must follow, or the key stays pressed
    /// for the rest of the test.
    /// </summary>
    private void Hold(Key key, double seconds)
    {
        host.Runtime.Input.KeyDown(key);
        host.StepSeconds(seconds);
    }

    /// <summary>
    /// Steps two frames after the release, so that its effects can be read at once.
    /// </summary>
    private void Let(Key key)
    {
        host.Runtime.Input.KeyUp(key);
        host.Step(2);
    }

    [Fact]
    public void The_keys_drive_the_car_through_the_same_rules_as_the_touches()
    {
        host.RunScript("""
            key E
            wait 0.1
            expect text ScreenInGame/tmpTooltip == "Unlock car first !"
            key K
            key E
            waitfor music car00-idle-loop 8
            key Z
            key L
            wait 0.1
            expect prop CarBase/btnWarning sprite == "dash/hazard-on"
            expect prop CarBase/btnFlash sprite == "dash/headlight-on"
            key Z
            """);
        // After 1.1 seconds of gas the needle stands at 120 degrees; Wrap360 keeps the angle
        // positive for the comparison.
        Hold(Key.Up, 1.1);
        Assert.Equal(120, Angles.Wrap360(Car.tfClockWise!.Transform.LocalEulerAngles.Z), 0.5);
        Assert.True(Car.isSpeedUp);
        Let(Key.Up);
        Assert.False(Car.isSpeedUp);
        Hold(Key.S, 0.2);
        Assert.True(Car.fxBrake!.IsPlaying);
        Let(Key.S);
        // White is the button's untinted colour, so letting go of the brake must also clear the
        // pressed look.
        Assert.Equal(Color.White, Car.btnBrake!.GetBehaviour<Image>()!.Color);
    }

    [Fact]
    public void Keys_reach_only_the_screen_on_top_yet_a_held_pedal_is_always_let_go()
    {
        host.RunScript("key K");
        // The gas stays down while the popup opens, so the release below happens with another
        // screen on top.
        Hold(Key.W, 0.1);
        Assert.True(Car.isSpeedUp);
        host.RunScript("""
            key H
            wait 0.2
            expect visible PopupHorn/panel
            key K
            key B
            wait 0.2
            expect hidden PopupAirbag/rectAirbag
            """);
        // The K and B pressed under the popup changed neither the key nor the airbag.
        Assert.True(Car.isKeyOn);
        // A release gets through although presses are blocked; otherwise the car would go on
        // accelerating behind the popup.
        Let(Key.W);
        Assert.False(Car.isSpeedUp);
        host.RunScript("""
            tap PopupHorn/btnClose
            wait 0.5
            key F1
            wait 0.3
            expect visible HelpOverlay/panel
            expect text HelpOverlay/Title == "Keys · Dashboard"
            expect text HelpOverlay/Keys == "K"
            key K
            wait 0.1
            key Slash
            wait 0.3
            expect hidden HelpOverlay/panel
            """);
        Assert.True(Car.isKeyOn);
    }

    [Fact]
    public void The_stalk_and_wheel_keys_swipe_and_turn_as_fingers_do_and_only_on_top()
    {
        var signal = host.Find<CarSignal>()!;
        var wiper = host.Find<CarGatNuoc>()!;
        var wheel = host.Find<CarVolang>()!;
        host.RunScript("""
            key Q
            wait 0.1
            expect text ScreenInGame/tmpTooltip == "Unlock car first !"
            key K
            key Q
            wait 0.1
            expect music TurningSignal
            """);
        Assert.Equal(SignalStatus.left, signal.currentStatus);
        // Two presses because the stalk moves one position at a time: left, none, right.
        host.RunScript("key A\nkey A");
        Assert.Equal(SignalStatus.right, signal.currentStatus);
        // One press of [ takes the wipers to right, then two of ] pass neutral and reach left,
        // where the spray starts.
        host.RunScript("""
            key [
            wait 0.1
            expect music Wiper
            key ]
            key ]
            wait 0.1
            expect music WiperWater
            """);
        Assert.Equal(SignalStatus.left, wiper.currentStatus);
        Assert.True(wiper.fxRain!.IsPlaying);

        Hold(Key.Left, 0.3);
        Assert.True(wheel.isHold);
        // A range and not an exact angle, since the wheel is still turning while the key is held.
        // Left gives positive angles and Right negative ones.
        Assert.InRange(Angles.Wrap180(wheel.Transform.LocalEulerAngles.Z), 40, 100);
        Let(Key.Left);
        host.StepSeconds(0.6);
        Assert.False(wheel.isHold);
        Assert.Equal(0, Angles.Wrap180(wheel.Transform.LocalEulerAngles.Z), 0.5);
        Hold(Key.Right, 0.3);
        Assert.InRange(Angles.Wrap180(wheel.Transform.LocalEulerAngles.Z), -100, -40);
        Let(Key.Right);

        host.RunScript("""
            key H
            wait 0.2
            key A
            """);
        Assert.Equal(SignalStatus.right, signal.currentStatus);
        // The wheel ignores a press while it springs back from the Right turn. Waiting that out
        // leaves the popup as the one reason for the hold to fail.
        host.StepSeconds(0.6);
        Hold(Key.Left, 0.3);
        Assert.False(wheel.isHold);
        Let(Key.Left);
    }

    [Fact]
    public void Esc_leaves_for_the_garage_as_the_back_button_does_but_not_through_a_popup_or_the_key_help()
    {
        // Escape is pressed three times: with the horn popup open it does nothing, over the help
        // it closes the help alone, and with neither in the way it leaves for the garage.
        host.RunScript("""
            key H
            wait 0.2
            expect visible PopupHorn/panel
            key Escape
            wait 0.5
            expect visible ScreenInGame
            tap PopupHorn/btnClose
            wait 0.5
            key F1
            wait 0.3
            key Escape
            wait 0.5
            expect hidden HelpOverlay/panel
            expect visible ScreenInGame
            key Escape
            wait 1.5
            expect hidden ScreenInGame
            expect visible ScreenSelectCar
            """);
    }
}
