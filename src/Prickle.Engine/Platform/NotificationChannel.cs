namespace Prickle.Engine.Platform;

/// <summary>A channel local notifications are posted on; the importance is the scheduler's number (2 is low: no sound).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
