using System.Numerics;
using Xunit;

namespace Redline.Platform.Raylib.Tests;

public class MouseFingerTests
{
    // A 1000×960 window: the viewport starts 230 px in, so the bars are x < 230 and x > 770.
    private static readonly Viewport Viewport = Viewport.Letterbox(1000, 960);

    private sealed class Fixture
    {
        private readonly MouseFinger mouse = new();
        private double now;

        public Runtime Runtime { get; } = new(() => 0);

        /// <summary>One frame with the button and pointer as given; the touches the frame saw.</summary>
        public List<Touch> Frame(bool down, float windowX, float windowY)
        {
            mouse.Update(down, new Vector2(windowX, windowY), Viewport, Runtime.Input);
            Runtime.Frame(now += 1.0 / 60);
            return [.. Runtime.Input.Touches];
        }
    }

    [Fact]
    public void A_press_drag_and_release_become_finger_0_with_y_up()
    {
        var fixture = new Fixture();

        var began = Assert.Single(fixture.Frame(true, 330, 860));
        var moved = Assert.Single(fixture.Frame(true, 340, 800));
        var ended = Assert.Single(fixture.Frame(false, 340, 800));

        Assert.Equal(new Touch(0, new Vector2(100, 100), Vector2.Zero, TouchPhase.Began), began);
        Assert.Equal(new Touch(0, new Vector2(110, 160), new Vector2(10, 60), TouchPhase.Moved), moved);
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Empty(fixture.Frame(false, 340, 800));
    }

    [Fact]
    public void A_press_in_the_bars_is_no_touch_even_when_dragged_into_the_viewport()
    {
        var fixture = new Fixture();

        Assert.Empty(fixture.Frame(true, 100, 500));
        Assert.Empty(fixture.Frame(true, 400, 500));
        Assert.Empty(fixture.Frame(false, 400, 500));
        Assert.Equal(TouchPhase.Began, Assert.Single(fixture.Frame(true, 400, 500)).Phase);
    }

    [Fact]
    public void A_drag_out_of_the_viewport_stays_on_its_edge()
    {
        var fixture = new Fixture();
        fixture.Frame(true, 400, 500);

        var outside = Assert.Single(fixture.Frame(true, 900, 1200));
        var released = Assert.Single(fixture.Frame(false, -50, -50));

        Assert.Equal(new Vector2(540, 0), outside.Position);
        Assert.Equal(new Vector2(0, 960), released.Position);
    }
}
