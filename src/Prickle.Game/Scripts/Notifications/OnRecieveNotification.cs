using Prickle.Engine.Platform;

namespace Prickle.Game.Notifications;

/// <summary>Raised with a local notification that arrived while the game runs, as the scheduler delivers it.</summary>
public delegate void OnRecieveNotification(ReceivedNotification data);
