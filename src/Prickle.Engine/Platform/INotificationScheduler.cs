namespace Prickle.Engine.Platform;

/// <summary>
/// Schedules local notifications under identifiers the game chooses. Every call is made and every
/// event raised on the main thread.
/// </summary>
public interface INotificationScheduler
{
    /// <summary>Raised when a notification fires while the game runs.</summary>
    event Action<ReceivedNotification>? Received;

    /// <summary>What the scheduler holds now, for the state dump and tests.</summary>
    IReadOnlyList<ScheduledNotification> Notifications { get; }

    void RegisterChannel(NotificationChannel channel);

    NotificationStatus GetStatus(int id);

    /// <summary>Schedules <paramref name="content"/> under <paramref name="id"/>, replacing what that identifier held.</summary>
    void Send(int id, LocalNotification content, string channel);

    /// <summary>Gives a scheduled notification new content (and so a new fire time).</summary>
    void Update(int id, LocalNotification content, string channel);

    void Cancel(int id);
}
