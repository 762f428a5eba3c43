/*
 * Asks a RedrawGate, at times the tests choose, whether an unchanged window and empty draw list
 * need drawing. No real clock is involved, so the refresh limit can be tested on both sides. Shot
 * requests and DrawEveryFrame are set on WindowHost itself and not on the gate, so BeginRun is
 * called before and after each test.
 */
using Xunit;

namespace Redline.Platform.Raylib.Tests;

/// <summary>A still picture is drawn again only now and then, or when a shot or a bench asks for it.</summary>
public sealed class RedrawGateTests : IDisposable
{
    private static readonly WindowState Window = new(540, 960, Viewport.Letterbox(540, 960), Focused: true, Minimised: false, Resized: false);

    private readonly string shots = Directory.CreateTempSubdirectory("redline-redraw-").FullName;
    private readonly RedrawGate gate = new();
    private readonly DrawList still = new();

    public RedrawGateTests() => WindowHost.BeginRun(shots);

    public void Dispose()
    {
        WindowHost.BeginRun(shots);
        Directory.Delete(shots, recursive: true);
    }

    private bool At(double seconds) => gate.ShouldDraw(Window, still, camera: null, seconds);

    [Fact]
    public void A_still_picture_is_drawn_once_then_again_only_after_the_refresh_time()
    {
        Assert.True(At(0));
        Assert.False(At(0.1));
        Assert.False(At(RedrawGate.RefreshSeconds - 0.01));
        Assert.True(At(RedrawGate.RefreshSeconds));
        Assert.False(At(RedrawGate.RefreshSeconds + 0.1));
    }

    [Fact]
    public void A_waiting_shot_or_a_bench_that_times_drawing_gets_the_frame_drawn()
    {
        At(0);
        WindowHost.RequestShot("still.png");
        // At 0.1 seconds a still picture would normally be refused, as the test above shows, so
        // only the request can explain the draw.
        Assert.True(At(0.1), "a shot waits for this frame");

        WindowHost.DrawEveryFrame = true;
        Assert.True(At(0.2));
        Assert.True(At(0.3));
    }
}
