/*
 * Checks that an exception in a pointer handler is logged and stops neither the rest of the
 * gesture nor the other fingers. A Handler behaviour records the events it receives and throws in
 * one chosen event. The tests send taps, drags or raw finger presses through a UiWorld, then
 * compare the recorded order and look into the shared log.
 */
using Redline.Platform.Tests.Diagnostics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

/// <summary>
/// The log is static, so xUnit must not run these tests in parallel with others of the same
/// collection that write to it.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class PointerHandlerFaultTests : IDisposable
{
    private readonly QuietLog quiet = new();
    private readonly UiWorld world = new();

    public void Dispose()
    {
        // The world goes first, while the quiet log is still in place for anything logged during
        // teardown.
        world.Dispose();
        quiet.Dispose();
    }

    private sealed class Handler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = [];
        public string? ThrowsIn;

        private void Record(string call)
        {
            // Repeats in a row are stored once, so the number of frames a drag takes doesn't
            // matter. Recording comes before the throw, so the failing call is listed too.
            if (Calls.Count == 0 || Calls[^1] != call) Calls.Add(call);
            if (call == ThrowsIn) throw new InvalidOperationException($"{call} failed");
        }

        public void OnPointerDown(PointerEvent e) => Record("down");
        public void OnPointerUp(PointerEvent e) => Record("up");
        public void OnPointerClick(PointerEvent e) => Record("click");
        public void OnBeginDrag(PointerEvent e) => Record("begin");
        public void OnDrag(PointerEvent e) => Record("drag");
        public void OnEndDrag(PointerEvent e) => Record("end");
    }

    private Handler Target(string name, float x, string? throwsIn = null)
    {
        var node = world.Box(name, x, 0, 300, 300);
        // The image gives the node something a touch can hit; without it the handler would receive
        // no events.
        node.AddBehaviour<Image>();
        var handler = node.AddBehaviour<Handler>();
        handler.ThrowsIn = throwsIn;
        return handler;
    }

    [Theory]
    [InlineData("down")]
    [InlineData("up")]
    [InlineData("click")]
    public void A_throwing_tap_handler_is_logged_and_the_rest_of_the_tap_still_happens(string throwsIn)
    {
        var target = Target("Target", 0, throwsIn);

        world.Tap(UiWorld.Screen(0, 0));

        Assert.Equal(["down", "up", "click"], target.Calls);
        AssertLoggedAndFingerFinished(throwsIn);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("begin")]
    [InlineData("drag")]
    [InlineData("up")]
    [InlineData("end")]
    public void A_throwing_drag_handler_is_logged_and_the_rest_of_the_drag_still_happens(string throwsIn)
    {
        var target = Target("Target", 0, throwsIn);

        world.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(100, 0));

        // The release comes before the end of the drag, and no click follows a drag.
        Assert.Equal(["down", "begin", "drag", "up", "end"], target.Calls);
        AssertLoggedAndFingerFinished(throwsIn);
    }

    [Fact]
    public void A_throwing_handler_of_one_finger_leaves_the_other_fingers_of_the_frame_routed()
    {
        var first = Target("First", -300, throwsIn: "down");
        var second = Target("Second", 300);

        // Both presses are queued before the single step, so they are handled in the same frame.
        // The targets are 300 wide and 600 apart, so each finger hits only its own.
        world.Host.FingerDown(0, UiWorld.Screen(-300, 0));
        world.Host.FingerDown(1, UiWorld.Screen(300, 0));
        world.Step();

        Assert.Equal(["down"], first.Calls);
        Assert.Equal(["down"], second.Calls);
    }

    private static void AssertLoggedAndFingerFinished(string throwsIn)
    {
        var logged = Log.Entries.Where(e => e.Level == LogLevel.Exception).ToList();
        Assert.NotEmpty(logged);
        // A drag handler may throw in several frames, so the number of entries is left open, but
        // each must come from the chosen event.
        Assert.All(logged, e => Assert.Contains($"{throwsIn} failed", e.Message));
        // The finger must also have been released properly: a press left over after the exception
        // would still count as being over the UI.
        Assert.False(UiSystem.Current.IsPointerOverUi(0));
    }
}
