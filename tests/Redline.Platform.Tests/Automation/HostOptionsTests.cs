/*
 * Checks how command-line arguments become a HostOptions value, how bad ones are refused with an
 * OptionsException, and what the usage text lists. Results are compared as whole records, so an
 * option that also changed another property would fail. An app can pass its own option table and
 * starting value to Parse, which then returns the host's and the app's options as a pair. The last
 * tests cover paths checked against the disk and the default data folder.
 */
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Platform.Tests.Automation;

public class HostOptionsTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        HostOptions options = HostOptions.Parse([]);

        Assert.Equal(new HostOptions(), options);
        Assert.False(options.Headless);
        Assert.Null(options.Seed);
        Assert.Null(options.DataDir);
        Assert.Equal(1.0 / 60, options.FixedDt);
    }

    /// <summary>
    /// A value may follow as the next argument or after an equals sign, and only the first equals
    /// sign splits, so "--script=a=b.txt" names "a=b.txt". A single dash can begin a value, as in
    /// "--seed -3". One second is the largest step allowed, and the .wav ending is accepted in
    /// capitals.
    /// </summary>
    public static TheoryData<string[], HostOptions> ValidArguments => new()
    {
        { ["--headless"], new HostOptions { Headless = true } },
        { ["--seed", "7"], new HostOptions { Seed = 7 } },
        { ["--seed=7"], new HostOptions { Seed = 7 } },
        { ["--seed", "-3"], new HostOptions { Seed = -3 } },
        { ["--fixed-dt", "0.01"], new HostOptions { FixedDt = 0.01 } },
        { ["--fixed-dt=1"], new HostOptions { FixedDt = 1 } },
        { ["--script=a=b.txt"], new HostOptions { ScriptFile = "a=b.txt" } },
        { ["--data-dir=/tmp/my data"], new HostOptions { DataDir = "/tmp/my data" } },
        { ["-h"], new HostOptions { Help = true } },
        { ["--help"], new HostOptions { Help = true } },
        {
            ["--headless", "--data-dir", "data", "--settings", "stand-in.json", "--seed", "42", "--fixed-dt", "0.02",
             "--script", "demo.txt", "--dump-tree", "tree.json", "--audio-out", "mix.WAV", "--shot-dir", "shots"],
            new HostOptions
            {
                Headless = true, DataDir = "data", SettingsFile = "stand-in.json", Seed = 42, FixedDt = 0.02,
                ScriptFile = "demo.txt", DumpTreeFile = "tree.json", AudioOutFile = "mix.WAV", ShotDir = "shots",
            }
        },
    };

    [Theory]
    [MemberData(nameof(ValidArguments))]
    public void Parses(string[] args, HostOptions expected) => Assert.Equal(expected, HostOptions.Parse(args));

    /// <summary>
    /// An argument starting with two dashes is not taken as a value, so "--script --headless" lacks
    /// one. 99999999999 is beyond a 32-bit integer and is refused like text. "-h" and "--help"
    /// count as one option, so giving both is a repeat.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--nope" }, "unknown option '--nope'")]
    [InlineData(new[] { "-x" }, "unknown option '-x'")]
    [InlineData(new[] { "--nope=1" }, "unknown option '--nope'")]
    [InlineData(new[] { "demo.txt" }, "unexpected argument 'demo.txt'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed=" }, "--seed needs a value")]
    [InlineData(new[] { "--script", "--headless" }, "--script needs a value")]
    [InlineData(new[] { "--seed", "abc" }, "--seed: 'abc' is not a whole number")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed: '1.5' is not a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed: '99999999999' is not a whole number")]
    [InlineData(new[] { "--fixed-dt", "abc" }, "--fixed-dt: 'abc' is not a number of seconds")]
    [InlineData(new[] { "--fixed-dt", "NaN" }, "--fixed-dt: 'NaN' is not a number of seconds")]
    [InlineData(new[] { "--fixed-dt", "0" }, "--fixed-dt: 0 must be more than 0 and at most 1 second")]
    [InlineData(new[] { "--fixed-dt", "-0.1" }, "--fixed-dt: -0.1 must be more than 0")]
    [InlineData(new[] { "--fixed-dt", "1.5" }, "--fixed-dt: 1.5 must be more than 0 and at most 1 second")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--seed", "1", "--seed=2" }, "--seed is given more than once")]
    [InlineData(new[] { "-h", "--help" }, "--help is given more than once")]
    [InlineData(new[] { "--audio-out", "mix.mp3" }, "--audio-out: 'mix.mp3' must be a .wav file")]
    public void Bad_arguments_are_refused(string[] args, string message)
    {
        var error = Assert.Throws<OptionsException>(() => HostOptions.Parse(args));
        // Compares only the beginning, so a message may go on after the part listed.
        Assert.StartsWith(message, error.Message);
    }

    [Theory]
    [InlineData("--headless", "fixed clock")]
    [InlineData("--data-dir DIR", "~/.local/share/redline")]
    [InlineData("--settings FILE", "stand-in")]
    [InlineData("--seed N", "randomness")]
    [InlineData("--fixed-dt SECONDS", "1/60")]
    [InlineData("--script FILE", "automation script")]
    [InlineData("--dump-tree FILE", "JSON")]
    [InlineData("--audio-out FILE.wav", "WAV")]
    [InlineData("--shot-dir DIR", "shot")]
    [InlineData("-h, --help", "help")]
    public void Usage_describes_each_option_on_its_line(string synopsis, string descriptionPart)
    {
        // Assert.Single fails on no match as well as on two, so each option has exactly one line.
        // The space after the synopsis makes it end there, and the description must stand on that
        // same line.
        string line = Assert.Single(
            HostOptions.Usage.Split(Environment.NewLine),
            l => l.TrimStart().StartsWith(synopsis + " ", StringComparison.Ordinal));
        Assert.Contains(descriptionPart, line);
        Assert.StartsWith("Usage: Redline", HostOptions.Usage);
    }

    // The host knows nothing of an app's options; the app hands its own table to the parser.
    private sealed record DemoApp(bool Demo = false, string? Level = null);

    /// <summary>
    /// A null value name makes an option a flag, whose function ignores its second argument. Each
    /// function returns a changed copy of the record, so the parser can pass the result on from one
    /// option to the next.
    /// </summary>
    private static readonly CommandOption<DemoApp>[] DemoOptions =
    [
        new("--demo", null, "play the demo", (o, _) => o with { Demo = true }),
        new("--level", "NAME", "start on a level", (o, v) => o with { Level = v }),
    ];

    [Fact]
    public void An_apps_own_options_are_read_beside_the_hosts_and_listed_before_help()
    {
        var (host, app) = HostOptions.Parse(["--demo", "--headless", "--level=pit lane"], DemoOptions, new DemoApp());

        Assert.Equal(new HostOptions { Headless = true }, host);
        Assert.Equal(new DemoApp(Demo: true, Level: "pit lane"), app);
        var lines = HostOptions.UsageWith(DemoOptions).Split(Environment.NewLine).Select(l => l.Trim()).ToList();
        var level = lines.FindIndex(l => l.StartsWith("--level NAME "));
        Assert.True(level > lines.FindIndex(l => l.StartsWith("--shot-dir")));
        // The app's last option comes directly before help, which places the table between the
        // host's options and the help line.
        Assert.StartsWith("-h, --help", lines[level + 1]);
        // The host's own Usage stays free of the app's options; only UsageWith adds them.
        Assert.DoesNotContain(HostOptions.Usage.Split(Environment.NewLine), l => l.Contains("--demo"));
    }

    [Theory]
    [InlineData(new[] { "--demo", "--demo" }, "--demo is given more than once")]
    [InlineData(new[] { "--level" }, "--level needs a value: --level NAME")]
    [InlineData(new[] { "--demo=1" }, "--demo takes no value")]
    public void An_apps_options_follow_the_same_rules(string[] args, string message)
    {
        var error = Assert.Throws<OptionsException>(() => HostOptions.Parse(args, DemoOptions, new DemoApp()));
        Assert.StartsWith(message, error.Message);
        // Without the app's table the same "--demo" is refused, so the earlier errors come from
        // the table's rules.
        Assert.Throws<OptionsException>(() => HostOptions.Parse(["--demo"]));
    }

    [Theory]
    [InlineData("--data-dir", "file", "is a file, not a folder")]
    [InlineData("--shot-dir", "file", "is a file, not a folder")]
    [InlineData("--script", "folder", "is a folder, not a file")]
    [InlineData("--dump-tree", "folder", "is a folder, not a file")]
    [InlineData("--audio-out", "folder.wav", "is a folder, not a file")]
    public void A_path_naming_the_wrong_kind_of_thing_is_refused_naming_it(string option, string name, string wrong)
    {
        var folder = Directory.CreateTempSubdirectory("redline-tests-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "file"), "");
            Directory.CreateDirectory(Path.Combine(folder, "folder"));
            // The audio option insists on a .wav name, so its folder needs that ending to be
            // refused for being a folder.
            Directory.CreateDirectory(Path.Combine(folder, "folder.wav"));
            var path = Path.Combine(folder, name);

            var error = Assert.Throws<OptionsException>(() => HostOptions.Parse([option, path]));

            Assert.Equal($"{option}: '{path}' {wrong}", error.Message);
            // A path where nothing exists yet is accepted, even for --script; an exception here
            // would fail the test. The .wav ending is kept for the audio case, which would
            // otherwise be refused for its name.
            HostOptions.Parse([option, Path.Combine(folder, "missing" + (name.EndsWith(".wav") ? ".wav" : ""))]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Only text is built from this path and the folder is not created; starting from the temp path
    /// makes it absolute.
    /// </summary>
    private static readonly string Home = Path.Combine(Path.GetTempPath(), "home");
    private static readonly string HomeDataDir = Path.Combine(Home, ".local", "share", "redline");

    /// <summary>
    /// Only an absolute data home is used, with "redline" added to it. Unset, empty and relative
    /// values fall back to .local/share/redline under the home folder.
    /// </summary>
    public static TheoryData<string?, string> DataHomes => new()
    {
        { Path.Combine(Path.GetTempPath(), "data"), Path.Combine(Path.GetTempPath(), "data", "redline") },
        { null, HomeDataDir },
        { "", HomeDataDir },
        { Path.Combine("relative", "data"), HomeDataDir },
    };

    [Theory]
    [MemberData(nameof(DataHomes))]
    public void Default_data_dir_prefers_an_absolute_xdg_data_home(string? dataHome, string expected)
    {
        // Passed in as the variable lookup, so the result does not depend on the environment of
        // the machine running the test.
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => dataHome,
            "HOME" => Home,
            _ => null,
        };

        Assert.Equal(expected, HostOptions.DefaultDataDir(Environment));
    }
}
