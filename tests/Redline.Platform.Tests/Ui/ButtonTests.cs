/*
 * Checks how a button turns touches into press, release and click events, how it tints and shrinks
 * while held, and how disabling, fade groups and masks keep touches from it. A test builds its
 * controls in its own UiWorld, steps once before the first touch, then sends fingers by tap, drag
 * or host calls and reads counters, colours and scale. Colour and scale expectations are worked
 * out from the button's own values, so the tests give those a distinctive start where it matters.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// Returns a function rather than a number because clicks arrive after this returns; both
    /// lambdas share the one captured counter.
    /// </summary>
    private static (Button Button, Func<int> Clicks) Counted(Button button)
    {
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        return (button, () => clicks);
    }

    /// <summary>
    /// Attribute arguments must be constants, so rows name a gesture and the test works out its
    /// screen points.
    /// </summary>
    public enum Gesture { Tap, WobbleWithinThreshold, DragOffAndRelease, PressOutsideReleaseInside }

    [Theory]
    [InlineData(Gesture.Tap, 1)]
    [InlineData(Gesture.WobbleWithinThreshold, 1)]
    [InlineData(Gesture.DragOffAndRelease, 0)]
    [InlineData(Gesture.PressOutsideReleaseInside, 0)]
    public void A_click_needs_press_and_release_over_the_button(Gesture gesture, int expected)
    {
        using var world = new UiWorld();
        var (_, clicks) = Counted(world.Button("Start", 0, 0, 200, 100));
        world.Step();
        var centre = UiWorld.Screen(0, 0);
        // The button reaches only 50 up from its centre, so a point 400 away is well clear of it.
        var outside = UiWorld.Screen(0, 400);

        switch (gesture)
        {
            case Gesture.Tap:
                world.Tap(centre);
                break;
            case Gesture.WobbleWithinThreshold:
                // The finger travels two units less than the drag threshold, so the touch still
                // counts as a tap.
                world.Drag(centre, centre + new Vector2(UiSystem.DragThreshold - 2, 0), steps: 3);
                break;
            case Gesture.DragOffAndRelease:
                world.Drag(centre, outside);
                break;
            case Gesture.PressOutsideReleaseInside:
                // Ending over the button is not enough; the press has to land on it as well.
                world.Drag(outside, centre);
                break;
        }

        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void A_button_that_cannot_be_used_neither_clicks_nor_presses()
    {
        using var world = new UiWorld();
        var (button, clicks) = Counted(world.Button("Start", 0, 0, 200, 100));
        // Counted apart from clicks, because a button could hold back the click and still react to
        // the press.
        var presses = 0;
        button.OnPress.Add(() => presses++);
        button.Interactable = false;
        world.Step();

        world.Tap(UiWorld.Screen(0, 0));

        Assert.Equal(0, clicks());
        Assert.Equal(0, presses);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_fade_group_that_turns_controls_off_disables_buttons_below_it()
    {
        using var world = new UiWorld();
        var panel = world.Box("Panel", 0, 0, 600, 600);
        var group = panel.AddBehaviour<FadeGroup>();
        var (button, clicks) = Counted(world.Button("Start", 0, 0, 200, 100, panel));
        var image = button.GetBehaviour<Image>()!;
        // A colour other than white shows that the disabled tint multiplies the image's own
        // colour, and that this colour comes back afterwards.
        image.Color = new Color(1f, 0.5f, 0.5f);
        // Set on the group above, not on the button, so IsInteractive has to take the ancestors
        // into account.
        group.Interactable = false;
        world.Step();

        world.Tap(UiWorld.Screen(0, 0));

        Assert.Equal(0, clicks());
        Assert.False(button.IsInteractive);
        Assert.Equal(new Color(1f, 0.5f, 0.5f) * button.DisabledColor, image.Color);

        group.Interactable = true;
        world.Step();
        world.Tap(UiWorld.Screen(0, 0));

        Assert.Equal(1, clicks());
        Assert.Equal(new Color(1f, 0.5f, 0.5f), image.Color);
    }

    [Fact]
    public void Pressing_tints_and_shrinks_and_releasing_restores()
    {
        using var world = new UiWorld();
        var button = world.Button("Horn", 0, 0, 200, 100);
        var image = button.GetBehaviour<Image>()!;
        image.Color = new Color(0.5f, 1f, 1f);
        // A scale other than 1 shows that the shrink is relative: 2 · 0.95 = 1.9 in x and y, with
        // z left at 1. Release must return to 2, not to 1.
        button.Transform.LocalScale = new Vector3(2, 2, 1);
        world.Step();

        world.Host.FingerDown(0, UiWorld.Screen(0, 0));
        // The asserts below compare final values exactly, so this has to outlast any transition
        // into the pressed look.
        world.Host.StepSeconds(0.5);

        Assert.True(button.IsPressed);
        Assert.Equal(new Color(0.5f, 1f, 1f) * button.PressedColor, image.Color);
        Assert.Equal(new Vector3(1.9f, 1.9f, 1f), button.Transform.LocalScale);

        world.Host.FingerUp(0, UiWorld.Screen(0, 0));
        world.Host.StepSeconds(0.5);

        Assert.False(button.IsPressed);
        Assert.Equal(new Color(0.5f, 1f, 1f), image.Color);
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);
    }

    [Fact]
    public void A_colour_set_while_pressed_is_the_colour_after_release()
    {
        using var world = new UiWorld();
        var button = world.Button("Horn", 0, 0, 200, 100);
        var image = button.GetBehaviour<Image>()!;
        world.Step();
        world.Host.FingerDown(0, UiWorld.Screen(0, 0));
        world.Step();

        // Written over the tinted colour while the button is held. The button has to take it as
        // the new base, tint it at the next step and show it untinted after release, rather than
        // bring back the colour from before the press.
        image.Color = new Color(1f, 0f, 0f);
        world.Step();
        Assert.Equal(new Color(1f, 0f, 0f) * button.PressedColor, image.Color);

        world.Host.FingerUp(0, UiWorld.Screen(0, 0));
        world.Step();
        Assert.Equal(new Color(1f, 0f, 0f), image.Color);
    }

    [Fact]
    public void Press_and_release_events_bracket_a_hold_even_when_the_finger_leaves()
    {
        using var world = new UiWorld();
        var button = world.Button("Horn", 0, 0, 200, 100);
        var events = new List<string>();
        button.OnPress.Add(() => events.Add("press"));
        button.OnRelease.Add(() => events.Add("release"));
        button.OnClick.Add(() => events.Add("click"));
        world.Step();

        // The drag ends 600 to the side, beyond the button's half width of 100, so its press is
        // matched by a release but no click. The tap then gives all three events, the release
        // before the click.
        world.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(600, 0));
        world.Tap(UiWorld.Screen(0, 0));

        Assert.Equal(["press", "release", "press", "release", "click"], events);
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_at_once()
    {
        using var world = new UiWorld();
        var (gas, gasClicks) = Counted(world.Button("Gas", 300, 0, 200, 200));
        var (brake, brakeClicks) = Counted(world.Button("Brake", -300, 0, 200, 200));
        world.Step();

        // Each button is held by its own finger id, so lifting finger 2 must release the brake and
        // leave the gas pressed.
        world.Host.FingerDown(1, UiWorld.Screen(300, 0));
        world.Host.FingerDown(2, UiWorld.Screen(-300, 0));
        world.Step();
        Assert.True(gas.IsPressed);
        Assert.True(brake.IsPressed);

        world.Host.FingerUp(2, UiWorld.Screen(-300, 0));
        world.Step();
        Assert.True(gas.IsPressed);
        Assert.False(brake.IsPressed);
        // The click is counted at once on the brake's release, while the other finger is still
        // down.
        Assert.Equal(1, brakeClicks());

        world.Host.FingerUp(1, UiWorld.Screen(300, 0));
        world.Step();
        Assert.Equal(1, gasClicks());
    }

    [Fact]
    public void A_fade_group_that_lets_touches_pass_hides_its_subtree_from_touches()
    {
        using var world = new UiWorld();
        // Both buttons are centred on the same point, so the touch lies over the two of them and
        // only the overlay's group decides which one gets it.
        var (_, behindClicks) = Counted(world.Button("Behind", 0, 0, 400, 400));
        var overlay = world.Box("Overlay", 0, 0, 600, 600);
        var group = overlay.AddBehaviour<FadeGroup>();
        group.BlocksTouches = false;
        var (front, frontClicks) = Counted(world.Button("Front", 0, 0, 200, 200, overlay));
        world.Step();

        // Asks the raycast directly first, so a failure in finding the graphic is told apart from
        // one in handling the tap.
        Assert.NotSame(front.GetBehaviour<Image>(), UiSystem.Current.Raycast(UiWorld.Screen(0, 0)));
        world.Tap(UiWorld.Screen(0, 0));

        Assert.Equal(0, frontClicks());
        Assert.Equal(1, behindClicks());
    }

    /// <summary>
    /// The viewport reaches 100 from the centre and the button 200. A touch at 50 is inside both;
    /// one at 150 is over the button but outside the mask.
    /// </summary>
    [Theory]
    [InlineData(50f, 1)]
    [InlineData(150f, 0)]
    public void A_mask_clips_touches_to_its_rectangle(float x, int expected)
    {
        using var world = new UiWorld();
        var viewport = world.Box("Viewport", 0, 0, 200, 200);
        viewport.AddBehaviour<Mask>();
        var (_, clicks) = Counted(world.Button("Wide", 0, 0, 400, 100, viewport));
        world.Step();

        world.Tap(UiWorld.Screen(x, 0));

        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void The_target_graphic_defaults_to_the_graphic_on_the_node()
    {
        using var world = new UiWorld();
        var button = world.Button("Start", 0, 0, 200, 100);
        // Sits on another node, so the button can come to use it only by assignment, which must
        // then win over the default.
        var other = world.Box("Label", 0, 0, 10, 10).AddBehaviour<Image>();

        Assert.Same(button.GetBehaviour<Image>(), button.TargetGraphic);
        button.TargetGraphic = other;
        Assert.Same(other, button.TargetGraphic);
    }
}
