/*
 * Checks how Script.Parse handles a whole script: which lines become commands, which line number
 * each one keeps, and how a bad line is reported. Demo is the shared text; one test parses it in
 * full, another takes its first six lines and appends bad ones.
 */
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Platform.Tests.Automation;

public class ScriptLayoutTests
{
    private static readonly string[] Demo =
    [
        "# warm-up: open the simulator",        // 1
        "wait 1",                               // 2
        "",                                     // 3
        "   # indented comment",                // 4
        "tap ScreenHome/BtnSimulator  # go",    // 5
        "\t ",                                  // 6
        "expect visible Sim/Gauge",             // 7
        "quit",                                 // 8
    ];

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Commands_keep_their_own_line_numbers_past_comments_and_blanks(string newline)
    {
        Script script = Script.Parse(string.Join(newline, Demo), "demo.txt");

        Assert.Equal("demo.txt", script.FileName);
        Assert.Equal(
            [
                new WaitCommand(2, 1),
                new TapCommand(5, new PathTarget("ScreenHome", "BtnSimulator")),
                new ExpectCommand(7, new VisibleCondition(new PathTarget("Sim", "Gauge"))),
                new QuitCommand(8),
            ],
            script.Commands);
    }

    [Fact]
    public void First_bad_line_fails_the_whole_script()
    {
        string[] lines = [.. Demo[..6], "tapp Sim/Gauge", "wait forever"];

        var error = Assert.Throws<ScriptParseException>(() => Script.Parse(string.Join("\n", lines), "demo.txt"));

        Assert.Equal("demo.txt:7: unknown command 'tapp'", error.Message);
    }

    [Fact]
    public void Script_of_only_comments_has_no_commands() =>
        Assert.Empty(Script.Parse("# nothing yet\n\n  # still nothing\n", "empty.txt").Commands);
}
