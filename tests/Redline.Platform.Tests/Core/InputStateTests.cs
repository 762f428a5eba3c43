/*
 * Checks how touches and key presses that arrive between frames become per-frame state. The tests
 * feed events to the headless host, call Step and read the static Input, which changes as a step
 * takes up waiting events. xUnit creates a new instance, and so a new host, for each test and
 * disposes it afterwards.
 */
using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Platform.Tests.Core;

public class InputStateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Runs one frame and lists its touches as finger:phase:horizontal movement, such as
    /// 0:Moved:20; without touches the result is empty.
    /// </summary>
    private string Frame()
    {
        host.Step();
        return string.Join(" ", Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}:{t.DeltaPosition.X}"));
    }

    [Fact]
    public void Fingers_go_through_their_phases_with_movement_since_the_last_frame()
    {
        host.FingerDown(0, new Vector2(10, 10));
        var began = Frame();
        // Both moves fall into one frame and merge: from 10 to 30 gives 20. The release at 40
        // later adds another 10.
        host.FingerMove(0, new Vector2(15, 10));
        host.FingerMove(0, new Vector2(30, 10));
        host.FingerDown(1, new Vector2(200, 200));
        var moved = Frame();
        var still = Frame();
        host.FingerUp(0, new Vector2(40, 10));
        var ended = Frame();
        var after = Frame();

        Assert.Equal(["0:Began:0", "0:Moved:20 1:Began:0", "0:Stationary:0 1:Stationary:0", "0:Ended:10 1:Stationary:0", "1:Stationary:0"],
            new[] { began, moved, still, ended, after });
    }

    [Fact]
    public void A_tap_between_two_frames_still_shows_its_began_frame()
    {
        host.FingerDown(3, new Vector2(5, 5));
        // Arrives together with the press, yet a finger shows one phase a frame, so Ended comes a
        // frame after Began.
        host.FingerUp(3, new Vector2(5, 5));
        Assert.Equal("3:Began:0", Frame());
        Assert.Equal("3:Ended:0", Frame());
        Assert.Equal("", Frame());
    }

    [Fact]
    public void Taps_of_one_finger_between_two_frames_each_get_their_own_frames()
    {
        host.FingerDown(0, new Vector2(5, 5));
        host.FingerUp(0, new Vector2(5, 5));
        host.FingerDown(0, new Vector2(50, 5));
        host.FingerUp(0, new Vector2(50, 5));
        host.FingerDown(1, new Vector2(9, 9));

        // The query is lazy: Step runs as Assert.Equal pulls each item, and enumerating it again
        // would advance the host five more frames.
        var frames = Enumerable.Range(0, 5).Select(_ =>
        {
            host.Step();
            return string.Join(" ", Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}:{t.Position.X}"));
        });

        // The second finger waits behind the first finger's taps, so the order of events is kept.
        Assert.Equal(["0:Began:5", "0:Ended:5", "0:Began:50", "0:Ended:50 1:Began:9", "1:Stationary:9"], frames);
    }

    [Fact]
    public void Keys_report_down_and_up_once()
    {
        host.Runtime.Input.KeyDown(Key.Escape);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        host.Step();
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));
        host.Runtime.Input.KeyUp(Key.Escape);
        host.Step();
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
    }

    [Fact]
    public void Taps_of_one_key_between_two_frames_each_get_a_frame_and_keep_their_order()
    {
        // Down and up of one key fit in one frame, so nothing reads as held. The second A waits
        // for frame 2 and shares it with B; the last A has to stay behind B and takes frame 3.
        foreach (var key in new[] { Key.A, Key.A, Key.B, Key.A })
        {
            host.Runtime.Input.KeyDown(key);
            host.Runtime.Input.KeyUp(key);
        }

        var frames = Enumerable.Range(0, 4).Select(_ =>
        {
            host.Step();
            return string.Concat(new[] { Key.A, Key.B }.Select(k => Input.GetKeyDown(k) ? k.ToString() : ""))
                + (Input.GetKey(Key.A) || Input.GetKey(Key.B) ? " held" : "");
        });

        Assert.Equal(["A", "AB", "A", ""], frames);
    }
}
