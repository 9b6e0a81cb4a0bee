using Prickle.Engine.Core;
using Prickle.Game.Notifications;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.Tools;

namespace Prickle.Game.Menu;

/// <summary>
/// The daily check-in: once a day it pays the reward of the streak's day into the run's wallet, over a
/// cycle of six days that starts again after the sixth, or when more than two days passed since the
/// last collection (checked when the record is restored).
/// </summary>
public sealed class DailyStreak : Behaviour, ISavable
{
    public PlayerData? playerData;
    public NotificationManager? notificationManager;
    public readonly float delayBetweenStreakSec = 86400f;
    public readonly IReadOnlyList<int> moneyPerDays = [100, 150, 250, 400, 600, 1000];
    public SavableDataDailyStreak savableDataDailyStreak = new();

    public int CurrentDayMoney => moneyPerDays[savableDataDailyStreak.daysInStreak];

    public bool CanGetMoney => savableDataDailyStreak.lastTimeCheckIn + delayBetweenStreakSec < Helpers.GetTimestampSeconds();

    public double SecondsUntil => savableDataDailyStreak.lastTimeCheckIn + delayBetweenStreakSec - Helpers.GetTimestampSeconds();

    public void GetMoney()
    {
        // The button turns non-interactive only at the next physics step: a second press before it must not pay twice.
        if (!CanGetMoney)
        {
            return;
        }
        var wallet = playerData != null ? playerData.playerCoins : null;
        if (wallet == null)
        {
            Log.Error("The daily reward has no wallet to pay into; the streak is kept for later.");
            return;
        }
        if (notificationManager != null)
        {
            notificationManager.ScheduleGiftNotification();
        }
        var reward = CurrentDayMoney;
        var record = savableDataDailyStreak;
        record.daysInStreak = record.daysInStreak < moneyPerDays.Count - 1 ? record.daysInStreak + 1 : 0;
        record.lastTimeCheckIn = Helpers.GetTimestampSeconds();
        wallet.coins.Add((uint)reward);
    }

    public object? OnSave() => savableDataDailyStreak;

    public void OnLoadData(object? data)
    {
        if (data is null)
        {
            return;
        }
        if (data is not SavableDataDailyStreak loaded)
        {
            Log.Warning($"The daily streak ignores a saved {data.GetType().Name}");
            return;
        }
        savableDataDailyStreak = loaded;
        // A damaged file must neither lock the reward for ever nor point past the cycle.
        if (!double.IsFinite(loaded.lastTimeCheckIn))
        {
            loaded.lastTimeCheckIn = 0;
        }
        if (loaded.daysInStreak < 0 || loaded.daysInStreak >= moneyPerDays.Count
            || Helpers.GetTimestampSeconds() > loaded.lastTimeCheckIn + 2 * delayBetweenStreakSec)
        {
            loaded.daysInStreak = 0;
        }
    }
}
