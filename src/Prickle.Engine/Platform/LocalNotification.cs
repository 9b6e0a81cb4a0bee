namespace Prickle.Engine.Platform;

/// <summary>What a local notification shows and when it fires (the device's local time).</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, string SmallIcon = "", string LargeIcon = "");
