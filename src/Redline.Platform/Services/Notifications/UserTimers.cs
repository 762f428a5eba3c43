using System.Diagnostics;
using System.Globalization;

namespace Redline.Platform.Services.Notifications;

/// <summary>
/// Hands reminders to the user's own timer service: one transient per-user systemd timer per reminder
/// (<c>systemd-run --user</c>), which runs the given command at its time even while the app is closed.
/// The programs run are fixed; the command's arguments go to them as separate arguments, never through a shell.
/// </summary>
public sealed class UserTimers(string unitPrefix, string systemdRun = "systemd-run", string systemctl = "systemctl")
{
    /// <summary>Plans one timer; false when the timer service cannot be used.</summary>
    public bool Schedule(string id, DateTime when, IReadOnlyList<string> command)
    {
        List<string> arguments =
        [
            "--user", "--collect", "--quiet",
            $"--unit={Unit(id)}",
            $"--on-calendar={when.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}",
            "--timer-property=AccuracySec=1s",
            "--",
            .. command,
        ];
        return Run(systemdRun, arguments);
    }

    /// <summary>Stops every timer this app planned.</summary>
    public bool CancelAll() => Run(systemctl, ["--user", "stop", $"{unitPrefix}-*.timer"]);

    private string Unit(string id) => $"{unitPrefix}-{id}";

    private static bool Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                LastError = $"{program} did not finish";
                return false;
            }
            LastError = process.ExitCode == 0 ? null : $"{program} failed: {errors.Result.Trim().Split('\n')[0]}";
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            LastError = $"{program} is not installed ({e.Message})";
            return false;
        }
    }

    /// <summary>Why the last call failed, for the log.</summary>
    public static string? LastError { get; private set; }
}
