/*
 * Checks how quotes and escapes in a tap target decide its kind and its text. Each row of Targets
 * is put into a tap line, parsed as a one-line script, and the target of the resulting command is
 * compared with the expected one.
 */
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Platform.Tests.Automation;

public class ScriptQuotingTests
{
    public static TheoryData<string, Target> Targets => new()
    {
        { "'Scroll View'/Viewport/Content", new PathTarget("Scroll View", "Viewport", "Content") },
        { "Canvas/'Scroll View'", new PathTarget("Canvas", "Scroll View") },
        { "'Top # Bar'/Btn", new PathTarget("Top # Bar", "Btn") },
        { "'a/b'/c", new PathTarget("a/b", "c") },
        { "Btn'Play Now'", new PathTarget("BtnPlay Now") },
        { "'@home'", new PathTarget("@home") },
        { "\"@1,2\"", new TextTarget("@1,2") },
        { "\"say \\\"hi\\\"\"", new TextTarget("say \"hi\"") },
        { "\"back\\\\slash\"", new TextTarget("back\\slash") },
        { "\"# not a comment\"", new TextTarget("# not a comment") },
        { "\"it's\"", new TextTarget("it's") },
        { "\"Play\"# comment", new TextTarget("Play") },
        { "@1.5,-2e1", new PositionTarget(1.5f, -20) },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Tap_target_unquotes(string target, Target expected)
    {
        var tap = Assert.IsType<TapCommand>(Assert.Single(Script.Parse($"tap {target}", "demo.txt").Commands));
        Assert.Equal(expected, tap.Target);
    }
}
