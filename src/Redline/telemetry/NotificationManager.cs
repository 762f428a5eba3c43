using Redline.Platform;
using Redline.Platform.Services.Notifications;

/// <summary>
/// Fills the month with reminders to come back: weekdays at 12:00 and 21:00, Saturdays and Sundays at
/// 11:00, 15:00, 19:00 and 22:00, planned at the first start of each month for the rest of it. Each is
/// handed to the user's timer service, which shows it with <c>--notify ID</c> even while the app is
/// closed; without one, the reminders that fall due while the app runs are shown by the app.
/// </summary>
public class NotificationManager : Behaviour
{
    public const string MonthKey = "monthNoti";
    public const string YearKey = "YeahNoti";
    public const string ProductName = "Redline";

    private static readonly RuntimeStatic<NotificationManager> registered = new();

    public NotificationConfig data = DefaultConfig();
    public List<string> contents = [.. DefaultContents];
    public bool isInited;
    public string channelId = "default_channel";
    public int monthNoti;
    public int yearNoti;
    public int target12am = 12;
    public int target9pm = 21;
    public int currentDay;
    public int currentMonth;
    public int currentYear;
    public DateTime dateValue;

    private DateTime createdAt;
    private readonly List<ReminderStore.Reminder> placed = [];
    // Read here, written by the background work when the timer service fails.
    private volatile bool timersUsable = true;
    private float nextDueCheck;
    private Task background = Task.CompletedTask;

    public static NotificationManager? instance => registered.Value.Exists() ? registered.Value : null;

    // Set for the whole process from the command line, as the scenes' options are.

    /// <summary>The user's timer service; none (the default, as in tests and headless runs) shows reminders only while the app runs.</summary>
    public static UserTimers? Timers { get; set; }

    /// <summary>Where reminders are shown; none only logs them.</summary>
    public static DesktopNotifications? Desktop { get; set; }

    /// <summary>The app was started from a reminder (<c>--from-notification</c>).</summary>
    public static bool OpenedFromNotification { get; set; }

    /// <summary>What a timer runs to show reminder <paramref name="id"/>.</summary>
    public static Func<string, IReadOnlyList<string>> NotifyCommand { get; set; } = id => [.. AppCommand(), "--data-dir", Platform.DataDirectory, "--notify", id];

    private ReminderStore Store => new(Platform.DataDirectory);

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy(Node);
            return;
        }
        registered.Value = this;
        Node.KeepAcrossScenes();
        createdAt = AppCalendar.Now;
        (currentDay, currentMonth, currentYear) = (createdAt.Day, createdAt.Month, createdAt.Year);
    }

    protected override void OnStart()
    {
        if (!isInited) OnInitChannelNoti();
        I_OnInit();
    }

    // Desktop notifications have no channels; registering them names them in the log.
    private void OnInitChannelNoti()
    {
        foreach (var entry in data.dataList) Log.Info($"Notifications: channel {entry.channelID} ({entry.channelName})");
        isInited = true;
    }

    private void I_OnInit()
    {
        monthNoti = Platform.Preferences.GetInt(MonthKey);
        yearNoti = Platform.Preferences.GetInt(YearKey);
        if ((monthNoti == 0 && yearNoti == 0) || currentYear > yearNoti || (currentYear == yearNoti && currentMonth > monthNoti))
            ScheduleNotification();
        else placed.AddRange(Store.Planned);
        if (OpenedFromNotification) ClearShown();
    }

    public void ScheduleNotification()
    {
        if (!isInited) OnInitChannelNoti();
        NotificationSchedule();
    }

    private void NotificationSchedule()
    {
        OnTimerService(timers => timers.CancelAll());
        placed.Clear();
        var hour = createdAt.Hour;
        monthNoti = currentMonth;
        yearNoti = currentYear;
        Platform.Preferences.SetInt(MonthKey, monthNoti);
        Platform.Preferences.SetInt(YearKey, yearNoti);
        Platform.Preferences.Save();

        var days = DateTime.DaysInMonth(currentYear, currentMonth);
        for (var day = currentDay; day <= days; day++)
        {
            dateValue = new DateTime(currentYear, currentMonth, day);
            var weekend = dateValue.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
            if (weekend) Log.Error(string.Format("===date: {0}", dateValue.DayOfWeek));
            foreach (var (type, at) in RemindersOf(day == currentDay, weekend, hour)) SendNotification(type, FireTime(at));
        }
        List<ReminderStore.Reminder> planned = [.. placed];
        InBackground(() => Store.ReplacePlanned(planned));
        Log.Info($"Notifications: {placed.Count} reminders planned to the end of the month.");
    }

    private IEnumerable<(NotiType, int)> RemindersOf(bool today, bool weekend, int hour)
    {
        if (!weekend)
        {
            if (!today || hour <= 11) yield return (NotiType.DAILY_12_AM, target12am);
            if (!today || hour <= 20) yield return (NotiType.DAILY_9_PM, target9pm);
            yield break;
        }
        if (!today || hour <= 10) yield return (NotiType.WEEKEND_11AM, 11);
        if (!today || hour <= 14) yield return (NotiType.WEEKEND_15PM, 15);
        if (!today || hour <= 18) yield return (NotiType.WEEKEND_19PM, 19);
        if (!today || hour <= 21) yield return (NotiType.WEEKEND_22PM, 22);
    }

    private DateTime FireTime(int hour)
    {
        var date = createdAt.AddDays(dateValue.Day - currentDay);
        return new DateTime(date.Year, date.Month, date.Day, hour, 0, 0, DateTimeKind.Local);
    }

    public void SendNotification(NotiType type, DateTime fireTime)
    {
        if (data.FindByType(type) is null) return;
        try
        {
            var body = contents[GameRandom.Range(0, contents.Count)];
            var reminder = new ReminderStore.Reminder($"{fireTime:yyyyMMddHH}-{(int)type}", fireTime, ProductName, body);
            placed.Add(reminder);
            var command = NotifyCommand(reminder.Id);
            OnTimerService(timers => timers.Schedule(reminder.Id, fireTime, command));
        }
        catch (Exception e)
        {
            Log.Error($"Notifications: the {type} reminder at {fireTime:g} was not placed: {e.Message}");
        }
    }

    /// <summary>The reminders' file writes and the timer service's calls so far; done when they all are.</summary>
    internal Task BackgroundWork => background;

    // A timer service call runs a program and waits for it, a month of them a good part of a second, and the
    // first file write costs tens of milliseconds: they go one after another on a worker thread, so the
    // loading scene keeps moving meanwhile.
    private void InBackground(Action work)
    {
        background = background.ContinueWith(_ =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Error($"Notifications: {e.Message}");
            }
        }, TaskScheduler.Default);
    }

    // The first call that fails ends the timer service's use for the run.
    private void OnTimerService(Func<UserTimers, bool> call)
    {
        if (Timers is not { } userTimers) return;
        InBackground(() =>
        {
            if (!timersUsable) return;
            try
            {
                if (call(userTimers)) return;
            }
            catch (Exception e)
            {
                Log.Error($"Notifications: the user timer service failed: {e.Message}");
            }
            TimersUnusable();
        });
    }

    // A month's reminders are all planned or none are: a run closed at once still finishes handing them over.
    protected override void OnAppQuit() => background.Wait(TimeSpan.FromSeconds(30));

    private void TimersUnusable()
    {
        if (!timersUsable) return;
        timersUsable = false;
        Log.Warning($"Notifications: reminders arrive only while Redline runs: the user timer service cannot be used ({UserTimers.LastError}).");
    }

    // Reminders not handed to a timer service are shown by the app when they fall due while it runs.
    protected override void OnUpdate()
    {
        if ((Timers is not null && timersUsable) || Time.UnscaledTime < nextDueCheck) return;
        nextDueCheck = Time.UnscaledTime + 1;
        var now = AppCalendar.Now;
        // A plain walk, not a query: this runs every second of the whole run and must not make garbage.
        for (var i = 0; i < placed.Count;)
        {
            var reminder = placed[i];
            if (reminder.Time > now || reminder.Time <= createdAt)
            {
                i++;
                continue;
            }
            placed.RemoveAt(i);
            _ = Show(reminder, Store, Desktop);
        }
    }

    /// <summary>Shows one reminder and remembers its id for clearing; on a desktop without notifications it is only logged.</summary>
    public static async Task Show(ReminderStore.Reminder reminder, ReminderStore store, DesktopNotifications? desktop)
    {
        Log.Info($"Notifications: {reminder.Id}: {reminder.Body}");
        if (desktop is null) return;
        if (await desktop.ShowAsync(reminder.Title, reminder.Body).ConfigureAwait(false) is { } id) store.AddShown(id);
    }

    private void ClearShown()
    {
        var store = Store;
        var shown = store.Shown;
        store.ClearShown();
        if (shown.Count > 0) _ = Desktop?.CloseAsync(shown);
    }

    private static IEnumerable<string> AppCommand()
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var entry = System.Reflection.Assembly.GetEntryAssembly()?.Location;
        return Path.GetFileNameWithoutExtension(host) == "dotnet" && entry is { Length: > 0 } ? [host, entry] : [host];
    }

    private static NotificationConfig DefaultConfig() => new()
    {
        dataList =
        [
            new(NotiType.DAILY_12_AM, "daily_noon", "Midday drive", "A lunchtime reminder", "icon_small", "icon_large"),
            new(NotiType.DAILY_9_PM, "daily_evening", "Evening drive", "An evening reminder", "icon_small", "icon_large"),
            new(NotiType.WEEKEND_11AM, "weekend", "Weekend drives", "Weekend reminders", "icon_small", "icon_large"),
            new(NotiType.WEEKEND_15PM, "weekend", "Weekend drives", "Weekend reminders", "icon_small", "icon_large"),
            new(NotiType.WEEKEND_19PM, "weekend", "Weekend drives", "Weekend reminders", "icon_small", "icon_large"),
            new(NotiType.WEEKEND_22PM, "weekend", "Weekend drives", "Weekend reminders", "icon_small", "icon_large"),
        ],
    };

    private static readonly string[] DefaultContents =
    [
        "Your supercar is warmed up and waiting. Take it for a spin!",
        "The garage door is open: turn the key and hear that engine roar.",
        "New day, new drive. Which car are you taking out?",
        "Sirens, horns and V12s: the sound board is ready when you are.",
        "Fuel's topped up. Time for a quick lap?",
    ];
}
