namespace Prickle.Game.Saving;

public class SavableDataDailyStreak
{
    /// <summary>Local clock time of the last collection, in seconds since 1 January of year 1.</summary>
    public double lastTimeCheckIn = 0;
    public int daysInStreak = 0;
}
