using System.Text.Json;
using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>
/// The desktop's stand-in for remote push: each message is a small JSON object of strings dropped
/// as a file into an inbox folder of the data folder (<c>prickle push</c> writes one). Once the
/// game has registered, the folder is looked at once a second of real time; each message is
/// handed to the game on the main thread and deleted. Files whose names start with a dot are
/// writes still in progress and are left alone; a file that is not a message is logged and
/// removed, and anything that is not a regular file is logged once and never opened.
/// No link is followed: an inbox folder that is a link, or a link in it, is logged once and
/// nothing through it is read or removed; a message's size is that of the file opened. The folder
/// is listed only when its entries have changed, so a quiet inbox costs one stat a second and
/// allocates nothing.
/// </summary>
public sealed class PushInbox : IRemotePushService, IFrameSystem
{
    public const string FolderName = "push-inbox";
    public const string MessageExtension = ".json";
    public const int LargestMessage = 16 * 1024;
    public const double PollSeconds = 1;

    /// <summary>Far more than a tick of the clock file times are stamped with (1 to 10 ms).</summary>
    private const long SettledNanoseconds = 100_000_000;

    private readonly GameEngine _engine;
    private readonly HashSet<string> _toldNotRegular = new(StringComparer.Ordinal);
    private bool _registered;
    private bool _toldFolderIsLink;
    private FileEntry? _listed;
    private long _listedAt;
    private bool _listAgain;
    private double _lastPoll = double.NegativeInfinity;

    public PushInbox(GameEngine engine, string folder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(folder);
        _engine = engine;
        Folder = Path.GetFullPath(folder);
    }

    public event Action<IReadOnlyDictionary<string, object?>>? MessageReceived;

    public string Folder { get; }

    /// <summary>The inbox of a data folder.</summary>
    public static string FolderIn(string dataDirectory) => Path.Combine(dataDirectory, FolderName);

    public Task InitializeServicesAsync()
    {
        if (_engine.FindSystem<ServiceFaults>()?.Has(ServiceFaults.PushFail) == true)
            return Task.FromException(new InvalidOperationException($"the push service did not start (fault {ServiceFaults.PushFail})"));
        try
        {
            Directory.CreateDirectory(Folder);
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromException(new IOException($"the push inbox {Folder} cannot be made: {e.Message}", e));
        }
    }

    public Task<IReadOnlyList<string>> CheckForRequiredConsentsAsync() => Task.FromResult<IReadOnlyList<string>>([]);

    public Task<string> RegisterForPushAsync()
    {
        _registered = true;
        return Task.FromResult($"desktop-inbox:{Folder}");
    }

    public void OnFrame(float deltaTime)
    {
        if (!_registered || MessageReceived is null) return;
        var now = _engine.Time.UnscaledTimeAsDouble;
        if (now - _lastPoll < PollSeconds) return;
        _lastPoll = now;
        Poll();
    }

    /// <summary>Hands every message waiting in the inbox to the game, oldest name first.</summary>
    public void Poll()
    {
        if (FileKinds.Entry(Folder) is not { } folder) return;
        if (folder.IsLink)
        {
            if (!_toldFolderIsLink)
                _engine.Log.Warning($"The push inbox {Folder} is a symbolic link; nothing in it is read or removed.");
            _toldFolderIsLink = true;
            return;
        }
        // a new entry or a rename changes the folder's times; a message that could not be taken is tried again.
        // The times come from the kernel's coarse clock: an entry made in the same tick as a listing leaves them
        // as they were, so the folder is listed again until a listing has come a clear margin after the change.
        if (!_listAgain && _listed == folder && _listedAt - folder.Modified > SettledNanoseconds) return;
        _listed = folder;
        _listedAt = WallNanoseconds();
        _listAgain = false;
        string[] names;
        try
        {
            names = Directory.GetFileSystemEntries(Folder, "*" + MessageExtension);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _listAgain = true;
            return;
        }
        Array.Sort(names, StringComparer.Ordinal);
        foreach (var path in names)
        {
            if (Path.GetFileName(path).StartsWith('.')) continue;
            if (FileKinds.Entry(path) is not { } entry) continue;
            if (entry.IsLink || entry.Kind != FileKind.Regular)
            {
                if (_toldNotRegular.Add(path))
                    _engine.Log.Warning($"The push inbox holds {path}, which {(entry.IsLink ? "is a symbolic link" : entry.Kind == FileKind.Directory ? "is a directory" : "is not a regular file")}; it is not read.");
                continue;
            }
            if (Take(path, entry) is { } message) Deliver(message);
        }
    }

    // the clock file times are stamped from
    private static long WallNanoseconds() => (DateTime.UtcNow - DateTime.UnixEpoch).Ticks * 100;

    private Dictionary<string, object?>? Take(string path, FileEntry listed)
    {
        try
        {
            byte[]? bytes = null;
            long length;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1))
            {
                // the name may have been made a link since it was looked at: only the file looked at is read
                if (FileKinds.Entry(stream.SafeFileHandle) is not { } opened || !opened.SameFile(listed))
                {
                    _listAgain = true;
                    return null;
                }
                length = opened.Size;
                if (length <= LargestMessage)
                {
                    bytes = new byte[length];
                    stream.ReadExactly(bytes);
                }
            }
            File.Delete(path);
            if (bytes is null)
            {
                _engine.Log.Warning($"The push message {path} was removed unread: {length} bytes is more than a message holds ({LargestMessage}).");
                return null;
            }
            if (Parse(bytes, out var reason) is { } message) return message;
            _engine.Log.Warning($"The push message {path} was removed: {reason}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _listAgain = true;
            _engine.Log.Warning($"The push message {path} could not be taken ({e.Message}).");
        }
        return null;
    }

    /// <summary>The message a file holds: a JSON object whose every value is a string; null with the reason otherwise.</summary>
    public static Dictionary<string, object?>? Parse(byte[] bytes, out string reason)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "it is not a JSON object";
                return null;
            }
            var message = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    reason = $"the value of '{entry.Name}' is not a string";
                    return null;
                }
                message[entry.Name] = entry.Value.GetString();
            }
            reason = "";
            return message;
        }
        catch (JsonException e)
        {
            reason = $"it is not JSON ({e.Message.TrimEnd('.')})";
            return null;
        }
    }

    private void Deliver(Dictionary<string, object?> message)
    {
        try
        {
            MessageReceived?.Invoke(message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _engine.Log.Error($"A push message handler failed: {e}");
        }
    }
}
