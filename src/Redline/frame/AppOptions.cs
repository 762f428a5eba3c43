/*
 * Describes the app's switches as an immutable record and a table that fills it. Each row joins an
 * option's name and help text to a function that returns a copy of the options with one property
 * changed, so applying rows in turn builds up the result without touching earlier copies.
 */
using Redline.Platform.Automation;

/// <summary>The app's own command-line options, read beside the host's.</summary>
public sealed record AppOptions
{
    public bool Console { get; init; }

    public bool Gallery { get; init; }

    public string? ExportSoundsDir { get; init; }

    public string? NotifyId { get; init; }

    public bool FromNotification { get; init; }

    public static IReadOnlyList<CommandOption<AppOptions>> Table { get; } =
    [
        new("--console", null, "place the debug console",
            (o, _) => o with { Console = true }),
        new("--gallery", null, "page through the generated art",
            (o, _) => o with { Gallery = true }),
        new("--export-sounds", "DIR", "write every sound clip as WAV and exit",
            (o, v) => o with { ExportSoundsDir = OptionPaths.Folder("--export-sounds", v) }),
        new("--notify", "ID", "show planned reminder ID as a desktop notification and exit (what its timer runs)",
            (o, v) => o with { NotifyId = v }),
        new("--from-notification", null, "start as opened from a reminder (clears those shown)",
            (o, _) => o with { FromNotification = true }),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Table, which it reads.
    /// </summary>
    public static string Usage { get; } = HostOptions.UsageWith(Table);
}
