/*
 * Checks how NotificationManager sets up its channel, schedules the gift notification and passes
 * received ones on, against a scheduler that records its calls as strings. The first class adds
 * that scheduler in its constructor, before Start builds the components and steps one frame; the
 * tests then read the recorded calls, the notifications held or the game state. The second class
 * adds no scheduler, to cover a game that has to run without one.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Notifications;
using Prickle.Game.Player;

namespace Prickle.Game.Tests;

public sealed class NotificationManagerTests : GameSceneTest
{
    private const int Gift = NotificationManager.notificationIDReturnToGame;

    private readonly ScriptedNotificationScheduler _scheduler = new();

    public NotificationManagerTests()
    {
        Engine.AddSystem(_scheduler);
    }

    [Theory]
    [InlineData(NotificationStatus.Unknown, "send 10000 channel_id_silence")]
    [InlineData(NotificationStatus.Delivered, "cancel 10000|send 10000 channel_id_silence")]
    [InlineData(NotificationStatus.Scheduled, "update 10000 channel_id_silence")]
    [InlineData(NotificationStatus.Unavailable, "")]
    [InlineData((NotificationStatus)7, "")]
    public void The_first_frame_registers_the_quiet_channel_and_schedules_the_gift_by_its_status(NotificationStatus status, string expected)
    {
        // The answer has to be in place before Start, because the status is asked in the first
        // frame.
        _scheduler.StatusAnswer = status;

        Start();

        // A bar separates the calls expected after the status query: "cancel 10000|send 10000
        // channel_id_silence" becomes two. RemoveEmptyEntries lets a case expect no further call.
        Assert.Equal(["channel channel_id_silence", "status 10000", .. expected.Split('|', StringSplitOptions.RemoveEmptyEntries)], _scheduler.Calls);
        Assert.Equal(NotificationManager.Channel, Assert.Single(_scheduler.Channels));
        Assert.Equal(2, _scheduler.Channels[0].Importance);
    }

    [Fact]
    public void The_gift_fires_a_day_after_the_start_with_the_gift_texts_and_icons()
    {
        var started = Clock.LocalNow;

        var manager = Start();

        var gift = Assert.Single(_scheduler.Notifications);
        Assert.Equal((Gift, NotificationManager.ChannelId), (gift.Id, gift.Channel));
        Assert.Equal(started.AddDays(1), gift.FireTime);
        // The scheduler must hold the manager's own instance, not an equal copy.
        Assert.Same(manager.notification, gift.Content);
        var texts = Engine.GetSystem<Localization>();
        Assert.Equal((texts.Get(TextKeys.GetGiftTitle), texts.Get(TextKeys.GetGiftText)), (gift.Content.Title, gift.Content.Text));
        Assert.Equal(("icon_money_small", "icon_money_large"), (gift.Content.SmallIcon, gift.Content.LargeIcon));
    }

    [Fact]
    public void The_daily_check_in_sends_the_gift_again_for_a_day_after_the_collection()
    {
        var manager = Start();
        // The first gift was due after 24 hours, so its fire time is now 6 hours past.
        Clock.Advance(TimeSpan.FromHours(30));

        manager.ScheduleGiftNotification();

        // Comparing the last call leaves open what was recorded before it. The Single below also
        // requires that the new send took the place of the first gift instead of adding a second.
        Assert.Equal("send 10000 channel_id_silence", _scheduler.Calls[^1]);
        // the fire time of the start lies in the past by now: the gift would fire at once
        Assert.Equal(Clock.LocalNow.AddDays(1), Assert.Single(_scheduler.Notifications).FireTime);
    }

    [Theory]
    [InlineData(Gift, true)]
    [InlineData(10001, false)]
    [InlineData(0, false)]
    public void Only_the_gift_notification_arriving_while_the_game_runs_sets_the_gift_flag(int id, bool gift)
    {
        Start();

        _scheduler.Deliver(id, NotificationManager.ChannelId, new LocalNotification("t", "x", Clock.LocalNow));

        Assert.Equal(gift, GameState.needGetGift);
    }

    [Fact]
    public void Received_notifications_are_passed_on_with_their_data()
    {
        var manager = Start();
        var received = new List<ReceivedNotification>();
        manager.onRecieveNotification += received.Add;
        var content = new LocalNotification("t", "x", Clock.LocalNow);

        // Id 42 and channel "other" are not the gift's, which shows that passing on does not
        // depend on either.
        _scheduler.Deliver(42, "other", content);

        Assert.Equal(new ReceivedNotification(42, "other", content), Assert.Single(received));
    }

    /// <summary>
    /// The receiver is given the manager before the step, so deliveries made after Start have
    /// somewhere to go.
    /// </summary>
    private NotificationManager Start()
    {
        var common = Create("CommonComponents");
        var manager = common.AddComponent(new NotificationManager());
        common.AddComponent(new OnRecieveNotificationManager { notificationManager = manager });
        Step();
        return manager;
    }
}

public sealed class NotificationManagerWithoutSchedulerTests : GameSceneTest
{
    [Fact]
    public void Without_a_scheduler_nothing_is_scheduled_and_the_game_goes_on()
    {
        var manager = Create<NotificationManager>("CommonComponents");
        Step();

        // The first frame has already met the missing scheduler; this call takes the later, daily
        // path too.
        manager.ScheduleGiftNotification();

        Assert.True(Log.Contains(LogLevel.Warning, "no local notification scheduler"));
        Assert.Empty(Log.Lines(LogLevel.Error));
    }
}
