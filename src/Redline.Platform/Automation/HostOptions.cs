using System.Text;

namespace Redline.Platform.Automation;

/// <summary>The host's command line. Unset paths are null; the host picks its defaults for them.</summary>
public sealed record HostOptions
{
    public const double DefaultFixedDt = 1.0 / 60;

    public bool Headless { get; init; }

    public string? DataDir { get; init; }

    public string? SettingsFile { get; init; }

    public int? Seed { get; init; }

    public double FixedDt { get; init; } = DefaultFixedDt;

    public string? ScriptFile { get; init; }

    public string? DumpTreeFile { get; init; }

    public string? AudioOutFile { get; init; }

    public string? ShotDir { get; init; }

    public bool Help { get; init; }

    /// <summary>The usage text of the host's own options.</summary>
    public static string Usage { get; } = UsageWith<HostOptions>([]);

    /// <summary>The usage text of the host's options followed by the app's own.</summary>
    public static string UsageWith<TApp>(IReadOnlyList<CommandOption<TApp>> appOptions)
    {
        // The app's options sit among the host's, with help last.
        var host = HostOptionTable.All.Select(o => (o.Synopsis, o.Description)).ToList();
        var lines = host[..^1].Concat(appOptions.Select(o => (o.Synopsis, o.Description))).Append(host[^1]).ToList();
        int width = lines.Max(l => l.Synopsis.Length) + 2;
        var usage = new StringBuilder().AppendLine("Usage: Redline [options]").AppendLine().AppendLine("Options:");
        foreach (var (synopsis, description) in lines)
            usage.Append("  ").Append(synopsis.PadRight(width)).AppendLine(description);
        return usage.ToString();
    }

    /// <summary>Reads the host's options only.</summary>
    /// <exception cref="OptionsException">On an unknown option, a missing or bad value, or a stray argument.</exception>
    public static HostOptions Parse(string[] args) => Parse<HostOptions>(args, [], new HostOptions()).Host;

    /// <summary>
    /// Reads <c>--name value</c> and <c>--name=value</c>, each option at most once: the host's options into
    /// <see cref="HostOptions"/>, the app's own into its record, starting from <paramref name="appDefaults"/>.
    /// </summary>
    /// <exception cref="OptionsException">On an unknown option, a missing or bad value, or a stray argument.</exception>
    public static (HostOptions Host, TApp App) Parse<TApp>(string[] args, IReadOnlyList<CommandOption<TApp>> appOptions, TApp appDefaults)
    {
        var host = new HostOptions();
        var app = appDefaults;
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith('-'))
                throw new OptionsException($"unexpected argument '{arg}' (see --help)");
            int equals = arg.IndexOf('=');
            string name = equals < 0 ? arg : arg[..equals];
            string? value = equals < 0 ? null : arg[(equals + 1)..];
            if (HostOptionTable.All.FirstOrDefault(o => o.Matches(name)) is { } hostOption)
                host = hostOption.Apply(host, ValueOf(hostOption.Name, hostOption.IsFlag, hostOption.Synopsis, value, args, ref i, seen));
            else if (appOptions.FirstOrDefault(o => o.Matches(name)) is { } appOption)
                app = appOption.Apply(app, ValueOf(appOption.Name, appOption.IsFlag, appOption.Synopsis, value, args, ref i, seen));
            else
                throw new OptionsException($"unknown option '{name}' (see --help)");
        }
        return (host, app);
    }

    private static string ValueOf(string name, bool isFlag, string synopsis, string? value, string[] args, ref int i, HashSet<string> seen)
    {
        if (!seen.Add(name))
            throw new OptionsException($"{name} is given more than once");
        if (isFlag && value is not null)
            throw new OptionsException($"{name} takes no value");
        // A following option means the value was forgotten, not that it is the value.
        if (!isFlag && value is null && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            value = args[++i];
        if (!isFlag && string.IsNullOrEmpty(value))
            throw new OptionsException($"{name} needs a value: {synopsis}");
        return value ?? "";
    }

    /// <summary>$XDG_DATA_HOME/redline, else ~/.local/share/redline.</summary>
    public static string DefaultDataDir() => DefaultDataDir(Environment.GetEnvironmentVariable);

    internal static string DefaultDataDir(Func<string, string?> environment)
    {
        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome))
            return Path.Combine(dataHome, "redline");
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home)
            ? throw new OptionsException("cannot find a data directory: set HOME or XDG_DATA_HOME, or pass --data-dir")
            : Path.Combine(home, ".local", "share", "redline");
    }
}
