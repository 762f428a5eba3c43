/*
 * Drives MouseFinger with pointer events and checks the touches the runtime reports for finger 0.
 * The fixture feeds it either polled button states, which PolledButton turns into events, or
 * hand-written events, then advances the runtime by one frame. Window coordinates run downwards
 * from the top left, while touches are in viewport coordinates with y up.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Raylib.Tests;

public class MouseFingerTests
{
    // A 1000×960 window: the viewport starts 230 px in, so the bars are x < 230 and x > 770.
    private static readonly Viewport Viewport = Viewport.Letterbox(1000, 960);

    /// <summary>
    /// Holds the state that must last between frames: the mouse's current press, the last polled
    /// button and the clock. Each test makes its own.
    /// </summary>
    private sealed class Fixture
    {
        private readonly MouseFinger mouse = new();
        private readonly PolledButton polled = new();
        private double now;

        public Runtime Runtime { get; } = new(() => 0);

        /// <summary>One frame with the button and pointer as polled; the touches the frame saw.</summary>
        public List<Touch> Polled(bool down, float windowX, float windowY)
        {
            var events = new List<PointerEvent>();
            polled.Read(down, new Vector2(windowX, windowY), events);
            return Frame([.. events]);
        }

        /// <summary>One frame after these events; the touches the frame saw.</summary>
        public List<Touch> Frame(params PointerEvent[] events)
        {
            // Events go in before the runtime's frame, so that frame already sees them. The
            // touches are copied into a new list, which lets a test compare several frames
            // afterwards.
            foreach (var e in events) mouse.Apply(e, Viewport, Runtime.Input);
            Runtime.Frame(now += 1.0 / 60);
            return [.. Runtime.Input.Touches];
        }
    }

    private static PointerEvent Press(float x, float y) => new(PointerEventKind.Press, new Vector2(x, y));
    private static PointerEvent Move(float x, float y) => new(PointerEventKind.Move, new Vector2(x, y));
    private static PointerEvent Release(float x, float y) => new(PointerEventKind.Release, new Vector2(x, y));

    [Fact]
    public void A_polled_press_drag_and_release_become_finger_0_with_y_up()
    {
        var fixture = new Fixture();

        var began = Assert.Single(fixture.Polled(true, 330, 860));
        var moved = Assert.Single(fixture.Polled(true, 340, 800));
        var ended = Assert.Single(fixture.Polled(false, 340, 800));

        // The window point (330, 860) becomes (330 - 230, 960 - 860) = (100, 100). The move to
        // (340, 800) becomes (110, 160), hence the delta of (10, 60).
        Assert.Equal(new Touch(0, new Vector2(100, 100), Vector2.Zero, TouchPhase.Began), began);
        Assert.Equal(new Touch(0, new Vector2(110, 160), new Vector2(10, 60), TouchPhase.Moved), moved);
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Empty(fixture.Polled(false, 340, 800));
    }

    [Fact]
    public void A_press_in_the_bars_is_no_touch_even_when_dragged_into_the_viewport()
    {
        var fixture = new Fixture();

        Assert.Empty(fixture.Polled(true, 100, 500));
        // The press began at x = 100, inside the left bar, so the whole drag is ignored until the
        // button is released. Only the next press, at x = 400, starts a touch.
        Assert.Empty(fixture.Polled(true, 400, 500));
        Assert.Empty(fixture.Polled(false, 400, 500));
        Assert.Equal(TouchPhase.Began, Assert.Single(fixture.Polled(true, 400, 500)).Phase);
    }

    [Fact]
    public void A_drag_out_of_the_viewport_stays_on_its_edge()
    {
        var fixture = new Fixture();
        fixture.Frame(Press(400, 500));

        var outside = Assert.Single(fixture.Frame(Move(900, 1200)));
        var released = Assert.Single(fixture.Frame(Release(-50, -50)));

        // Each axis is clamped by itself: (900, 1200) would be (670, -240) and ends at (540, 0),
        // while (-50, -50) would be (-280, 1010) and ends at (0, 960).
        Assert.Equal(new Vector2(540, 0), outside.Position);
        Assert.Equal(new Vector2(0, 960), released.Position);
    }

    [Fact]
    public void Clicks_within_one_frame_each_begin_and_end_where_they_were_made()
    {
        var fixture = new Fixture();

        // All six events arrive in the first frame; the three empty frames after it let the queued
        // phases come out one at a time.
        var frames = new[]
        {
            fixture.Frame(Press(330, 860), Release(330, 860), Press(100, 500), Release(100, 500), Press(400, 460), Release(400, 460)),
            fixture.Frame(),
            fixture.Frame(),
            fixture.Frame(),
        };

        // The click in the bars is none; the other two take a began and an ended frame each, in order.
        Assert.Equal(["0 Began (100, 100)", "0 Ended (100, 100)", "0 Began (170, 500)", "0 Ended (170, 500)"],
            frames.Select(touches => string.Join(" ", touches.Select(t => $"{t.FingerId} {t.Phase} ({t.Position.X}, {t.Position.Y})"))));
    }

    [Fact]
    public void A_second_press_before_the_release_or_a_release_without_a_press_changes_nothing()
    {
        var fixture = new Fixture();

        Assert.Empty(fixture.Frame(Release(400, 500)));
        Assert.Equal(TouchPhase.Began, Assert.Single(fixture.Frame(Press(400, 500), Press(500, 500))).Phase);
        // The position is still that of the first press, (400 - 230, 960 - 500) = (170, 460). Had
        // the second press counted, x would be 270.
        var held = Assert.Single(fixture.Frame());
        Assert.Equal((TouchPhase.Stationary, new Vector2(170, 460)), (held.Phase, held.Position));
    }
}
