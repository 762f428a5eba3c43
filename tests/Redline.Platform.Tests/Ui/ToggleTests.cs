/*
 * Checks that taps, code and groups change a Toggle's state, its check graphic and its reports
 * together. Switch builds a toggle with a check image inside it and an optional group; the tests
 * step a frame so that the toggle is ready, then tap it at its canvas position.
 */
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class ToggleTests
{
    private static Toggle Switch(UiWorld world, string name, float x, ToggleGroup? group = null)
    {
        var node = world.Box(name, x, 0, 200, 200);
        node.AddBehaviour<Image>();
        var toggle = node.AddBehaviour<Toggle>();
        var check = world.Box("Check", 0, 0, 100, 100, node).AddBehaviour<Image>();
        // The check covers the middle of the box, where the taps land, and leaves those touches to
        // the toggle's own image.
        check.RaycastTarget = false;
        toggle.Graphic = check;
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_click_flips_the_toggle_shows_its_check_and_reports_the_value()
    {
        using var world = new UiWorld();
        var toggle = Switch(world, "Sound", 0);
        var reported = new List<bool>();
        toggle.OnValueChanged.Add(reported.Add);
        world.Step();
        // The toggle starts off, and after the first frame its check is hidden to match.
        Assert.False(toggle.Graphic!.Enabled);

        world.Tap(UiWorld.Screen(0, 0));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);

        world.Tap(UiWorld.Screen(0, 0));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Graphic.Enabled);
        // One report for each change, carrying the new value.
        Assert.Equal([true, false], reported);
    }

    [Fact]
    public void Setting_without_notify_changes_the_state_silently()
    {
        using var world = new UiWorld();
        var toggle = Switch(world, "Sound", 0);
        var reported = 0;
        toggle.OnValueChanged.Add(_ => reported++);
        world.Step();

        toggle.SetIsOnWithoutNotify(true);

        Assert.True(toggle.IsOn);
        // Only the listeners are skipped; the check still follows the state.
        Assert.True(toggle.Graphic!.Enabled);
        Assert.Equal(0, reported);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_a_group_one_toggle_is_on_at_a_time(bool allowSwitchOff, bool stillOnAfterSecondClick)
    {
        using var world = new UiWorld();
        var group = world.Box("Gears", 0, 600, 10, 10).AddBehaviour<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        // The boxes are 200 wide and centred 600 apart, so each tap reaches just one toggle.
        var first = Switch(world, "First", -300, group);
        var second = Switch(world, "Second", 300, group);
        world.Step();

        world.Tap(UiWorld.Screen(-300, 0));
        world.Tap(UiWorld.Screen(300, 0));
        // Turning the second on turns the first off, with no tap on the first.
        Assert.False(first.IsOn);
        Assert.True(second.IsOn);
        Assert.Same(second, group.ActiveToggle);

        world.Tap(UiWorld.Screen(300, 0));
        // Tapping the toggle that is already on turns it off only if the group allows none to be
        // on.
        Assert.Equal(stillOnAfterSecondClick, second.IsOn);
    }

    [Fact]
    public void A_toggle_that_cannot_be_used_stays_as_it_is()
    {
        using var world = new UiWorld();
        var toggle = Switch(world, "Sound", 0);
        toggle.Interactable = false;
        world.Step();

        world.Tap(UiWorld.Screen(0, 0));

        Assert.False(toggle.IsOn);
    }
}
