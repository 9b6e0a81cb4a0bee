using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Player;

namespace Prickle.Game.Notifications;

/// <summary>
/// Keeps the gift notification on the device: every start of the game moves it to a day after that
/// start, and each arrival while the game runs is passed on through <see cref="onRecieveNotification"/>.
/// A gift that has arrived and is not paid when the game quits stays due, so the next start finds it
/// arrived while the game was closed and offers it again.
/// </summary>
public sealed class NotificationManager : Behaviour, IFirstFrame, IApplicationQuit, IDestroyed
{
    public const int notificationIDReturnToGame = 10000;
    public const string ChannelId = "channel_id_silence";
    public const string SmallIcon = "icon_money_small";
    public const string LargeIcon = "icon_money_large";

    public static readonly NotificationChannel Channel = new(ChannelId, "Default Channel", "Generic notifications", Importance: 2);

    public OnRecieveNotification? onRecieveNotification;
    public LocalNotification? notification;

    private INotificationScheduler? scheduler;

    public void OnFirstFrame()
    {
        scheduler = Engine.FindSystem<INotificationScheduler>();
        if (scheduler is null)
        {
            Engine.Log.Warning("There is no local notification scheduler: the gift notification is not scheduled this run.");
            return;
        }
        scheduler.RegisterChannel(Channel);
        notification = BuildGiftNotification();
        switch (scheduler.GetStatus(notificationIDReturnToGame))
        {
            case NotificationStatus.Unknown:
                scheduler.Send(notificationIDReturnToGame, notification, ChannelId);
                break;
            case NotificationStatus.Delivered:
                scheduler.Cancel(notificationIDReturnToGame);
                scheduler.Send(notificationIDReturnToGame, notification, ChannelId);
                break;
            case NotificationStatus.Scheduled:
                scheduler.Update(notificationIDReturnToGame, notification, ChannelId);
                break;
            default:
                Engine.Log.Info("The local notification service is unavailable: the gift notification is not scheduled this run.");
                break;
        }
        scheduler.Received += Receive;
    }

    /// <summary>
    /// Sends the gift notification again, to fire a day from now. The stored notification keeps the
    /// fire time of the start, which after a day of play lies in the past and would fire at once,
    /// so its time is renewed here.
    /// </summary>
    public void ScheduleGiftNotification()
    {
        if (scheduler is null) return;
        notification = BuildGiftNotification();
        scheduler.Send(notificationIDReturnToGame, notification, ChannelId);
    }

    public void OnApplicationQuit()
    {
        if (scheduler is null || !GameState.needGetGift) return;
        scheduler.Send(notificationIDReturnToGame, BuildGiftNotification(Engine.Clock.LocalNow), ChannelId);
    }

    public void OnDestroyed()
    {
        if (scheduler is not null) scheduler.Received -= Receive;
    }

    private void Receive(ReceivedNotification data) => onRecieveNotification?.Invoke(data);

    private LocalNotification BuildGiftNotification() => BuildGiftNotification(Engine.Clock.LocalNow.AddDays(1));

    private LocalNotification BuildGiftNotification(DateTime fireTime)
    {
        var texts = Engine.FindSystem<Localization>();
        return new LocalNotification(
            texts?.Get(TextKeys.GetGiftTitle) ?? TextKeys.GetGiftTitle,
            texts?.Get(TextKeys.GetGiftText) ?? TextKeys.GetGiftText,
            fireTime,
            SmallIcon,
            LargeIcon);
    }
}
