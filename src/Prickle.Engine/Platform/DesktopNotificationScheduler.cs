using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>
/// The local notification scheduler of the desktop. The schedule is kept in a file, so a
/// notification whose time came while the game was closed reads as delivered at the next start;
/// one that comes due while the game runs is delivered on the main thread: raised to the game and
/// shown on the desktop, or, where the desktop cannot show it, reported through
/// <see cref="NotShownOnDesktop"/> so the game can say it in its own way. One that came due while
/// the game was closed is handed to the game once, on the first frame that has a listener, as a
/// phone does when the player comes back through the notification.
/// </summary>
public sealed class DesktopNotificationScheduler : INotificationScheduler, IFrameSystem
{
    private readonly GameEngine _engine;
    private readonly NotificationScheduleFile _file;
    private readonly IDesktopNotifier? _desktop;
    private readonly List<ScheduledNotification> _held;
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<(Task Shown, LocalNotification Content)> _showing = [];
    private readonly List<ReceivedNotification> _missed = [];
    private bool _toldNotShown;

    /// <param name="desktop">Shows notifications on the desktop; null where there is none (headless and scripted runs).</param>
    public DesktopNotificationScheduler(GameEngine engine, string path, IDesktopNotifier? desktop)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _desktop = desktop;
        _file = new NotificationScheduleFile(path, engine.Log, engine.Clock);
        _held = _file.Load();
        var now = engine.Clock.UtcNow;
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Status != NotificationStatus.Scheduled || !IsDue(_held[i], now)) continue;
            _held[i] = _held[i] with { Status = NotificationStatus.Delivered };
            _missed.Add(new ReceivedNotification(_held[i].Id, _held[i].Channel, _held[i].Content));
        }
        if (_missed.Count > 0)
        {
            engine.Log.Info($"{_missed.Count} local notification(s) came due while the game was closed.");
            _file.Save(_held);
        }
    }

    public event Action<ReceivedNotification>? Received;

    /// <summary>Raised on the main thread with a delivered notification the desktop could not show.</summary>
    public event Action<LocalNotification>? NotShownOnDesktop;

    public string Path => _file.Path;

    public IReadOnlyList<ScheduledNotification> Notifications => _held;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    private bool Unavailable => _engine.FindSystem<ServiceFaults>()?.Has(ServiceFaults.NotifyUnavailable) == true;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    public NotificationStatus GetStatus(int id) =>
        Unavailable ? NotificationStatus.Unavailable : _held.Find(n => n.Id == id)?.Status ?? NotificationStatus.Unknown;

    public void Send(int id, LocalNotification content, string channel)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (!CanPost(id, channel)) return;
        _held.RemoveAll(n => n.Id == id);
        _held.Add(new ScheduledNotification(id, channel, content, NotificationStatus.Scheduled));
        _file.Save(_held);
    }

    public void Update(int id, LocalNotification content, string channel)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (!CanPost(id, channel)) return;
        var index = _held.FindIndex(n => n.Id == id);
        if (index < 0)
        {
            _engine.Log.Warning($"There is no local notification {id} to update.");
            return;
        }
        _held[index] = new ScheduledNotification(id, channel, content, NotificationStatus.Scheduled);
        _file.Save(_held);
    }

    public void Cancel(int id)
    {
        if (_held.RemoveAll(n => n.Id == id) > 0) _file.Save(_held);
    }

    public void OnFrame(float deltaTime)
    {
        if (_showing.Count > 0) ReportShown();
        if (_missed.Count > 0 && Received is not null) TellMissed();
        if (_held.Count == 0) return;
        var now = _engine.Clock.UtcNow;
        // a handler may send or cancel while it is told, so look for the next one afresh each time
        while (NextDue(now) is var index and >= 0)
        {
            var due = _held[index];
            _held[index] = due with { Status = NotificationStatus.Delivered };
            _file.Save(_held);
            Show(due.Content);
            Received?.Invoke(new ReceivedNotification(due.Id, due.Channel, due.Content));
        }
    }

    private void TellMissed()
    {
        var missed = _missed.ToArray();
        _missed.Clear();
        foreach (var notification in missed) Received?.Invoke(notification);
    }

    private int NextDue(DateTime utcNow)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Status == NotificationStatus.Scheduled && IsDue(_held[i], utcNow)) return i;
        }
        return -1;
    }

    private static bool IsDue(ScheduledNotification notification, DateTime utcNow) => notification.FireTime.ToUniversalTime() <= utcNow;

    private bool CanPost(int id, string channel)
    {
        if (Unavailable)
        {
            _engine.Log.Warning($"The local notification {id} was not scheduled: the notification service is unavailable.");
            return false;
        }
        if (_channels.Exists(c => c.Id == channel)) return true;
        _engine.Log.Warning($"The local notification {id} was not scheduled: there is no channel '{channel}'.");
        return false;
    }

    private void Show(LocalNotification content)
    {
        if (_desktop is null)
        {
            NotShownOnDesktop?.Invoke(content);
            return;
        }
        Task shown;
        try
        {
            shown = _desktop.ShowAsync(content.Title, content.Text);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            shown = Task.FromException(e);
        }
        _showing.Add((shown, content));
    }

    private void ReportShown()
    {
        for (var i = _showing.Count - 1; i >= 0; i--)
        {
            var (shown, content) = _showing[i];
            if (!shown.IsCompleted) continue;
            _showing.RemoveAt(i);
            if (shown.IsCompletedSuccessfully) continue;
            if (!_toldNotShown)
                _engine.Log.Warning($"The desktop could not show the notification \"{content.Title}\" ({shown.Exception?.GetBaseException().Message ?? "cancelled"}); the game shows it itself.");
            _toldNotShown = true;
            NotShownOnDesktop?.Invoke(content);
        }
    }
}
