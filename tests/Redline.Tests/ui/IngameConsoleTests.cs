/*
 * Checks the in-app log console: quick repeated touches open it, its labels count the log entries
 * by level, and HIDE closes it. The constructor adds the console to a bare host with no app scene
 * and steps once before the first touch; Releases then supplies the gesture.
 */
using System.Numerics;
using Orvel;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ui;

public class IngameConsoleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly IngameConsole console;

    public IngameConsoleTests()
    {
        console = new Node("IngameConsole").AddBehaviour<IngameConsole>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private void Releases(int count, double secondsApart)
    {
        for (var i = 0; i < count; i++)
        {
            host.FingerDown(0, new Vector2(270, 200));
            host.Step();
            host.FingerUp(0, new Vector2(270, 200));
            host.StepSeconds(secondsApart);
        }
    }

    /// <summary>
    /// Five releases have four gaps. At 0.1 s they span a little over 0.4 s and open the console;
    /// at 0.3 s they span over 1.2 s and do not.
    /// </summary>
    [Theory]
    [InlineData(5, 0.1, true)]
    [InlineData(4, 0.1, false)]
    [InlineData(5, 0.3, false)]
    public void Five_quick_releases_open_it(int releases, double apart, bool opens)
    {
        Releases(releases, apart);
        Assert.Equal(opens, console.IsOpen);
    }

    [Fact]
    public void It_shows_the_log_with_its_counts_and_hides_again()
    {
        // Logged while the console is still closed, so it has to collect entries before it is
        // first opened.
        Log.Warning("fuel low");
        Log.Error("engine stalled");
        Releases(5, 0.1);
        host.Step();

        var texts = console.Node.Scene!.Roots.SelectMany(r => r.GetBehavioursInChildren<Text>(includeInactive: true)).Select(t => t.PlainText).ToList();
        Assert.Contains(" WARNING (1)", texts);
        Assert.Contains(" ERROR (1)", texts);
        Assert.Contains(texts, t => t.Contains("engine stalled"));

        var hide = OverlayLayer.Root(host.Runtime).FindChild("IngameConsole/Buttons/HIDE")!;
        hide.GetBehaviour<Button>()!.OnClick.Invoke();
        Assert.False(console.IsOpen);
    }
}
