using Prickle.Engine.Platform;
using Tmds.DBus.Protocol;

namespace Prickle.Engine.Desktop.Platform;

/// <summary>
/// Shows notifications through the freedesktop notification service on the session bus. The bus
/// is connected in the background from the start, and each notification is sent on the thread
/// pool, so the frame never waits for the bus; a missing bus or service faults the task.
/// </summary>
public sealed class DbusDesktopNotifier : IDesktopNotifier, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    // the server chooses how long the notification stays
    private const int ServerTimeout = -1;

    private readonly string _applicationName;
    private readonly string _desktopEntry;
    private readonly Task<DBusConnection> _connection;

    /// <param name="desktopEntry">The name of the game's desktop entry and of its icon, so the desktop shows the notification as the game's.</param>
    /// <param name="address">The bus to use; null for the session bus of the desktop (DBUS_SESSION_BUS_ADDRESS).</param>
    public DbusDesktopNotifier(string applicationName, string desktopEntry, string? address = null)
    {
        ArgumentNullException.ThrowIfNull(applicationName);
        ArgumentNullException.ThrowIfNull(desktopEntry);
        _applicationName = applicationName;
        _desktopEntry = desktopEntry;
        _connection = Task.Run(() => Connect(address ?? DBusAddress.Session));
    }

    public Task ShowAsync(string summary, string body) => Task.Run(async () =>
    {
        var connection = await _connection.ConfigureAwait(false);
        await connection.CallMethodAsync(Notify(connection, summary, body), (message, _) => message.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
    });

    public void Dispose()
    {
        if (_connection.IsCompletedSuccessfully) _connection.Result.Dispose();
        else _connection.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private static async Task<DBusConnection> Connect(string? address)
    {
        if (string.IsNullOrEmpty(address)) throw new InvalidOperationException("there is no session bus");
        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync().ConfigureAwait(false);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private MessageBuffer Notify(DBusConnection connection, string summary, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(_applicationName);
        writer.WriteUInt32(0);
        writer.WriteString(_desktopEntry);
        writer.WriteString(summary);
        writer.WriteString(body);
        writer.WriteArrayEnd(writer.WriteArrayStart(DBusType.String));
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("desktop-entry");
        writer.WriteVariantString(_desktopEntry);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(ServerTimeout);
        return writer.CreateMessage();
    }
}
