/*
 * Checks that settings survive from one run of the app to the next through preferences.json.
 * RunApp plays a script against a data folder that belongs to the test, and later runs read what
 * earlier ones wrote there. Between and after the runs the tests open the file themselves to check
 * its exact contents. The restart test ends with a host in the test's own hands, to see that the
 * switches are obeyed and not merely displayed.
 */
using System.Text;
using System.Text.Json;
using Redline.Platform;
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Tests.Popups;

/// <summary>As a new user would: switch everything off in the popup, quit, start again.</summary>
public class SettingsRestartTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("redline-restart-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Returns the run's exit code, which the callers require to be 0. Each call is a complete
    /// start and quit; the shared folder is what links one to the next.
    /// </summary>
    private int RunApp(string script) =>
        HeadlessRun.Run(AppScenes.Definition, HostOptions.Parse(["--headless", "--data-dir", data]), Script.Parse(script, "restart"));

    [Fact]
    public void Switches_turned_off_in_the_popup_are_still_off_after_a_restart_and_in_force()
    {
        Assert.Equal(0, RunApp("""
            waitfor visible ScreenHome 10
            waitfor visible AdFullScreen/btnClose 10
            tap AdFullScreen/btnClose
            tap ScreenHome/btnSetting
            wait 0.5
            tap PopupSetting/btnSound
            tap PopupSetting/btnVibrate
            tap PopupSetting/btnFlash
            tap PopupSetting/btnClose
            wait 0.5
            expect hidden PopupSetting
            quit
            """));

        // The DataUser value is Base64 over UTF-8 JSON, so it is unwrapped in two steps before the
        // record can be read.
        using (var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json"))))
        {
            var json = Encoding.UTF8.GetString(Convert.FromBase64String(file.RootElement.GetProperty("DataUser").GetString()!));
            using var record = JsonDocument.Parse(json);
            string[] keys = ["isNoAd", "startTimeString", "isVibrationOn", "isFlashOn", "isSoundOn", "ListCarUnlocks"];
            // Compares sequences, so the order of the keys matters as well as their names. The
            // next check serialises the record again and wants identical text, which rules out
            // extra white space.
            Assert.Equal(keys, record.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.Equal(json, JsonSerializer.Serialize(record.RootElement));
            // The range 2..5 takes indexes 2, 3 and 4: vibration, flash and sound.
            Assert.Equal([false, false, false], keys[2..5].Select(k => record.RootElement.GetProperty(k).GetBoolean()));
            Assert.Equal([0, 1, 2], record.RootElement.GetProperty("ListCarUnlocks").EnumerateArray().Select(e => e.GetInt32()));
        }

        Assert.Equal(0, RunApp("""
            waitfor visible ScreenHome 10
            waitfor visible AdFullScreen/btnClose 10
            tap AdFullScreen/btnClose
            tap ScreenHome/btnSetting
            wait 0.5
            expect visible PopupSetting/iconSound_Off
            expect visible PopupSetting/iconVibrate_Off
            expect visible PopupSetting/iconFlash_Off
            expect hidden PopupSetting/iconSound_On
            quit
            """));

        // The third start on the same folder. The using declaration disposes the host when the
        // method ends, before Dispose deletes the folder beneath it.
        using var host = new HeadlessHost(data);
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
        Assert.True(host.StepUntil(() => DataManager.Current is not null));
        Assert.False(UserSwitches.Sound);
        Vibration.Vibrate();
        FlashManager.Instance.PressFlash(true);
        Assert.False(Flashlight.IsLit);
        Assert.Contains(Log.Entries, e => e.Message == "Vibration skipped: switched off in the settings.");
        Assert.Contains(Log.Entries, e => e.Message == "Flashlight left as it is: switched off in the settings.");
    }

    [Fact]
    public void A_damaged_preferences_file_or_stored_value_does_not_stop_the_app()
    {
        // The first text is cut off and does not parse as JSON at all. The second parses, but its
        // DataUser value is not Base64. Each overwrites what the run before it saved, and in both
        // cases the sound switch must come up on.
        foreach (var damage in new[] { "{\"DataUser\": 12", "{\"DataUser\": \"%%%\", \"Tutorial\": 1}" })
        {
            File.WriteAllText(Path.Combine(data, "preferences.json"), damage);

            Assert.Equal(0, RunApp("""
                waitfor visible ScreenHome 10
                waitfor visible AdFullScreen/btnClose 10
                tap AdFullScreen/btnClose
                tap ScreenHome/btnSetting
                wait 0.5
                expect visible PopupSetting/iconSound_On
                tap PopupSetting/btnSound
                quit
                """));
        }

        // Just the unparsable file is set aside whole. With the second one the bad value moves to
        // a DataUser.unreadable- name, and its neighbour Tutorial keeps its 1.
        Assert.Single(Directory.GetFiles(data, "preferences.json.corrupt-*"));
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.Equal("%%%", file.RootElement.EnumerateObject().Single(p => p.Name.StartsWith("DataUser.unreadable-")).Value.GetString());
        Assert.Equal(1, file.RootElement.GetProperty("Tutorial").GetInt32());
    }
}
