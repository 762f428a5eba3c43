/*
 * Covers three small pieces of the app: the offline warning, the launcher of the system's network
 * settings, and the buttons that lead from the win and lose popups to the home screen. The warning
 * is steered by rewriting the app's settings between online and offline. The launcher is given a
 * folder of tiny shell scripts in place of real programs, each of which records how it was called.
 * The popup test builds its own host and puts the dashboard on screen before it opens the popup.
 */
using Redline.Platform;
using Redline.Platform.Services;
using Xunit;

namespace Redline.Tests.Popups;

/// <summary>The offline warning following the network, the launcher of the network settings, and the small popups' ways home.</summary>
public class SmallPopupsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("redline-popups-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_offline_warning_covers_the_app_while_offline_and_leaves_when_the_network_is_back()
    {
        using var app = new Ads.AdvertApp("""{"online": false}""", settle: 0);
        var warning = app.Host.Find<PopupNointernet>()!;
        app.Step(0.1);
        Assert.True(warning.isShow);
        // The back key must not dismiss the warning; it goes when the network returns.
        app.Host.RunScript("""
            expect visible NoInternetCanvas/panel/Frame/btnOk
            key back
            expect visible NoInternetCanvas/panel
            """);

        app.Rewrite("""{"online": true}""");
        Assert.False(warning.isShow);
        app.Host.RunScript("expect hidden NoInternetCanvas/panel");

        // It was built in the loading scene and lives on in the main scene.
        app.Rewrite("""{"online": false}""");
        Assert.True(warning.isShow);
        Assert.Equal(AppScenes.Home, app.Host.Runtime.Scenes.Active.Name);
    }

    /// <summary>
    /// The order of preference is the launcher's, and a file without execute permission is passed
    /// over: in the third row nm-connection-editor is there but may not be run, so systemsettings
    /// is started. Null means nothing could be started.
    /// </summary>
    public static TheoryData<string[], string?> Installed => new()
    {
        // programs installed (a trailing ! is a file that may not be run), the command started
        { ["nm-connection-editor", "gnome-control-center", "systemsettings"], "nm-connection-editor" },
        { ["gnome-control-center", "systemsettings"], "gnome-control-center wifi" },
        { ["nm-connection-editor!", "systemsettings"], "systemsettings kcm_networkmanagement" },
        { ["nm-connection-editor!"], null },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(Installed))]
    public void The_first_installed_settings_program_is_started_with_its_fixed_arguments(string[] installed, string? started)
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        var record = Path.Combine(folder, "started.txt");
        foreach (var entry in installed)
        {
            var name = entry.TrimEnd('!');
            var file = Path.Combine(bin, name);
            // The script writes its own name and arguments to the record file, so the test can
            // compare the whole command line.
            File.WriteAllText(file, $"#!/bin/sh\necho \"{name} $*\" > '{record}'\n");
            // A newly written file has no execute permission on Unix, so an entry with the
            // trailing ! is simply left as it is. SetUnixFileMode throws on Windows, hence the
            // guard.
            if (!entry.EndsWith('!') && !OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        // A relative folder in the search path is never looked in.
        Assert.Equal(started, NetworkSettings.Open($"bin:{bin}"));
        if (started is null) return;
        // The program runs in a process of its own, and the shell creates the file before echo
        // fills it. Waiting for the closing newline avoids reading it empty or half written; after
        // ten seconds the comparison below fails instead of hanging.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!(File.Exists(record) && File.ReadAllText(record).EndsWith('\n')) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        // Without arguments the script leaves a space after the name, which Trim removes along
        // with the newline.
        Assert.Equal(started, File.ReadAllText(record).Trim());
    }

    [Theory]
    [InlineData("PopupWin", "btnNext")]
    [InlineData("PopupLose", "btnHome")]
    public void From_the_dashboard_the_small_popups_go_back_to_the_home_screen(string popup, string button)
    {
        using var host = new HeadlessHost();
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
        var manager = UIManager.Instance;
        // Swaps home for the dashboard, so that the popup's button has to hide ScreenInGame and
        // bring ScreenHome back itself.
        manager.HideScreen<ScreenHome>();
        manager.ShowScreen<ScreenInGame>();
        manager.dicPopups[popup].OnShow();

        host.RunScript($"""
            wait 0.3
            tap {popup}/Frame/{button}
            wait 0.3
            expect hidden {popup}
            expect hidden ScreenInGame
            expect visible ScreenHome
            """);
    }
}
