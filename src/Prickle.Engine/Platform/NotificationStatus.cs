namespace Prickle.Engine.Platform;

/// <summary>The scheduler's answer about one notification identifier; the numbers are the scheduler's own.</summary>
public enum NotificationStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}
