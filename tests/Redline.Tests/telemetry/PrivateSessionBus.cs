/*
 * Runs a separate dbus-daemon for a test, so notifications never touch the user's own session.
 * Start launches the daemon and reads its address; a test that needs a notification server then
 * calls ServeNotificationsAsync, which claims the well-known name and records what is shown and
 * closed. Without that call the bus works but nobody answers for notifications, which is a case
 * tested too.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Redline.Tests.Telemetry;

/// <summary>A session bus of the test's own (<c>dbus-daemon --session</c>), optionally with a small notification server that records what arrives.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process daemon;
    private DBusConnection? server;

    private PrivateSessionBus(Process daemon, string address)
    {
        this.daemon = daemon;
        Address = address;
    }

    public string Address { get; }

    public List<(string App, string Summary, string Body)> Shown { get; } = [];

    public List<uint> Closed { get; } = [];

    public static bool Available => File.Exists("/usr/bin/dbus-daemon");

    public static PrivateSessionBus Start()
    {
        var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        // With --nofork the daemon stays the process started here, so Dispose can kill it.
        // --print-address=1 writes the address to standard output.
        foreach (var argument in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" }) start.ArgumentList.Add(argument);
        var daemon = Process.Start(start)!;
        // Blocks until the daemon prints its address; a null means that it ended without printing
        // one.
        var address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address");
        return new PrivateSessionBus(daemon, address.Trim());
    }

    public async Task ServeNotificationsAsync()
    {
        server = new DBusConnection(Address);
        await server.ConnectAsync();
        // The handler is added before the name is claimed, so a call sent to that name cannot
        // arrive before there is something to answer it.
        server.AddMethodHandler(new NotificationServer(this));
        await server.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.Default);
    }

    public void Dispose()
    {
        server?.Dispose();
        if (!daemon.HasExited) daemon.Kill();
        daemon.Dispose();
    }

    private sealed class NotificationServer(PrivateSessionBus bus) : IPathMethodHandler
    {
        private uint next;

        public string Path => "/org/freedesktop/Notifications";

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            var reader = request.GetBodyReader();
            switch (request.MemberAsString)
            {
                case "Notify":
                    // Arguments must be read in the order they were sent. The replaced id and the
                    // icon are read only to reach the summary and body, and what follows the body
                    // is left unread.
                    var app = reader.ReadString();
                    reader.ReadUInt32();
                    reader.ReadString();
                    var summary = reader.ReadString();
                    var body = reader.ReadString();
                    lock (bus.Shown) bus.Shown.Add((app, summary, body));
                    using (var writer = context.CreateReplyWriter("u"))
                    {
                        // Ids start at 1 because the counter is raised before use; D-Bus
                        // notifications reserve 0 as no valid id.
                        writer.WriteUInt32(++next);
                        context.Reply(writer.CreateMessage());
                    }
                    break;
                case "CloseNotification":
                    lock (bus.Closed) bus.Closed.Add(reader.ReadUInt32());
                    // The reply carries no values, but the caller still waits for it.
                    using (var writer = context.CreateReplyWriter(null))
                        context.Reply(writer.CreateMessage());
                    break;
                default:
                    context.ReplyUnknownMethodError();
                    break;
            }
            return ValueTask.CompletedTask;
        }
    }
}
