/*
 * Drives a ScrollView with simulated touches on a headless canvas and checks where its content
 * comes to rest. Each test builds its own UiWorld, gets a view from List, then drags, sets a
 * property or calls ScrollTo, and reads back position, velocity or normalized position. Time moves
 * only when the world or its host is stepped, so values are read between frames. The canvas shows
 * a layout unit as 0.5 pixels, so 10 pixels of finger travel are 20 units of content.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>A 600×800 unit list (300×400 pixels at the screen's centre) over content anchored at its top-left.</summary>
    private static ScrollView List(UiWorld world, float contentHeight = 4800, float contentWidth = 600)
    {
        var view = world.Box("List", 0, 0, 600, 800);
        view.AddBehaviour<Image>();
        view.AddBehaviour<Mask>();
        var scroll = view.AddBehaviour<ScrollView>();
        var content = Node.CreateUi("Content", view).Rect!;
        // With anchors and pivot all at the top-left, an anchored position of (0, 0) shows the top
        // of the content, and its Y equals the number of units scrolled down.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(contentWidth, contentHeight);
        scroll.Content = content;
        // The default width of 600 equals the view's, which leaves sideways scrolling off; only
        // wider content turns it on.
        scroll.Horizontal = contentWidth > 600;
        world.Step();
        return scroll;
    }

    /// <summary>
    /// Grows as the content moves up: 0 shows the top, and content height minus 800 shows the
    /// bottom.
    /// </summary>
    private static float Y(ScrollView scroll) => scroll.Content!.AnchoredPosition.Y;

    /// <summary>
    /// Pixel (270, 480), the middle of the screen and of the view built by List.
    /// </summary>
    private static readonly Vector2 Centre = UiWorld.Screen(0, 0);

    [Fact]
    public void Dragging_moves_the_content_by_the_finger_in_layout_units()
    {
        using var world = new UiWorld();
        var scroll = List(world);

        // 200 pixels up in steps of 20; the drag starts once past the threshold, after the first step.
        world.Drag(Centre, Centre + new Vector2(30, 200), release: false);

        Assert.True(scroll.IsDragging);
        // Nine of the ten steps count: 180 pixels / 0.5 = 360 units. The 30 pixels sideways are
        // ignored because Horizontal is off.
        Assert.Equal(360f, Y(scroll), 2);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.X);
    }

    [Fact]
    public void A_scaled_list_converts_the_finger_through_its_own_scale()
    {
        using var world = new UiWorld();
        var scroll = List(world);
        scroll.Transform.LocalScale = new Vector3(2, 2, 1);

        world.Drag(Centre, Centre + new Vector2(0, 200), release: false);

        // The scale of 2 makes a list unit one whole pixel, so the same 180 counted pixels move
        // the content 180 units instead of 360.
        Assert.Equal(180f, Y(scroll), 2);
    }

    [Fact]
    public void After_release_the_content_glides_on_slows_and_stops()
    {
        using var world = new UiWorld();
        var scroll = List(world);

        world.Drag(Centre, Centre + new Vector2(0, 200));
        var released = Y(scroll);
        // The finger was moving 20 pixels, or 40 units, a frame when it lifted.
        Assert.True(scroll.Velocity.Y > 1000f);

        world.Step(10);
        var gliding = Y(scroll);
        Assert.True(gliding > released + 100f);

        // Long enough for the glide to die out; the velocity must then be exactly zero, and 30
        // more frames must not shift the content at all.
        world.Host.StepSeconds(6);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var stopped = Y(scroll);
        world.Step(30);
        Assert.Equal(stopped, Y(scroll));
        Assert.InRange(stopped, gliding, 4000f);
    }

    [Fact]
    public void The_glide_loses_the_deceleration_rate_of_its_speed_each_second()
    {
        using var world = new UiWorld();
        // The range of 99200 units keeps the glide away from the edge, which would otherwise
        // change the speed being measured.
        var scroll = List(world, contentHeight: 100000);
        scroll.Velocity = new Vector2(0, 5000);
        // One frame runs before the first reading, so both speeds are taken after a frame's
        // slowing and lie one second apart.
        world.Step();
        var start = scroll.Velocity.Y;

        world.Host.StepSeconds(1);

        // The rate is the fraction of speed left after a second, not the fraction lost; 2% of the
        // starting speed is allowed for error.
        Assert.Equal(start * scroll.DecelerationRate, scroll.Velocity.Y, start * 0.02f);
    }

    [Fact]
    public void Without_inertia_the_content_stops_on_release()
    {
        using var world = new UiWorld();
        var scroll = List(world);
        scroll.Inertia = false;

        world.Drag(Centre, Centre + new Vector2(0, 200));
        // Read after the release frame, so any later movement could come only from a glide.
        var released = Y(scroll);
        world.Step(10);

        Assert.Equal(released, Y(scroll));
    }

    // Content 4800 tall in an 800 view scrolls 0..4000; a finger moving 200 pixels in steps of 10 drags 380 units.
    [Theory]
    [InlineData(ScrollMovement.Clamped, -200f, 0f, 0f)]
    [InlineData(ScrollMovement.Clamped, 2400f, 4000f, 4000f)]
    [InlineData(ScrollMovement.Unrestricted, -200f, -380f, -380f)]
    [InlineData(ScrollMovement.Elastic, -200f, -359f, -1f)]
    public void Movement_type_limits_how_far_content_is_pulled(ScrollMovement movement, float fingerPixels, float low, float high)
    {
        using var world = new UiWorld();
        var scroll = List(world);
        scroll.MovementType = movement;

        // Starts on the view's lower edge, 200 pixels below the centre. The 2400 pixel case moves
        // 120 a step, far beyond the 4000 unit range, and leaves the screen while still dragging.
        // Elastic accepts any pull from 1 to 359 units, which is less than the finger's 380.
        world.Drag(Centre + new Vector2(0, -200), Centre + new Vector2(0, -200 + fingerPixels), steps: 20, release: false);

        Assert.InRange(Y(scroll), low, high);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_edge_springs_back_to_it()
    {
        using var world = new UiWorld();
        var scroll = List(world);

        // Pulls down from the top, where nothing is left to scroll; the movement type is left at
        // its default, which lets the content go past the edge.
        world.Drag(Centre, Centre + new Vector2(0, -200));
        Assert.True(Y(scroll) < 0f);

        world.Host.StepSeconds(2);

        Assert.Equal(0f, Y(scroll), 3);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Clamped_gliding_stops_at_the_edge()
    {
        using var world = new UiWorld();
        // 1200 units of content in an 800 view leave a range of 400. The drag covers 9 steps of 15
        // pixels, or 270 units, so the glide has to cover the last 130 and meet the edge.
        var scroll = List(world, contentHeight: 1200);
        scroll.MovementType = ScrollMovement.Clamped;

        world.Drag(Centre, Centre + new Vector2(0, 150));
        world.Host.StepSeconds(1);

        Assert.Equal(400f, Y(scroll));
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 4000f)]
    [InlineData(0.25f, 3000f)]
    public void Vertical_normalized_position_is_one_at_the_top(float normalized, float contentY)
    {
        using var world = new UiWorld();
        var scroll = List(world);

        // The content offset is (1 - normalized) * 4000, so 0.25 gives 3000.
        scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(contentY, Y(scroll), 2);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -1200f)]
    [InlineData(0.5f, -600f)]
    public void Horizontal_normalized_position_is_zero_at_the_left(float normalized, float contentX)
    {
        using var world = new UiWorld();
        // Equal heights leave nothing to scroll vertically, while 1800 - 600 gives a horizontal
        // range of 1200. Content moves left as the value grows, hence the negative X: 0.5 gives
        // -600.
        var scroll = List(world, contentHeight: 800, contentWidth: 1800);

        scroll.NormalizedPosition = new Vector2(normalized, 1f);

        Assert.Equal(contentX, scroll.Content!.AnchoredPosition.X, 2);
        Assert.Equal(normalized, scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Content_smaller_than_the_view_rests_at_the_top_left()
    {
        using var world = new UiWorld();
        var scroll = List(world, contentHeight: 300);
        // At 200 the 300 unit content would still fit inside the view, yet it must return to the
        // top. With no range to divide by, the normalized position reads 1.
        scroll.Content!.AnchoredPosition = new Vector2(0, 200);

        world.Host.StepSeconds(2);

        Assert.Equal(0f, Y(scroll), 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void Value_changes_are_reported_while_moving_and_not_while_idle()
    {
        using var world = new UiWorld();
        var scroll = List(world);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.Add(reported.Add);

        world.Step(5);
        Assert.Empty(reported);

        world.Drag(Centre, Centre + new Vector2(0, 200), release: false);
        Assert.NotEmpty(reported);
        // The last report must match the current state, so a listener is not left one frame
        // behind.
        Assert.Equal(scroll.NormalizedPosition, reported[^1]);
        Assert.True(reported[^1].Y < 1f);
    }

    [Fact]
    public void A_touch_on_gliding_content_stops_it()
    {
        using var world = new UiWorld();
        var scroll = List(world);
        world.Drag(Centre, Centre + new Vector2(0, 200));
        world.Step(3);

        // A different finger from the one that dragged. It stays down without moving, so the touch
        // alone must end the glide.
        world.Host.FingerDown(1, Centre);
        world.Step();
        var held = Y(scroll);
        world.Step(10);

        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(held, Y(scroll));
    }

    [Fact]
    public void A_button_in_the_list_clicks_on_a_tap_and_scrolls_on_a_drag()
    {
        using var world = new UiWorld();
        var scroll = List(world);
        var button = world.Button("Horn", 300, -100, 500, 150, scroll.Content!.Node);
        // Moves the anchors to the content's top-left, so (300, -100) puts the button's centre 300
        // units right of and 100 below that corner.
        button.Rect!.AnchorMin = button.Rect.AnchorMax = new Vector2(0, 1);
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        world.Step();
        // The view's top is 400 units above the centre and its left edge 300 to the left, so the
        // button's centre lies at (0, 300) on the canvas.
        var onButton = UiWorld.Screen(0, 400 - 100);

        world.Tap(onButton);
        Assert.Equal(1, clicks);
        Assert.Equal(0f, Y(scroll));

        world.Drag(onButton, onButton + new Vector2(0, 100), release: false);
        // Nine counted steps of 10 pixels give about 180 units. Once scrolling starts the button
        // must let go of its press, so lifting the finger over it adds no click.
        Assert.True(Y(scroll) > 100f);
        Assert.False(button.IsPressed);
        world.Host.FingerUp(0, onButton + new Vector2(0, 100));
        world.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scroll_to_glides_to_a_position_and_a_drag_cancels_it()
    {
        using var world = new UiWorld();
        var scroll = List(world);

        scroll.ScrollTo(new Vector2(0, 0.5f), 0.5f);
        world.Host.StepSeconds(1);
        // Halfway through the 4000 unit range; the extra half second lets the glide finish.
        Assert.Equal(2000f, Y(scroll), 1);

        scroll.ScrollTo(new Vector2(0, 1f), 2f);
        world.Step(3);
        world.Drag(Centre, Centre + new Vector2(0, 100), release: false);

        // The finger is still down, so it is the drag, not the release, that ends the tween.
        Assert.False(Tweens.IsTweening(scroll));
    }
}
