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

    public bool Console { get; init; }

    public bool Gallery { get; init; }

    public string? ExportSoundsDir { get; init; }

    public bool Help { get; init; }

    public static string Usage { get; } = BuildUsage();

    /// <summary>Reads <c>--name value</c> and <c>--name=value</c>; each option at most once.</summary>
    /// <exception cref="OptionsException">On an unknown option, a missing or bad value, or a stray argument.</exception>
    public static HostOptions Parse(string[] args)
    {
        var options = new HostOptions();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith('-'))
                throw new OptionsException($"unexpected argument '{arg}' (see --help)");
            int equals = arg.IndexOf('=');
            string name = equals < 0 ? arg : arg[..equals];
            HostOption option = HostOptionTable.Find(name)
                ?? throw new OptionsException($"unknown option '{name}' (see --help)");
            if (!seen.Add(option.Name))
                throw new OptionsException($"{option.Name} is given more than once");

            string? value = equals < 0 ? null : arg[(equals + 1)..];
            if (option.IsFlag && value is not null)
                throw new OptionsException($"{option.Name} takes no value");
            // A following option means the value was forgotten, not that it is the value.
            if (!option.IsFlag && value is null && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            if (!option.IsFlag && string.IsNullOrEmpty(value))
                throw new OptionsException($"{option.Name} needs a value: {option.Synopsis}");
            options = option.Apply(options, value ?? "");
        }
        return options;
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

    private static string BuildUsage()
    {
        int width = HostOptionTable.All.Max(o => o.Synopsis.Length) + 2;
        var usage = new StringBuilder().AppendLine("Usage: Redline [options]").AppendLine().AppendLine("Options:");
        foreach (HostOption option in HostOptionTable.All)
            usage.Append("  ").Append(option.Synopsis.PadRight(width)).AppendLine(option.Description);
        return usage.ToString();
    }
}
