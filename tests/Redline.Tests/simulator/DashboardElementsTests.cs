/*
 * Checks the signal and wiper stalks, the steering wheel, the pedal and the horn hub by sending
 * raw finger events to a headless host that starts on the dashboard. Gestures are made of
 * FingerDown, FingerMove and FingerUp with steps between them, so the app handles them in separate
 * frames; StepSeconds then lets the moving parts catch up. Positions are screen pixels with y
 * pointing up, taken relative to a node's centre. Results are read from the elements, from the
 * music channel and from InputManager.touches, which must be empty once no finger holds an
 * element.
 */
using System.Numerics;
using Redline.Platform;
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Tests.Simulator;

/// <summary>The stalks and the steering wheel, moved by fingers through the platform's touch input.</summary>
public class DashboardElementsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// xUnit creates an instance per test case, so each begins on a new dashboard with the key off.
    /// </summary>
    public DashboardElementsTests()
    {
        host.StartOnDashboard();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// These lookups run at each use; a test that destroys or switches off an element has to keep
    /// its own reference first.
    /// </summary>
    private CarBase Car => host.Find<CarBase>()!;
    private CarSignal Signal => host.Find<CarSignal>()!;
    private CarGatNuoc Wiper => host.Find<CarGatNuoc>()!;
    private CarVolang Wheel => host.Find<CarVolang>()!;

    /// <summary>The screen centre of the first node with that name, in pixels.</summary>
    private Vector2 Centre(string name) => TreeDump.ScreenRect(NodeFinder.Find(host.Runtime, [name])!)!.Value.Center;

    // The stalks' grip: the stretch between the wheel's rim and the tip.
    private Vector2 SignalGrip => Centre("SignalMount") + new Vector2(-80, 0);
    /// <summary>
    /// The offset goes right from the wiper's centre, while the signal's goes left from its mount.
    /// </summary>
    private Vector2 WiperGrip => Centre(nameof(CarGatNuoc)) + new Vector2(50, 0);

    /// <summary>
    /// Moves to half the distance and lifts at the full distance, with a frame after each event. In
    /// the 40-pixel cases the last move is at 20, so the step depends on the place where the finger
    /// lifts.
    /// </summary>
    private void Swipe(int finger, Vector2 from, float dy)
    {
        host.FingerDown(finger, from);
        host.Step();
        host.FingerMove(finger, from + new Vector2(0, dy / 2));
        host.Step();
        host.FingerUp(finger, from + new Vector2(0, dy));
        host.Step();
    }

    /// <summary>
    /// Wraps the angle to the range around zero, so a quarter turn clockwise reads as -90 and not
    /// as 270.
    /// </summary>
    private static float Tilt(Behaviour element) => Angles.Wrap180(element.Transform.LocalEulerAngles.Z);

    /// <summary>
    /// The stalks refuse to move until the key is on, so tests that expect movement call this
    /// first.
    /// </summary>
    private void KeyOn() => host.RunScript("tap CarBase/btnKey");

    [Theory]
    // Up steps toward left, down toward right, no wrap-around; exactly the least travel counts.
    [InlineData(new[] { 60f }, SignalStatus.left)]
    [InlineData(new[] { 60f, 60f }, SignalStatus.left)]
    [InlineData(new[] { -60f }, SignalStatus.right)]
    [InlineData(new[] { -60f, -60f, 60f }, SignalStatus.none)]
    [InlineData(new[] { 60f, -60f }, SignalStatus.none)]
    [InlineData(new[] { 39f }, SignalStatus.none)]
    [InlineData(new[] { 40f }, SignalStatus.left)]
    [InlineData(new[] { -40f }, SignalStatus.right)]
    public void Swipes_step_both_stalks_one_position_at_a_time(float[] swipes, SignalStatus expected)
    {
        KeyOn();
        // Both stalks get the same swipes and must agree. For -60, -60, 60 the positions are
        // right, right, none: the second swipe finds no further position, and the third steps back
        // to neutral.
        foreach (var dy in swipes)
        {
            Swipe(0, SignalGrip, dy);
            Swipe(0, WiperGrip, dy);
        }
        host.StepSeconds(0.3);
        Assert.Equal(expected, Signal.currentStatus);
        Assert.Equal(expected, Wiper.currentStatus);
        Assert.Equal(LeverStalk.Tilt(expected), Tilt(Signal), 0.1);
        Assert.Equal(LeverStalk.Tilt(expected), Tilt(Wiper), 0.1);
        Assert.Equal(expected == SignalStatus.left, Signal.imgLeftArrow!.ActiveInHierarchy);
        Assert.Equal(expected == SignalStatus.right, Signal.imgRightArrow!.ActiveInHierarchy);
        // The blades run in both positions away from neutral, while the rain effect below belongs
        // to left alone.
        Assert.Equal(expected != SignalStatus.none, Wiper.swiperL!.ActiveInHierarchy && Wiper.swiperR!.ActiveInHierarchy);
        Assert.Equal(expected == SignalStatus.left, Wiper.fxRain!.IsPlaying);
    }

    [Fact]
    public void With_the_key_off_a_swipe_only_asks_for_the_key()
    {
        foreach (var grip in new[] { SignalGrip, WiperGrip })
        {
            // KeyOn has not been called, and 80 pixels is twice the travel needed, so the missing
            // key is the one thing that stops the step.
            Swipe(0, grip, 80);
            host.RunScript("""
                expect text ScreenInGame/tmpTooltip == "Unlock car first !"
                expect visible CarBase/tfHandkey
                expect music none
                """);
        }
        Assert.Equal(SignalStatus.none, Signal.currentStatus);
        Assert.Equal(SignalStatus.none, Wiper.currentStatus);
    }

    [Fact]
    public void The_signal_sounds_the_relay_and_neutral_silences_the_channel_even_the_engine()
    {
        // Waits up to 8 seconds for the engine's idle loop, so that something is playing on the
        // channel before the signal takes it over.
        host.RunScript("""
            tap CarBase/btnKey
            tap CarBase/btnEngine
            waitfor music car00-idle-loop 8
            """);
        Swipe(0, SignalGrip, 80);
        host.RunScript("expect music TurningSignal");
        // From left, one swipe down ends in neutral. The relay had replaced the idle loop on the
        // shared music channel, so stopping it leaves silence although the engine was started.
        Swipe(0, SignalGrip, -80);
        host.RunScript("""
            wait 0.7
            expect music none
            expect hidden CarSignal/imgLeftArrow
            """);
    }

    [Fact]
    public void The_hazard_snaps_the_signal_to_neutral_and_locks_it_but_not_the_wipers()
    {
        KeyOn();
        Swipe(0, SignalGrip, 80);
        // The signal is at left when the hazard comes on, so the test sees the stalk being sent
        // back and not merely staying where it was.
        host.RunScript("tap CarBase/btnWarning");
        host.StepSeconds(0.3);
        Assert.Equal(SignalStatus.none, Signal.currentStatus);
        Assert.Equal(0, Tilt(Signal), 0.1);
        // The arrow it showed stays lit until the stalk next enters neutral.
        Assert.True(Signal.imgLeftArrow!.ActiveInHierarchy);
        Swipe(0, SignalGrip, 80);
        Assert.Equal(SignalStatus.none, Signal.currentStatus);
        // The relay sound heard here is the hazard's, as the signal stalk is locked in neutral.
        host.RunScript("expect music TurningSignal");

        Swipe(0, WiperGrip, -80);
        host.RunScript("""
            expect music Wiper
            expect visible swiperL
            """);
        // Back in neutral, the wipers silence the channel they took from the hazard, and the
        // parked blades replace the moving ones. The hazard itself stays on without its sound.
        Swipe(0, WiperGrip, 80);
        host.RunScript("""
            wait 0.7
            expect music none
            expect hidden swiperL
            expect visible swiperLParked
            """);
        Assert.True(Car.isWarningOn);
    }

    [Fact]
    public void The_wheel_follows_the_finger_and_springs_back_through_the_turn_it_made()
    {
        var centre = Centre(nameof(CarVolang));
        // A quarter turn clockwise on the rim (175 pixels across the centre): from the right round to below it.
        host.FingerDown(0, centre + new Vector2(160, 0));
        host.Step();
        // Goes round in steps of 10 degrees, ending at -90, at a radius of 160 that keeps the
        // finger on the rim.
        for (var a = -10; a >= -90; a -= 10)
        {
            host.FingerMove(0, centre + 160 * new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)));
            host.Step();
        }
        // The wheel trails the finger, so it gets a moment to catch up before its angle is read.
        host.StepSeconds(0.2);
        Assert.Equal(-90, Tilt(Wheel), 1);
        host.FingerUp(0, centre + new Vector2(0, -160));
        host.Step();
        Assert.True(Wheel.isReturnVolangAngle);

        // A press while it springs back is ignored.
        host.FingerDown(1, centre + new Vector2(160, 0));
        host.Step();
        Assert.False(Wheel.isHold);
        host.FingerUp(1, centre + new Vector2(160, 0));
        host.StepSeconds(0.6);
        Assert.Equal(0, Tilt(Wheel), 0.5);
        Assert.False(Wheel.isReturnVolangAngle);

        // A tap leaves it still and it can be grabbed again at once.
        host.FingerDown(0, centre + new Vector2(160, 0));
        host.Step();
        host.FingerUp(0, centre + new Vector2(160, 0));
        host.Step();
        Assert.False(Wheel.isReturnVolangAngle);
        host.FingerDown(0, centre + new Vector2(0, 160));
        host.Step();
        Assert.True(Wheel.isHold);
    }

    [Fact]
    public void Past_two_turns_the_wheel_rests_and_then_spins_back_at_most_two_turns()
    {
        var centre = Centre(nameof(CarVolang));
        host.FingerDown(0, centre + new Vector2(160, 0));
        host.Step();
        // Counter-clockwise in steps of 10 degrees up to 1090, which is three full turns and 10
        // degrees.
        for (var a = 10; a <= 3 * 360 + 10; a += 10)
        {
            host.FingerMove(0, centre + 160 * new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)));
            host.Step();
        }
        // The finger's whole travel is counted past the limit, although the wheel itself stops at
        // 720 degrees. Without that stop it would show a tilt of 10 here, not 0.
        Assert.Equal(1090, Wheel.fixedAngle, 0.5);
        host.StepSeconds(0.2);
        // Held at two full turns: upright again.
        Assert.Equal(0, Tilt(Wheel), 0.5);
        host.FingerUp(0, centre + new Vector2(160, 0) * 1.01f);
        // The wheel is upright both before and after the return, so its widest tilt on the way is
        // what proves that it moved.
        var widest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            host.Step();
            widest = Math.Max(widest, Math.Abs(Tilt(Wheel)));
        }
        // It spun back through its turns rather than standing still.
        Assert.True(widest > 90, $"turned at most {widest}°");
        host.StepSeconds(0.1);
        Assert.Equal(0, Tilt(Wheel), 0.5);
        Assert.False(Wheel.isReturnVolangAngle);
    }

    /// <summary>
    /// Distance from the centre in pixels and the time the wheel needs to follow a quarter turn
    /// made there.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.5f)]
    [InlineData(160f, 0.1f)]
    public void The_wheel_follows_slowly_near_its_centre_and_quickly_farther_out(float radius, float seconds)
    {
        var centre = Centre(nameof(CarVolang));
        host.FingerDown(0, centre + new Vector2(radius, 0));
        host.Step();
        host.FingerMove(0, centre + new Vector2(0, radius));
        host.Step();
        // Halfway through that time the wheel must still be short of 85 degrees, and 0.05 seconds
        // after its end it must have arrived at 90. The two checks bound the speed from both
        // sides.
        host.StepSeconds(seconds / 2);
        Assert.True(Tilt(Wheel) < 85, $"reached {Tilt(Wheel)} too early");
        host.StepSeconds(seconds / 2 + 0.05);
        Assert.Equal(90, Tilt(Wheel), 0.5);
    }

    [Fact]
    public void A_finger_along_the_line_through_the_centre_leaves_the_wheel_unchanged()
    {
        var centre = Centre(nameof(CarVolang));
        host.FingerDown(0, centre + new Vector2(100, 0));
        host.Step();
        // Moving from 100 to 250 pixels along the same ray changes the distance but not the angle,
        // so there is nothing to turn.
        host.FingerMove(0, centre + new Vector2(250, 0));
        host.StepSeconds(0.6);
        Assert.Equal(0, Tilt(Wheel), 0.01);
        // The stored vector keeps the old position too, since a move without an angle does not
        // replace it.
        Assert.Equal(new Vector2(100, 0), Wheel.previousVectorAngle);
    }

    [Fact]
    public void Two_fingers_at_once_the_gas_held_while_a_stalk_swipes_and_the_wheel_turns()
    {
        host.RunScript("""
            tap CarBase/btnKey
            tap CarBase/btnEngine
            waitfor music car00-idle-loop 8
            """);
        // The node is found by the field's own name, so the two must stay the same.
        var pedal = Centre(nameof(CarBase.btnPedan));
        host.FingerDown(0, pedal);
        host.Step();
        Assert.True(Car.isSpeedUp);

        // Finger 1 holds the wheel, finger 2 swipes the signal: each gets only its own moves.
        var centre = Centre(nameof(CarVolang));
        host.FingerDown(1, centre + new Vector2(160, 0));
        host.FingerDown(2, SignalGrip);
        host.Step();
        // Both fingers move before the same step, so their events have to be told apart by finger
        // within one frame.
        host.FingerMove(1, centre + new Vector2(0, 160));
        host.FingerMove(2, SignalGrip + new Vector2(0, 40));
        host.Step();
        host.FingerUp(2, SignalGrip + new Vector2(0, 80));
        host.Step();
        Assert.Equal(SignalStatus.left, Signal.currentStatus);
        Assert.True(Wheel.isHold);
        Assert.True(Car.isSpeedUp);
        host.StepSeconds(0.2);
        Assert.Equal(90, Tilt(Wheel), 0.5);

        host.FingerUp(1, centre + new Vector2(0, 160));
        host.Step();
        Assert.True(Wheel.isReturnVolangAngle);
        // Finger 0 is still on the pedal here, so touches tracks the fingers on the stalks and the
        // wheel but not a pressed pedal.
        Assert.Empty(host.Find<InputManager>()!.touches);
        host.FingerUp(0, pedal);
        host.Step();
        Assert.False(Car.isSpeedUp);
    }

    [Fact]
    public void A_finger_that_lands_beside_the_elements_never_reaches_them()
    {
        KeyOn();
        // The finger lands 150 pixels above the grip, crosses it and lifts 80 below it. An element
        // is chosen where a finger lands, so this path, long enough for a swipe, must not move the
        // stalk.
        var beside = SignalGrip + new Vector2(0, 150);
        host.FingerDown(0, beside);
        host.Step();
        host.FingerMove(0, SignalGrip);
        host.Step();
        host.FingerUp(0, SignalGrip + new Vector2(0, -80));
        host.Step();
        Assert.Equal(SignalStatus.none, Signal.currentStatus);
        Assert.Empty(host.Find<InputManager>()!.touches);
    }

    [Fact]
    public void A_held_element_destroyed_under_the_finger_gets_nothing_more()
    {
        KeyOn();
        host.FingerDown(0, SignalGrip);
        host.Step();
        // Kept for its node; the step after Destroy lets the removal take effect while the finger
        // is still down.
        var signal = Signal;
        Node.Destroy(signal.Node);
        host.Step();
        host.FingerUp(0, SignalGrip + new Vector2(0, 80));
        host.Step();
        // The lift has no element left to go to, yet the router must still forget the finger.
        Assert.Empty(host.Find<InputManager>()!.touches);
    }

    [Fact]
    public void A_popup_over_the_dashboard_keeps_the_stalks_out_of_reach()
    {
        KeyOn();
        // The horn button opens a popup over the dashboard; the swipe that follows would otherwise
        // step the signal to left.
        host.RunScript("""
            tap CarBase/btnHorn
            wait 0.3
            """);
        Swipe(0, SignalGrip, 80);
        Assert.Equal(SignalStatus.none, Signal.currentStatus);
    }

    [Fact]
    public void Leaving_the_dashboard_stops_the_wipers_the_spray_and_the_sound()
    {
        KeyOn();
        // One swipe up puts the wipers at left, the position with spray, so leaving has blades,
        // rain and sound to stop.
        Swipe(0, WiperGrip, 80);
        host.RunScript("""
            expect music WiperWater
            tap ScreenInGame/btnBack
            wait 1
            expect music none
            expect hidden swiperL
            expect hidden swiperR
            """);
        Assert.False(Wiper.fxRain!.IsPlaying);
        Assert.Equal(SignalStatus.none, Wiper.currentStatus);
    }

    [Fact]
    public void The_horn_on_a_wheels_hub_sounds_the_cars_horn_once_for_two_quick_presses()
    {
        // The wheel fitted at the start has no horn hub, so the component found further down must
        // come from the new model.
        Assert.Null(Wheel.Node.GetBehaviourInChildren<SteeringBolide>());
        // A car whose hub is its horn.
        Assert.True(Redline.Assets.SteeringWheels.HasHornHub(1));
        Wheel.SetSteering(ContentLibraries.Model("wheel/01"));
        host.Step(2);
        var horn = Wheel.Node.GetBehaviourInChildren<SteeringBolide>()!;
        // The second press comes 0.1 seconds after the first, while the hub is still lit. The hub
        // must be dark 0.12 seconds later, so that press neither restarts nor prolongs the horn.
        host.RunScript("""
            tap CarVolang/btnHorn
            wait 0.1
            expect visible CarVolang/tfHornActive
            expect playing car00-horn
            tap CarVolang/btnHorn
            wait 0.12
            expect hidden CarVolang/tfHornActive
            """);
        Assert.False(horn.isPlaying);
    }

    [Fact]
    public void A_finger_lifted_while_the_router_was_off_does_not_drag_its_old_element_next_time()
    {
        var router = host.Find<InputManager>()!;
        var centre = Centre(nameof(CarVolang));
        host.FingerDown(0, centre + new Vector2(160, 0));
        host.Step();
        // Switched off while finger 0 holds the wheel, so the router does not see the lift that
        // follows.
        router.SetActive(false);
        host.FingerUp(0, centre + new Vector2(160, 0));
        host.Step();
        router.SetActive(true);
        // The same finger number lands 400 pixels above the wheel's centre line, off the wheel,
        // and moves sideways. If the router had kept the old entry for finger 0, this would turn
        // the wheel.
        host.FingerDown(0, centre + new Vector2(160, 400));
        host.Step();
        host.FingerMove(0, centre + new Vector2(0, 400));
        host.StepSeconds(0.3);
        Assert.Equal(0, Tilt(Wheel), 0.01);
        Assert.Empty(router.touches);
    }
}
