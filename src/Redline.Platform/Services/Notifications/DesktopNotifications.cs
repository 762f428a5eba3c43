/*
 * Sends notifications to the desktop's notification server over D-Bus and closes them again by the
 * ids it handed out. ShowAsync and CloseAsync both get the bus from Connect, which opens it on
 * first use and keeps it for later calls until Dispose. Each then builds a message and awaits the
 * reply. Bus, I/O and invalid-operation failures don't reach the caller: they go to ReportOnce,
 * and ShowAsync answers null.
 */
using Tmds.DBus.Protocol;

namespace Redline.Platform.Services.Notifications;

/// <summary>
/// Desktop notifications through the freedesktop notification service on the session bus. Without a
/// session bus or a notification server the app says so once and goes on; nothing is retried in between.
/// </summary>
public sealed class DesktopNotifications(string appName, string icon, string? busAddress = null) : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    private DBusConnection? connection;
    private bool reported;

    /// <summary>Shows a notification; returns its id, or null when it could not be shown.</summary>
    public async Task<uint?> ShowAsync(string summary, string body)
    {
        try
        {
            var bus = await Connect().ConfigureAwait(false);
            // The reply body is a single unsigned integer, the id the server gave this
            // notification; CloseAsync takes such ids.
            return await bus.CallMethodAsync(NotifyMessage(bus, summary, body), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException)
        {
            ReportOnce(e);
            return null;
        }
    }

    /// <summary>Closes notifications shown before (the server ignores ids it no longer shows).</summary>
    public async Task CloseAsync(IEnumerable<uint> ids)
    {
        try
        {
            var bus = await Connect().ConfigureAwait(false);
            // Calls go out one at a time, and the first to throw ends the loop, so the ids after
            // it are not sent.
            foreach (var id in ids) await bus.CallMethodAsync(CloseMessage(bus, id)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException)
        {
            ReportOnce(e);
        }
    }

    private MessageBuffer NotifyMessage(DBusConnection bus, string summary, string body)
    {
        using var writer = bus.GetMessageWriter();
        // The signature must match the writes below in order and type: s app name, u replaced id,
        // s icon, s summary, s body, as actions, a{sv} hints, i expiry.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(appName);
        // Id 0 replaces nothing, so the server makes a new notification.
        writer.WriteUInt32(0);
        writer.WriteString(icon);
        writer.WriteString(summary);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["desktop-entry"] = "redline" });
        // -1 leaves the display time to the server.
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection bus, uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection> Connect()
    {
        if (connection is not null) return connection;
        var address = busAddress ?? DBusAddress.Session
            ?? throw new InvalidOperationException("no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
        var bus = new DBusConnection(address);
        try
        {
            await bus.ConnectAsync().ConfigureAwait(false);
        }
        catch
        {
            // A connection that failed to open is disposed and not stored, so the next call starts
            // with a new one.
            bus.Dispose();
            throw;
        }
        return connection = bus;
    }

    private void ReportOnce(Exception e)
    {
        // The flag is never reset: after the first warning, later failures are silent even if a
        // notification was shown in between.
        if (reported) return;
        reported = true;
        // The bus itself gives this error when no program owns or can be started for the service
        // name.
        var why = e is DBusErrorReplyException { ErrorName: "org.freedesktop.DBus.Error.ServiceUnknown" }
            ? "no notification server on the session bus"
            : e.Message;
        Log.Warning($"Notifications: not shown on the desktop: {why}.");
    }

    public void Dispose() => connection?.Dispose();
}
