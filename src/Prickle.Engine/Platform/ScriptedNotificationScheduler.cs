namespace Prickle.Engine.Platform;

/// <summary>
/// A scheduler for tests: it keeps what it is sent, answers the status a test sets (or what it
/// holds), records every call in order, and fires a notification only when told to.
/// </summary>
public sealed class ScriptedNotificationScheduler : INotificationScheduler
{
    private readonly List<ScheduledNotification> _held = [];
    private readonly List<string> _calls = [];
    private readonly List<NotificationChannel> _channels = [];

    public event Action<ReceivedNotification>? Received;

    /// <summary>When set, every status question gets this answer.</summary>
    public NotificationStatus? StatusAnswer { get; set; }

    /// <summary>Every call made, as "send 10000 channel_id_silence", "cancel 10000", ...</summary>
    public IReadOnlyList<string> Calls => _calls;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public IReadOnlyList<ScheduledNotification> Notifications => _held;

    public void RegisterChannel(NotificationChannel channel)
    {
        _calls.Add($"channel {channel.Id}");
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    public NotificationStatus GetStatus(int id)
    {
        _calls.Add($"status {id}");
        return StatusAnswer ?? _held.Find(n => n.Id == id)?.Status ?? NotificationStatus.Unknown;
    }

    public void Send(int id, LocalNotification content, string channel)
    {
        _calls.Add($"send {id} {channel}");
        _held.RemoveAll(n => n.Id == id);
        _held.Add(new ScheduledNotification(id, channel, content, NotificationStatus.Scheduled));
    }

    public void Update(int id, LocalNotification content, string channel)
    {
        _calls.Add($"update {id} {channel}");
        var index = _held.FindIndex(n => n.Id == id);
        if (index >= 0) _held[index] = _held[index] with { Content = content, Channel = channel };
    }

    public void Cancel(int id)
    {
        _calls.Add($"cancel {id}");
        _held.RemoveAll(n => n.Id == id);
    }

    /// <summary>Fires a notification as if it had arrived while the game runs.</summary>
    public void Deliver(int id, string channel, LocalNotification content) =>
        Received?.Invoke(new ReceivedNotification(id, channel, content));
}
