using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Audio;
using Prickle.Game.UI;

namespace Prickle.Game.Notifications;

/// <summary>Shows a delivered notification as a toast in the game when the desktop has no notification service to show it.</summary>
public sealed class NotificationToasts : Behaviour, IFirstFrame, IDestroyed
{
    private DesktopNotificationScheduler? scheduler;

    public void OnFirstFrame()
    {
        scheduler = Engine.FindSystem<DesktopNotificationScheduler>();
        if (scheduler is not null) scheduler.NotShownOnDesktop += Show;
    }

    public void OnDestroyed()
    {
        if (scheduler is not null) scheduler.NotShownOnDesktop -= Show;
    }

    private void Show(LocalNotification content)
    {
        var text = string.IsNullOrWhiteSpace(content.Text) ? content.Title : $"{content.Title} {content.Text}";
        if (!string.IsNullOrWhiteSpace(text)) Engine.FindSystem<ToastQueue>()?.Show(text);
        Engine.FindSystem<CaptionQueue>()?.Post(TextKeys.CaptionNotification);
    }
}
