using System.ComponentModel;
using System.Diagnostics;

namespace Redline.Platform.Services;

/// <summary>
/// Opens the desktop's network settings with the first of a fixed list of settings programs that is
/// installed. Nothing from outside reaches the command line: the programs and their arguments are ours.
/// </summary>
public static class NetworkSettings
{
    private static readonly string[][] Programs =
    [
        ["nm-connection-editor"],
        ["gnome-control-center", "wifi"],
        ["systemsettings", "kcm_networkmanagement"],
    ];

    /// <summary>Starts the settings program and returns its command line, or null when none could be started.</summary>
    /// <param name="searchPath">The folders to look in, as in PATH (PATH itself by default).</param>
    public static string? Open(string? searchPath = null)
    {
        var folders = (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (var program in Programs)
        {
            if (Find(program[0], folders) is not { } file) continue;
            var start = new ProcessStartInfo(file) { UseShellExecute = false };
            foreach (var argument in program[1..]) start.ArgumentList.Add(argument);
            try
            {
                using var process = Process.Start(start);
                return string.Join(' ', program);
            }
            catch (Win32Exception e)
            {
                Log.Warning($"Network settings: {file} could not be started: {e.Message}");
            }
        }
        return null;
    }

    private static string? Find(string name, IEnumerable<string> folders) =>
        folders.Where(Path.IsPathRooted).Select(folder => Path.Combine(folder, name)).FirstOrDefault(IsExecutable);

    private static bool IsExecutable(string file) =>
        File.Exists(file) && !OperatingSystem.IsWindows() && (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
