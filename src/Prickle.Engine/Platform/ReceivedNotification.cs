namespace Prickle.Engine.Platform;

/// <summary>A local notification as the scheduler hands it to the game when it arrives while the game runs.</summary>
public sealed record ReceivedNotification(int Id, string Channel, LocalNotification Content);
