/*
 * Checks that a due notification still reaches the player when the desktop refuses it. The
 * scheduler is built on a notifier that always fails, and NotificationToasts turns that failure
 * into one toast and one caption. The test moves the clock past the fire time, steps, and empties
 * both queues.
 */
using Prickle.Engine.Platform;
using Prickle.Game.Audio;
using Prickle.Game.Notifications;
using Prickle.Game.UI;

namespace Prickle.Game.Tests;

public sealed class NotificationToastsTests : GameSceneTest
{
    private sealed class NoDesktop : IDesktopNotifier
    {
        /// <summary>
        /// The failure arrives as a faulted task, not as a throw from the call.
        /// </summary>
        public Task ShowAsync(string summary, string body) => Task.FromException(new InvalidOperationException("there is no session bus"));
    }

    [Fact]
    public void A_due_notification_the_desktop_cannot_show_is_said_in_a_toast_and_a_caption_once()
    {
        var folder = Directory.CreateTempSubdirectory("prickle-toast-").FullName;
        try
        {
            var scheduler = Engine.AddSystem(new DesktopNotificationScheduler(Engine, Path.Combine(folder, "n.json"), new NoDesktop()));
            var toasts = Engine.AddSystem(new ToastQueue());
            var captions = Engine.AddSystem(new CaptionQueue());
            Create<NotificationToasts>("CommonComponents");
            scheduler.RegisterChannel(NotificationManager.Channel);
            scheduler.Send(5, new LocalNotification("A gift!", "Come back.", Clock.LocalNow.AddMinutes(1)), NotificationManager.ChannelId);
            Step();

            // Two minutes pass the one-minute fire time; further frames would reveal a repeated
            // toast.
            Clock.Advance(TimeSpan.FromMinutes(2));
            Step(3);

            Assert.Equal("A gift! Come back.", toasts.Take());
            // A null from Take means the queue is empty, hence "once".
            Assert.Null(toasts.Take());
            Assert.Equal(new Caption(TextKeys.CaptionNotification, null), captions.Take());
            Assert.Null(captions.Take());
            Assert.Single(Log.Lines(Prickle.Engine.Core.LogLevel.Warning), l => l.Contains("there is no session bus", StringComparison.Ordinal));
        }
        finally
        {
            // In the finally block, so that a failed assertion leaves no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
