using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Player;

namespace Prickle.Game.Notifications;

/// <summary>Marks the gift as due when the gift notification arrives while the game runs.</summary>
public sealed class OnRecieveNotificationManager : Behaviour, ICreated
{
    public NotificationManager? notificationManager;

    public void OnCreated()
    {
        if (notificationManager is null) return;
        notificationManager.onRecieveNotification += OnRecieve;
    }

    private static void OnRecieve(ReceivedNotification data)
    {
        if (data.Id == NotificationManager.notificationIDReturnToGame) GameState.needGetGift = true;
    }
}
