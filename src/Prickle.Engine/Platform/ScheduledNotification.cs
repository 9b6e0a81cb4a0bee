namespace Prickle.Engine.Platform;

/// <summary>One notification the scheduler knows: under which identifier and channel, what it shows, and whether it has fired.</summary>
public sealed record ScheduledNotification(int Id, string Channel, LocalNotification Content, NotificationStatus Status)
{
    public DateTime FireTime => Content.FireTime;
}
