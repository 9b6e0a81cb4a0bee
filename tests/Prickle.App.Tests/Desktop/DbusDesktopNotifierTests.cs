/*
 * Sends notifications through DbusDesktopNotifier over a real D-Bus connection and checks what
 * arrives, or that the returned task fails. StartBus launches a dbus-daemon for the test and
 * returns its address, which is handed to the notifier explicitly, so the user's own session bus
 * plays no part. In the delivery test, NotificationService sits on a second connection, answers
 * the call and queues what it read for the test to take. Dispose ends the daemon.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Prickle.Engine.Desktop.Platform;
using Tmds.DBus.Protocol;

namespace Prickle.App.Tests;

/// <summary>The desktop notifications on a private session bus, with a notification service of the test's own.</summary>
public sealed class DbusDesktopNotifierTests : IDisposable
{
    /// <summary>
    /// Bounds each wait on the bus, so a reply that never comes fails the test instead of hanging
    /// it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private Process? _bus;

    [DbusFact]
    public async Task A_notification_reaches_the_notification_service_with_its_summary_body_icon_and_desktop_entry()
    {
        var address = StartBus();
        using var service = new DBusConnection(address);
        await service.ConnectAsync();
        var server = new NotificationService();
        service.AddMethodHandler(server);
        // The name is requested only after the handler is in place; the other way round, a call
        // could reach the name with nothing there to answer it.
        await service.RequestNameAsync(DbusDesktopNotifier.Service);
        using var notifier = new DbusDesktopNotifier("Prickle", "prickle", address);

        await notifier.ShowAsync("A gift is waiting for you!", "Come back to the meadow.").WaitAsync(Patience);

        Assert.True(server.Received.TryTake(out var call, Patience));
        // The second "prickle" is the icon and the last one the desktop-entry hint, which travel
        // in different arguments.
        Assert.Equal(("Prickle", "prickle", "A gift is waiting for you!", "Come back to the meadow.", "prickle"), call);
    }

    [DbusFact]
    public async Task Without_a_notification_service_on_the_bus_the_notification_fails_away_from_the_caller()
    {
        using var notifier = new DbusDesktopNotifier("Prickle", "prickle", StartBus());

        // Called outside the assert on purpose: an exception thrown straight at the caller would
        // fail the test, since the failure must come through the task.
        var shown = notifier.ShowAsync("t", "x");

        await Assert.ThrowsAnyAsync<Exception>(() => shown.WaitAsync(Patience));
    }

    [Fact]
    public async Task Without_a_session_bus_the_notification_fails()
    {
        // The random path names a socket that nobody created, so connecting fails without any
        // daemon, and a plain Fact is enough.
        var nowhere = Path.Combine(Path.GetTempPath(), $"prickle-no-bus-{Guid.NewGuid():N}");
        using var notifier = new DbusDesktopNotifier("Prickle", "prickle", $"unix:path={nowhere}");

        await Assert.ThrowsAnyAsync<Exception>(() => notifier.ShowAsync("t", "x").WaitAsync(Patience));
    }

    public void Dispose()
    {
        if (_bus is null) return;
        if (!_bus.HasExited) _bus.Kill();
        _bus.Dispose();
    }

    private string StartBus()
    {
        // With --nofork the daemon stays the child process that Dispose can kill. It prints its
        // address on standard output, and ReadLine waits for that line, so no caller gets an
        // address too early.
        _bus = Process.Start(new ProcessStartInfo(DbusFactAttribute.DbusDaemon, ["--session", "--print-address", "--nofork"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("dbus-daemon did not start");
        var address = _bus.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrWhiteSpace(address), "dbus-daemon printed no address");
        return address!;
    }

    private sealed class NotificationService : IPathMethodHandler
    {
        public BlockingCollection<(string App, string Icon, string Summary, string Body, string? DesktopEntry)> Received { get; } = [];

        public string Path => DbusDesktopNotifier.ObjectPath;

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            if (request.InterfaceAsString != DbusDesktopNotifier.Service || request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            // The reader only moves forward, so the reads must follow the argument order of
            // Notify: app name, replaced id, icon, summary, body, actions, hints. The id and the
            // actions are read and dropped just to reach what follows them.
            var reader = request.GetBodyReader();
            var app = reader.ReadString();
            reader.ReadUInt32();
            var icon = reader.ReadString();
            var summary = reader.ReadString();
            var body = reader.ReadString();
            reader.ReadArrayOfString();
            var hints = reader.ReadDictionaryOfStringToVariantValue();
            Received.Add((app, icon, summary, body, hints.TryGetValue("desktop-entry", out var entry) ? entry.GetString() : null));
            // Notify answers with one unsigned integer, the notification's id, hence the signature
            // "u"; a caller that waits for the reply would otherwise not finish.
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(1);
            context.Reply(writer.CreateMessage());
            return ValueTask.CompletedTask;
        }
    }
}
