/*
 * Declares the host's options, each with the function that stores its value in HostOptions.
 * HostOptions.Parse looks an entry up by name and calls its Apply, which returns a changed copy or
 * throws OptionsException, so bad numbers and wrong kinds of path stop the start early.
 * HostOptions.UsageWith prints the same entries in table order.
 */
using System.Globalization;

namespace Redline.Platform.Automation;

/// <summary>Every option the host takes; parsing and the usage text both read this table.</summary>
internal static class HostOptionTable
{
    /// <summary>
    /// Keep --help last: UsageWith inserts the app's options just before the final entry.
    /// </summary>
    public static IReadOnlyList<CommandOption<HostOptions>> All { get; } =
    [
        new("--headless", null, "run without window or sound card on a fixed clock",
            (o, _) => o with { Headless = true }),
        new("--data-dir", "DIR", "where preferences, logs and the asset cache live (default $XDG_DATA_HOME/redline or ~/.local/share/redline)",
            (o, v) => o with { DataDir = OptionPaths.Folder("--data-dir", v) }),
        new("--settings", "FILE", "settings for the stand-in services",
            (o, v) => o with { SettingsFile = v }),
        new("--seed", "N", "seed of all randomness",
            (o, v) => o with { Seed = ParseSeed(v) }),
        new("--fixed-dt", "SECONDS", "headless time step (default 1/60)",
            (o, v) => o with { FixedDt = ParseFixedDt(v) }),
        new("--script", "FILE", "run an automation script",
            (o, v) => o with { ScriptFile = OptionPaths.File("--script", v) }),
        new("--dump-tree", "FILE", "write the node tree as JSON at the end",
            (o, v) => o with { DumpTreeFile = OptionPaths.File("--dump-tree", v) }),
        new("--audio-out", "FILE.wav", "write the mix to a WAV file",
            (o, v) => o with { AudioOutFile = OptionPaths.File("--audio-out", RequireWav(v)) }),
        new("--shot-dir", "DIR", "where the script's shot and dump commands write",
            (o, v) => o with { ShotDir = OptionPaths.Folder("--shot-dir", v) }),
        new("--help", null, "show this help and exit",
            (o, _) => o with { Help = true }, ShortName: "-h"),
    ];

    /// <summary>
    /// Accepts a sign, as in "-5", but no spaces, separators or decimals; a number outside the int
    /// range fails like any other bad text.
    /// </summary>
    private static int ParseSeed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
            ? seed
            : throw new OptionsException($"--seed: '{text}' is not a whole number");

    private static double ParseFixedDt(string text)
    {
        // TryParse accepts "NaN" and "Infinity" as well, hence the separate finiteness check.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double dt) || !double.IsFinite(dt))
            throw new OptionsException($"--fixed-dt: '{text}' is not a number of seconds");
        // Zero is refused because the clock would never advance; exactly 1 is still accepted.
        return dt is > 0 and <= 1
            ? dt
            : throw new OptionsException($"--fixed-dt: {text} must be more than 0 and at most 1 second");
    }

    /// <summary>
    /// Runs before OptionPaths.File sees the path. Case is ignored, so "mix.WAV" passes.
    /// </summary>
    private static string RequireWav(string path) =>
        path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)
            ? path
            : throw new OptionsException($"--audio-out: '{path}' must be a .wav file");
}
