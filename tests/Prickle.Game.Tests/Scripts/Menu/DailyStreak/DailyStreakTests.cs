/*
 * Tests the rules of the daily streak apart from its drawing: what each day pays, when the next
 * collection opens, and what a restored record may change. Tests set the day or load a record,
 * call GetMoney, and then read the wallet and the saved data. Time comes from the test clock, so
 * waiting is done by advancing it or by dating a record in the past.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Notifications;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Menu.DailyStreak;

public sealed class DailyStreakTests : DailyStreakFixture
{
    /// <summary>
    /// Days count from 0 to 5, so the row for day 5 is the sixth reward and leads back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1)]
    [InlineData(1, 150, 2)]
    [InlineData(2, 250, 3)]
    [InlineData(3, 400, 4)]
    [InlineData(4, 600, 5)]
    [InlineData(5, 1000, 0)]
    public void Collecting_pays_the_day_s_reward_advances_the_day_and_starts_the_cycle_again_after_the_sixth(int day, int pays, int next)
    {
        Streak.savableDataDailyStreak.daysInStreak = day;
        var changes = 0;
        // Counts the wallet's events, so a reward paid in several parts would be noticed even if
        // the sum were right.
        Wallet.coins.OnChange += () => changes++;

        Streak.GetMoney();

        Assert.Equal(((ulong)pays, 1), (Wallet.coins.Count, changes));
        // The exact comparison works only because the clock does not move between the collection
        // and this line.
        Assert.Equal((next, Now), (Streak.savableDataDailyStreak.daysInStreak, Streak.savableDataDailyStreak.lastTimeCheckIn));
        Assert.False(Streak.CanGetMoney);
    }

    [Fact]
    public void A_second_press_before_the_button_turns_off_pays_nothing_more()
    {
        Streak.GetMoney();
        // The first call has already closed collection, so this one must leave both the wallet and
        // the day alone.
        Streak.GetMoney();

        Assert.Equal((100ul, 1), (Wallet.coins.Count, Streak.savableDataDailyStreak.daysInStreak));
    }

    [Fact]
    public void Without_a_wallet_nothing_is_collected_and_the_streak_waits()
    {
        Streak.playerData = null;

        Streak.GetMoney();

        // Neither the day nor the time moves, so the reward is not used up by a failed payment.
        Assert.Equal((0, 0.0), (Streak.savableDataDailyStreak.daysInStreak, Streak.savableDataDailyStreak.lastTimeCheckIn));
        Assert.Single(Errors);
    }

    /// <summary>
    /// Exactly 24 hours is still closed and one second more opens it. At 48 hours day 3 is kept; at
    /// 49 it falls back to 0, though collecting stays possible.
    /// </summary>
    [Theory]
    [InlineData(24 * 3600.0, 3, false)]
    [InlineData(24 * 3600.0 + 1, 3, true)]
    [InlineData(47 * 3600.0, 3, true)]
    [InlineData(48 * 3600.0, 3, true)]
    [InlineData(49 * 3600.0, 0, true)]
    public void A_restored_streak_keeps_its_day_for_two_days_and_collection_opens_strictly_after_one(double secondsSince, int day, bool canGet)
    {
        var saved = new SavableDataDailyStreak { lastTimeCheckIn = Now - secondsSince, daysInStreak = 3 };

        Streak.OnLoadData(saved);

        Assert.Same(saved, Streak.savableDataDailyStreak);
        Assert.Equal((day, canGet), (saved.daysInStreak, Streak.CanGetMoney));
        // Losing the streak resets only the day; the time of the last check-in stays as saved.
        Assert.Equal(Now - secondsSince, saved.lastTimeCheckIn);
    }

    [Fact]
    public void Restoring_nothing_or_a_foreign_record_keeps_the_streak_as_it_is()
    {
        var own = Streak.savableDataDailyStreak;
        own.daysInStreak = 2;

        Streak.OnLoadData(null);
        Streak.OnLoadData(new SavableDataPlotScreen());

        // The streak must still hold its own record object, not a copy or a fresh one.
        Assert.Same(own, Streak.savableDataDailyStreak);
        Assert.Equal(2, own.daysInStreak);
        Assert.True(Log.Contains(LogLevel.Warning, "The daily streak ignores a saved SavableDataPlotScreen"));
        Assert.Same(own, Streak.OnSave());
    }

    /// <summary>
    /// Time since NaN compares false with any limit, and time since infinity never reaches a day,
    /// so either could keep the reward shut for good. Days 6 and -1 lie just outside the cycle of 0
    /// to 5.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 6)]
    [InlineData(double.PositiveInfinity, -1)]
    public void A_damaged_record_neither_locks_the_reward_nor_points_past_the_cycle(double lastTime, int day)
    {
        Streak.OnLoadData(new SavableDataDailyStreak { lastTimeCheckIn = lastTime, daysInStreak = day });

        Assert.True(Streak.CanGetMoney);
        // Both damaged days fall back to the first reward.
        Assert.Equal(100, Streak.CurrentDayMoney);
    }

    [Fact]
    public void Each_collection_sends_the_gift_notification_again_for_a_day_later()
    {
        var scheduler = new ScriptedNotificationScheduler();
        Engine.AddSystem(scheduler);
        Streak.notificationManager = Create<NotificationManager>("notifications");
        Step();

        Streak.GetMoney();
        // More than a day, so the second collection is open and pays 150 on top of the first 100.
        Clock.Advance(TimeSpan.FromHours(25));
        Streak.GetMoney();

        // Three sends are recorded but a single notification remains, so a later send replaces the
        // earlier one instead of adding to it.
        Assert.Equal(3, scheduler.Calls.Count(c => c == "send 10000 channel_id_silence"));
        // The clock has not moved since the second collection, so the time is counted from that
        // one and not from the first.
        Assert.Equal(Clock.LocalNow.AddDays(1), Assert.Single(scheduler.Notifications).FireTime);
        Assert.Equal(250ul, Wallet.coins.Count);
    }
}
