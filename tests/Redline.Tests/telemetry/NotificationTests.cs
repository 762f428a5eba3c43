/*
 * Checks which reminders are planned, which timer commands are issued for them and how they reach
 * the desktop. Start runs the app on a chosen date and returns once its background work is done,
 * so the stored plan and the timer log can be read straight away. A shell script takes the place
 * of the timer tools and logs each call, and a private bus takes the place of the user's session.
 * Several starts within a test share one data directory, which is how a later start sees what an
 * earlier one planned.
 */
using Redline.Platform;
using Redline.Platform.Services;
using Redline.Platform.Services.Notifications;
using Xunit;

namespace Redline.Tests.Telemetry;

using Platform = Redline.Platform.Platform;

/// <summary>The month of reminders, the timers planned for them, and their desktop notifications on a private session bus.</summary>
public class NotificationTests : IDisposable
{
    /// <summary>
    /// Holds the app's data, its settings file, the fake tool and the tool's log, all removed
    /// together at the end.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("redline-notify-").FullName;
    private readonly string timerLog;

    public NotificationTests()
    {
        timerLog = Path.Combine(data, "timers.log");
        var fake = Path.Combine(data, "timer-tool");
        // The script appends its own name and arguments as one line for each call, so the number
        // of log lines is the number of timer commands.
        File.WriteAllText(fake, $"#!/bin/sh\necho \"$(basename \"$0\") $*\" >> '{timerLog}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        NotificationManager.Timers = new UserTimers("redline-reminder", systemdRun: fake, systemctl: fake);
    }

    /// <summary>
    /// NotificationManager keeps these in static members, so they are reset to stop them reaching
    /// the next test.
    /// </summary>
    public void Dispose()
    {
        NotificationManager.Timers = null;
        NotificationManager.Desktop = null;
        NotificationManager.OpenedFromNotification = false;
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_first_start_on_a_wednesday_afternoon_plans_the_rest_of_the_month()
    {
        using var host = Start("2026-06-10T13:30:00");
        var planned = new ReminderStore(data).Planned;

        // At 13:30 the weekday reminder of 12:00 has passed, so only the one at 21:00 is left for
        // the first day.
        Assert.Equal([new DateTime(2026, 6, 10, 21, 0, 0)], planned.Where(r => r.Time.Day == 10).Select(r => r.Time));
        // The range starts at 11 and holds 20 days, so it ends on 30 June, the last day of the
        // month.
        foreach (var day in Enumerable.Range(11, 20))
        {
            var date = new DateTime(2026, 6, day);
            int[] hours = date.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday ? [11, 15, 19, 22] : [12, 21];
            Assert.Equal(hours, planned.Where(r => r.Time.Date == date).Select(r => r.Time.Hour));
        }
        Assert.All(planned, r => Assert.Equal("Redline", r.Title));
        Assert.Equal(6, Platform.Preferences.GetInt(NotificationManager.MonthKey));
        Assert.Equal(2026, Platform.Preferences.GetInt(NotificationManager.YearKey));

        var timers = File.ReadAllLines(timerLog);
        // One wildcard stop clears the earlier timers before new ones are made, so the log has one
        // line more than there are reminders.
        Assert.Equal("timer-tool --user stop redline-reminder-*.timer", timers[0]);
        Assert.Equal(planned.Count, timers.Length - 1);
        var first = planned[0];
        Assert.StartsWith($"timer-tool --user --collect --quiet --unit=redline-reminder-{first.Id} --on-calendar=2026-06-10 21:00:00 --timer-property=AccuracySec=1s -- ", timers[1]);
        Assert.EndsWith($"--data-dir {data} --notify {first.Id}", timers[1]);
    }

    /// <summary>
    /// 30 July 2026 is a Thursday: at 09:00 two reminders remain that day and two on Friday, so one
    /// stop and four timers. On 31 January at 23:00 even the weekend's 22:00 has passed, which
    /// leaves the stop alone.
    /// </summary>
    public static TheoryData<string, string, int, int> LaterStarts => new()
    {
        // first start, second start, reminders after the second, timer calls the second start made
        { "2026-06-10T13:30:00", "2026-06-20T09:00:00", 0, 0 },
        { "2026-06-10T13:30:00", "2026-07-30T09:00:00", 2 + 2, 1 + 4 },
        { "2026-12-10T13:30:00", "2027-01-31T23:00:00", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(LaterStarts))]
    public void Later_starts_plan_again_only_in_a_new_month(string first, string second, int reminders, int timerCalls)
    {
        // Started and closed at once, only to leave a plan and a log on disk for the second start
        // to find.
        using (Start(first)) { }
        var before = File.ReadAllLines(timerLog).Length;
        var plannedBefore = new ReminderStore(data).Planned;

        using var host = Start(second);
        var planned = new ReminderStore(data).Planned;
        var secondAt = DateTime.Parse(second);
        // Within the same month the old plan must survive unchanged, so that row's reminder count
        // of 0 is not compared.
        if (timerCalls == 0) Assert.Equal(plannedBefore, planned);
        else Assert.Equal(reminders, planned.Count);
        Assert.Equal(timerCalls, File.ReadAllLines(timerLog).Length - before);
        if (timerCalls > 0) Assert.Equal((secondAt.Month, secondAt.Year), (Platform.Preferences.GetInt(NotificationManager.MonthKey), Platform.Preferences.GetInt(NotificationManager.YearKey)));
    }

    [SkippableFact]
    public async Task A_planned_reminder_arrives_on_the_session_bus_and_opening_from_it_clears_it()
    {
        Skip.IfNot(PrivateSessionBus.Available, "dbus-daemon is not installed");
        using var bus = PrivateSessionBus.Start();
        await bus.ServeNotificationsAsync();
        using (Start("2026-06-10T13:30:00")) { }
        var reminder = new ReminderStore(data).Planned[0];

        using var desktop = new DesktopNotifications("Redline", "redline", bus.Address);
        // The run returns 0 when the reminder was shown and 1 when the id is not in the plan.
        Assert.Equal(0, NotifyRun.Run(data, reminder.Id, desktop));
        Assert.Equal([("Redline", "Redline", reminder.Body)], bus.Shown);
        Assert.Equal(1, NotifyRun.Run(data, "no-such-reminder", desktop));

        NotificationManager.Desktop = desktop;
        // Makes the next start behave as if a click on the notification had opened the app. It
        // must then close id 1, the first the bus gave out, and empty the stored list of shown
        // ones.
        NotificationManager.OpenedFromNotification = true;
        using (var host = Start("2026-06-10T14:00:00"))
        {
            // The close request crosses the bus in real time, so the test polls for up to ten
            // seconds while the host is still open.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (bus.Closed.Count == 0 && DateTime.UtcNow < deadline) await Task.Delay(20);
        }
        Assert.Equal([1u], bus.Closed);
        Assert.Empty(new ReminderStore(data).Shown);
    }

    /// <summary>
    /// One case has a bus without a notification server, the other a socket path where no bus
    /// listens. The second checks only the fixed start of the line, as the rest depends on the
    /// connection error.
    /// </summary>
    [SkippableTheory]
    [InlineData(false, "Notifications: not shown on the desktop: no notification server on the session bus.")]
    [InlineData(true, "Notifications: not shown on the desktop: ")]
    public async Task Without_a_notification_server_or_a_bus_one_line_says_so(bool noBus, string line)
    {
        Skip.IfNot(PrivateSessionBus.Available, "dbus-daemon is not installed");
        using var bus = PrivateSessionBus.Start();
        using var desktop = new DesktopNotifications("Redline", "redline", noBus ? $"unix:path={data}/no-bus" : bus.Address);
        var before = Log.Entries.Count;
        // Both calls must return null, yet only one line may be logged.
        Assert.Null(await desktop.ShowAsync("Redline", "one"));
        Assert.Null(await desktop.ShowAsync("Redline", "two"));
        Assert.Single(Log.Entries.Skip(before), e => e.Message.StartsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_user_timer_service_it_says_once_and_shows_reminders_that_fall_due_while_it_runs()
    {
        NotificationManager.Timers = new UserTimers("redline-reminder", systemdRun: Path.Combine(data, "missing"), systemctl: Path.Combine(data, "missing"));
        // Ten seconds before 21:00, so stepping 15 seconds carries the clock past a due reminder.
        // Its id starts with date and hour: 2026061021 is 10 June 2026, 21:00.
        using var host = Start("2026-06-10T20:59:50");
        host.StepSeconds(15);
        Assert.Single(Log.Entries, e => e.Message.StartsWith("Notifications: reminders arrive only while Redline runs", StringComparison.Ordinal));
        Assert.Contains(Log.Entries, e => e.Message.StartsWith("Notifications: 2026061021-2: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The settings file carries the clock's date, so it is written before the services open and
    /// read it. The caller owns the returned host and must dispose it.
    /// </summary>
    private HeadlessHost Start(string now)
    {
        var host = new HeadlessHost(data);
        var file = Path.Combine(data, "settings.json");
        File.WriteAllText(file, $$"""{"clock.now": "{{now}}"}""");
        StandInServices.Open(host.Runtime, file, askSystemForNetwork: false);
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.Start(AppScenes.Definition.FirstScene);
        host.Step(2);
        // The reminders' file and the timer service are written on a worker thread; they are read once it is done.
        Assert.True(NotificationManager.instance!.BackgroundWork.Wait(TimeSpan.FromSeconds(30)), "the reminders were not handed over");
        return host;
    }
}
