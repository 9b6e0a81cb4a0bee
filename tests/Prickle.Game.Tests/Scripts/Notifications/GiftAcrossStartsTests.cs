/*
 * Checks the daily gift notification across several starts of the game. RunOnce stands for one
 * start: it makes a new engine, adds the scheduler and the notification components, ticks a few
 * frames and closes. The starts share the schedule file and the manual clock, so whatever a later
 * start knows about the gift has come through saved state. Tests move the clock between starts and
 * then look at the returned scheduler and at _giftWaiting. One test keeps a single engine open
 * instead, to see a gift come due during play.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Notifications;
using Prickle.Game.Player;
using Prickle.Testing;

namespace Prickle.Game.Tests;

/// <summary>Starts of the game one after another on the desktop scheduler's real file.</summary>
public sealed class GiftAcrossStartsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder and no schedule leaks
    /// from one to another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("prickle-gift-").FullName;
    private readonly ManualWallClock _clock = new(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local));

    // whether the last start ended with a gift waiting, read from its engine's hub before it closed
    private bool _giftWaiting;

    private string ScheduleFile => Path.Combine(_folder, NotificationScheduleFile.FileName);

    [Fact]
    public void A_second_start_within_the_day_moves_the_gift_to_a_day_after_it_instead_of_adding_one()
    {
        RunOnce(frames: 2);
        // The first start at 12:00 sets the gift for 12:00 the next day; the second at 17:00 must
        // move that same entry to 17:00.
        _clock.Advance(TimeSpan.FromHours(5));

        var scheduler = RunOnce(frames: 2);

        var gift = Assert.Single(scheduler.Notifications);
        Assert.Equal((NotificationStatus.Scheduled, _clock.LocalNow.AddDays(1)), (gift.Status, gift.FireTime));
        Assert.False(_giftWaiting);
    }

    [Fact]
    public void A_gift_that_fired_while_the_game_was_closed_reads_as_delivered_is_granted_and_is_sent_again()
    {
        RunOnce(frames: 2);
        // Two days put the clock a full day past the fire time, so the gift came due while no
        // engine was running.
        _clock.Advance(TimeSpan.FromDays(2));
        var log = new CapturedLog();

        var scheduler = RunOnce(frames: 2, log);

        Assert.True(_giftWaiting);
        Assert.True(log.Contains(LogLevel.Info, "came due while the game was closed"));
        // The delivered gift must not remain beside the new one: the list holds a single entry,
        // set a day after this start.
        var gift = Assert.Single(scheduler.Notifications);
        Assert.Equal((NotificationStatus.Scheduled, _clock.LocalNow.AddDays(1)), (gift.Status, gift.FireTime));
    }

    [Fact]
    public void A_gift_not_paid_when_the_game_quits_is_offered_again_at_the_next_start_and_a_paid_one_is_not()
    {
        RunOnce(frames: 2);
        _clock.Advance(TimeSpan.FromDays(2));
        // it arrives, and the game quits before a button of its dialog has paid it
        RunOnce(frames: 2, quit: true);
        // One hour is far short of the new gift's day, so a flag raised at the next start can only
        // be the unpaid gift carried over.
        _clock.Advance(TimeSpan.FromHours(1));

        RunOnce(frames: 2);
        Assert.True(_giftWaiting);

        // paid this time (each start begins with the flag down, as a new process has it)
        RunOnce(frames: 2, quit: true);
        _clock.Advance(TimeSpan.FromHours(1));
        var scheduler = RunOnce(frames: 2);
        Assert.False(_giftWaiting);
        Assert.Equal(NotificationStatus.Scheduled, Assert.Single(scheduler.Notifications).Status);
    }

    [Fact]
    public void A_gift_that_comes_due_while_the_game_runs_sets_the_flag_once_and_is_delivered()
    {
        using var host = Host();
        Build(host.Engine);
        host.Engine.Tick(1 / 60.0);
        // Exactly one day brings the clock to the fire time itself, so being due has to include
        // that moment.
        _clock.Advance(TimeSpan.FromDays(1));

        host.Engine.Tick(1 / 60.0);
        Assert.True(GameState.needGetGift);
        // The flag is lowered by hand so that the next tick would show it if the same gift were
        // announced twice.
        GameState.needGetGift = false;
        host.Engine.Tick(1 / 60.0);

        Assert.False(GameState.needGetGift);
        Assert.Equal(NotificationStatus.Delivered, host.Engine.GetSystem<DesktopNotificationScheduler>().GetStatus(NotificationManager.notificationIDReturnToGame));
    }

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Without quit, the engine is closed with no quit message sent. The returned scheduler
    /// outlives its host, so callers only read what it still holds in memory.
    /// </summary>
    private DesktopNotificationScheduler RunOnce(int frames, CapturedLog? log = null, bool quit = false)
    {
        using var host = Host(log);
        Build(host.Engine);
        for (var i = 0; i < frames; i++) host.Engine.Tick(1 / 60.0);
        if (quit) host.Engine.SendApplicationQuit();
        // The flag belongs to this engine's hub, so it is copied before the host is disposed on
        // return.
        _giftWaiting = GameHub.Of(host.Engine).needGetGift;
        return host.Engine.GetSystem<DesktopNotificationScheduler>();
    }

    private HeadlessEngine Host(CapturedLog? log = null)
    {
        var host = new HeadlessEngine(1, _clock);
        if (log is not null) host.Engine.Log.AddSink(log);
        // The scheduler is added before Build creates the components, so they find it when they
        // start.
        host.Engine.AddSystem(new DesktopNotificationScheduler(host.Engine, ScheduleFile, desktop: null));
        return host;
    }

    private static void Build(GameEngine engine)
    {
        var common = engine.Scenes.CreateScene("Menu").CreateObject("CommonComponents");
        // The receiver needs the manager, so the manager is made first and passed in.
        var manager = common.AddComponent(new NotificationManager());
        common.AddComponent(new OnRecieveNotificationManager { notificationManager = manager });
    }
}
