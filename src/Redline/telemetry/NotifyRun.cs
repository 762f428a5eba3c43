using Redline.Platform;
using Redline.Platform.Services.Notifications;

/// <summary>What a reminder's timer runs (<c>--notify ID</c>): shows that reminder on the desktop and exits.</summary>
public static class NotifyRun
{
    public static int Run(string dataDirectory, string id, DesktopNotifications desktop)
    {
        var store = new ReminderStore(dataDirectory);
        if (store.Planned.FirstOrDefault(r => r.Id == id) is not { } reminder)
        {
            Console.Error.WriteLine($"Redline has no reminder '{id}' planned in {dataDirectory}.");
            return 1;
        }
        NotificationManager.Show(reminder, store, desktop).GetAwaiter().GetResult();
        return 0;
    }
}
