/*
 * Checks that a line of automation script and its command object convert into each other in both
 * directions. ValidLines pairs script text with the command it must give; its theory parses that
 * text, then parses the command's own ToString and expects the same command again. CommandTexts
 * fixes the exact text that ToString writes, which the round trip can't do, because it accepts any
 * spelling that parses back. Parsing goes through ParseOne, which hands the text to Script.Parse.
 */
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Platform.Tests.Automation;

public class ScriptCommandTests
{
    /// <summary>
    /// Matches the path Gauge/Needle in the rows. Parsing builds its own PathTarget, so sharing
    /// this one works because targets compare by their parts, not by reference.
    /// </summary>
    private static readonly PathTarget Needle = new("Gauge", "Needle");

    /// <summary>
    /// Assert.Single returns the sole command and fails on none or several, so a row can't pass by
    /// comparing just the first. The text is one line, which is why the expected commands in
    /// ValidLines carry line number 1.
    /// </summary>
    private static ScriptCommand ParseOne(string line) => Assert.Single(Script.Parse(line, "demo.txt").Commands);

    /// <summary>
    /// The first constructor argument of a command is its line number. A waitfor without a timeout
    /// gets 10, as in the row for ScreenHome/BtnSimulator. Quotes can change the meaning: music
    /// none becomes NoMusicCondition, while music "none" is a pattern with that text. The property
    /// decides the type of its value, so sprite == 42 gives the string 42, whereas pref code needs
    /// quotes to keep 42 from becoming a number.
    /// </summary>
    public static TheoryData<string, ScriptCommand> ValidLines => new()
    {
        { "wait 1.5", new WaitCommand(1, 1.5) },
        { "wait 0", new WaitCommand(1, 0) },
        { "wait 2e-1", new WaitCommand(1, 0.2) },
        { "  wait\t3   # settle", new WaitCommand(1, 3) },
        { "waitfor visible ScreenHome/BtnSimulator", new WaitForCommand(1, new VisibleCondition(new PathTarget("ScreenHome", "BtnSimulator")), 10) },
        { "waitfor hidden Loading 2.5", new WaitForCommand(1, new HiddenCondition(new PathTarget("Loading")), 2.5) },
        // In waitfor a lone number after a prop's value is the timeout; a tolerance comes with a timeout after it.
        { "waitfor prop Gauge/Needle rotation == 90 5", new WaitForCommand(1, new PropCondition(Needle, PropName.Rotation, CompareOp.Equal, new NumberValue(90), null), 5) },
        { "waitfor prop Gauge/Needle rotation == 90 0.5 5", new WaitForCommand(1, new PropCondition(Needle, PropName.Rotation, CompareOp.Equal, new NumberValue(90), 0.5), 5) },
        { "waitfor prop Gauge/Needle rotation >= 90 3", new WaitForCommand(1, new PropCondition(Needle, PropName.Rotation, CompareOp.GreaterOrEqual, new NumberValue(90), null), 3) },
        { "waitfor prop Btn sprite == btn_on 2", new WaitForCommand(1, new PropCondition(new PathTarget("Btn"), PropName.Sprite, CompareOp.Equal, new StringValue("btn_on"), null), 2) },
        { "tap ScreenHome/BtnSimulator", new TapCommand(1, new PathTarget("ScreenHome", "BtnSimulator")) },
        { "tap @-450,185", new TapCommand(1, new PositionTarget(-450, 185)) },
        { "tap \"Play\"", new TapCommand(1, new TextTarget("Play")) },
        { "press Pedals/Gas", new PressCommand(1, new PathTarget("Pedals", "Gas")) },
        { "release @0.5,-2", new ReleaseCommand(1, new PositionTarget(0.5f, -2)) },
        { "drag Knob 10 -20.5 0.25", new DragCommand(1, new PathTarget("Knob"), 10, -20.5f, 0.25) },
        { "swipe 0 0 -300 12.5 0.4", new SwipeCommand(1, 0, 0, -300, 12.5f, 0.4) },
        { "key Escape", new KeyCommand(1, Key.Escape) },
        { "key back", new KeyCommand(1, Key.Escape) },
        { "key ENTER", new KeyCommand(1, Key.Enter) },
        { "key backspace", new KeyCommand(1, Key.Backspace) },
        { "key f12", new KeyCommand(1, Key.F12) },
        { "key q", new KeyCommand(1, Key.Q) },
        { "key 7", new KeyCommand(1, Key.D7) },
        { "shot home.png", new ShotCommand(1, "home.png") },
        { "shot \"out dir/Home.PNG\"", new ShotCommand(1, "out dir/Home.PNG") },
        { "dump tree.json", new DumpCommand(1, "tree.json") },
        { "expect visible ScreenHome/btnSetting", new ExpectCommand(1, new VisibleCondition(new PathTarget("ScreenHome", "btnSetting"))) },
        { "expect text Hud/Speed == \"120 km/h\"", new ExpectCommand(1, new TextCondition(new PathTarget("Hud", "Speed"), "120 km/h")) },
        { "expect prop Gauge/Needle x == 12.5", new ExpectCommand(1, new PropCondition(Needle, PropName.X, CompareOp.Equal, new NumberValue(12.5), null)) },
        { "expect prop Gauge/Needle alpha != 0 0.01", new ExpectCommand(1, new PropCondition(Needle, PropName.Alpha, CompareOp.NotEqual, new NumberValue(0), 0.01)) },
        { "expect prop Gauge/Needle y < -3", new ExpectCommand(1, new PropCondition(Needle, PropName.Y, CompareOp.Less, new NumberValue(-3), null)) },
        { "expect prop Gauge/Needle scale <= 2", new ExpectCommand(1, new PropCondition(Needle, PropName.Scale, CompareOp.LessOrEqual, new NumberValue(2), null)) },
        { "expect prop Gauge/Needle fill > 0.5", new ExpectCommand(1, new PropCondition(Needle, PropName.Fill, CompareOp.Greater, new NumberValue(0.5), null)) },
        { "expect prop Gauge/Needle width >= 40", new ExpectCommand(1, new PropCondition(Needle, PropName.Width, CompareOp.GreaterOrEqual, new NumberValue(40), null)) },
        { "expect prop Gauge/Needle height == 8 0", new ExpectCommand(1, new PropCondition(Needle, PropName.Height, CompareOp.Equal, new NumberValue(8), 0)) },
        { "expect prop Btn interactable == false", new ExpectCommand(1, new PropCondition(new PathTarget("Btn"), PropName.Interactable, CompareOp.Equal, new BoolValue(false), null)) },
        { "expect prop Btn active != true", new ExpectCommand(1, new PropCondition(new PathTarget("Btn"), PropName.Active, CompareOp.NotEqual, new BoolValue(true), null)) },
        { "expect prop Btn sprite == 42", new ExpectCommand(1, new PropCondition(new PathTarget("Btn"), PropName.Sprite, CompareOp.Equal, new StringValue("42"), null)) },
        { "expect prop Btn sprite != \"btn red\"", new ExpectCommand(1, new PropCondition(new PathTarget("Btn"), PropName.Sprite, CompareOp.NotEqual, new StringValue("btn red"), null)) },
        { "expect music engine/*", new ExpectCommand(1, new MusicCondition("engine/*")) },
        { "expect music none", new ExpectCommand(1, new NoMusicCondition()) },
        { "expect music \"none\"", new ExpectCommand(1, new MusicCondition("none")) },
        { "expect playing horn_*", new ExpectCommand(1, new PlayingCondition("horn_*")) },
        { "expect pref audio.volume == 0.8", new ExpectCommand(1, new PrefCondition("audio.volume", new NumberValue(0.8))) },
        { "expect pref lang == en", new ExpectCommand(1, new PrefCondition("lang", new StringValue("en"))) },
        { "expect pref code == \"42\"", new ExpectCommand(1, new PrefCondition("code", new StringValue("42"))) },
        { "expect-log engine started", new ExpectLogCommand(1, "engine started") },
        { "expect-log gear   up   # shifted", new ExpectLogCommand(1, "gear   up") },
        { "expect-log can't start", new ExpectLogCommand(1, "can't start") },
        { "expect-log \" gear #3 \\\"on\\\" \" # quoted keeps it all", new ExpectLogCommand(1, " gear #3 \"on\" ") },
        { "pause", new PauseCommand(1) },
        { "resume", new ResumeCommand(1) },
        { "quit # done", new QuitCommand(1) },
    };

    [Theory]
    [MemberData(nameof(ValidLines))]
    public void Line_parses_to_its_command_and_the_command_text_parses_back(string line, ScriptCommand expected)
    {
        // The two commands are separate objects, so this relies on equality by value, down to
        // targets, conditions and numbers. For example, 'expect-log gear   up   # shifted' must
        // give the text 'gear   up': the inner spaces stay, while the comment and the spaces
        // before it go.
        Assert.Equal(expected, ParseOne(line));
        Assert.Equal(expected, ParseOne(expected.ToString()));
    }

    /// <summary>
    /// The line number is not part of the text, as the row built with 4 shows. Path parts go in
    /// single quotes if they hold a space or start with @, while text targets use double quotes
    /// with backslash escapes. The waitfor row writes the timeout 10 after the tolerance 0.1;
    /// without it, 0.1 would be read back as the timeout. A string pref value is quoted even when
    /// it is a plain word such as en.
    /// </summary>
    public static TheoryData<ScriptCommand, string> CommandTexts => new()
    {
        { new ExpectCommand(4, new VisibleCondition(new PathTarget("ScreenHome", "btnSetting"))), "expect visible ScreenHome/btnSetting" },
        { new TapCommand(1, new PathTarget("Scroll View", "Viewport", "@Content")), "tap 'Scroll View'/Viewport/'@Content'" },
        { new TapCommand(1, new TextTarget("say \"hi\" \\o/")), "tap \"say \\\"hi\\\" \\\\o/\"" },
        { new TapCommand(1, new PositionTarget(-450, 185.5f)), "tap @-450,185.5" },
        { new KeyCommand(1, Key.D0), "key 0" },
        { new WaitForCommand(1, new PropCondition(Needle, PropName.X, CompareOp.Equal, new NumberValue(5), 0.1), 10), "waitfor prop Gauge/Needle x == 5 0.1 10" },
        { new ExpectCommand(1, new PrefCondition("lang", new StringValue("en"))), "expect pref lang == \"en\"" },
        { new ExpectCommand(1, new MusicCondition("none")), "expect music \"none\"" },
        { new ExpectLogCommand(1, "gear #3"), "expect-log \"gear #3\"" },
        { new ShotCommand(1, "my shot.png"), "shot \"my shot.png\"" },
    };

    /// <summary>
    /// Compares plain strings without parsing, so a change in quoting or number format shows up
    /// here even when the new text would still parse to an equal command.
    /// </summary>
    [Theory]
    [MemberData(nameof(CommandTexts))]
    public void Command_reads_as_script_text(ScriptCommand command, string expected) =>
        Assert.Equal(expected, command.ToString());
}
