using System.Globalization;
using System.Numerics;
using Prickle.Game.Tools;

namespace Prickle.Game.Saving;

/// <summary>
/// Checks one loaded entry before its object uses it: a position or rotation that is not three finite numbers
/// in reach of the world, or a record's number outside what the game can hold, is replaced by the object's own
/// value (its place, its angles, a new record's default). The entry is mended in place, so a later restore of
/// the same entry finds nothing to say; what was replaced is said once, in one line that names the entry.
/// </summary>
public static class SavedEntryCheck
{
    /// <summary>Farther than any world is built; beyond it floats lose the precision physics relies on.</summary>
    public const float LargestCoordinate = 100_000f;

    /// <summary>Saved angles lie in [0, 360); a few turns either way are still a rotation, a huge number is not.</summary>
    public const float LargestAngle = 3600f;

    /// <summary>Far beyond any count of coins or experience play can reach, and still exact as a double.</summary>
    public const ulong LargestCount = 1_000_000_000_000_000;

    /// <summary>Larger than every chain, house and shown-count, far below where adding one overflows.</summary>
    public const int LargestIndex = 1_000_000;

    /// <summary>The last second of year 9999, the latest clock time the game can show.</summary>
    public static readonly double LatestTime = DateTime.MaxValue.Ticks / (double)TimeSpan.TicksPerSecond;

    /// <summary>Mends <paramref name="entry"/>; returns the line to log, or null when it was sound.</summary>
    public static string? Mend(string id, GameSaveItemRaw entry, Vector3 ownPosition, Vector3 ownAngles)
    {
        var replaced = new List<string>();
        if (entry.position is { } position && !IsSound(position, LargestCoordinate))
        {
            replaced.Add($"position {Show(position)}");
            entry.position = Helpers.Vector3ToArray(ownPosition);
        }
        if (entry.rotation is { } rotation && !IsSound(rotation, LargestAngle))
        {
            replaced.Add($"rotation {Show(rotation)}");
            entry.rotation = Helpers.Vector3ToArray(ownAngles);
        }
        MendRecord(entry.data, replaced);
        return replaced.Count == 0
            ? null
            : $"The save's entry {id} holds {string.Join(", ", replaced)}; the object keeps its own value for {(replaced.Count == 1 ? "it" : "them")}.";
    }

    private static void MendRecord(object? data, List<string> replaced)
    {
        switch (data)
        {
            case SavableDataPlayerData player:
                var fresh = new SavableDataPlayerData();
                player.coins = Count(player.coins, fresh.coins, "coins", replaced);
                player.xp = Count(player.xp, fresh.xp, "xp", replaced);
                break;
            case SavableDataHouseStepBuild house:
                house.currentStage = Index(house.currentStage, new SavableDataHouseStepBuild().currentStage, "currentStage", replaced);
                break;
            case SavableDataMissionManager missions:
                missions.currentIndex = Index(missions.currentIndex, new SavableDataMissionManager().currentIndex, "currentIndex", replaced);
                break;
            case SavebleDataNpcGirl girl:
                girl.health = Index(girl.health, new SavebleDataNpcGirl().health, "health", replaced);
                break;
            case SavableDataSkinChanger skins:
                skins.selectedSkinId = Index(skins.selectedSkinId, new SavableDataSkinChanger().selectedSkinId, "selectedSkinId", replaced);
                break;
            case SavableDataDailyStreak streak:
                var day = new SavableDataDailyStreak();
                if (!double.IsFinite(streak.lastTimeCheckIn) || streak.lastTimeCheckIn < 0 || streak.lastTimeCheckIn > LatestTime)
                {
                    replaced.Add($"lastTimeCheckIn {streak.lastTimeCheckIn.ToString(CultureInfo.InvariantCulture)}");
                    streak.lastTimeCheckIn = day.lastTimeCheckIn;
                }
                streak.daysInStreak = Index(streak.daysInStreak, day.daysInStreak, "daysInStreak", replaced);
                break;
            case SavableDataPlotScreen plot:
                plot.countShowed = Index(plot.countShowed, new SavableDataPlotScreen().countShowed, "countShowed", replaced);
                break;
        }
    }

    private static bool IsSound(float[] values, float largest) =>
        values.Length == 3 && Array.TrueForAll(values, v => float.IsFinite(v) && MathF.Abs(v) <= largest);

    private static ulong Count(ulong value, ulong fallback, string name, List<string> replaced)
    {
        if (value <= LargestCount) return value;
        replaced.Add($"{name} {value.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    private static int Index(int value, int fallback, string name, List<string> replaced)
    {
        if (value is >= 0 and <= LargestIndex) return value;
        replaced.Add($"{name} {value.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    private static string Show(float[] values) =>
        $"[{string.Join(", ", values.Select(v => v.ToString(CultureInfo.InvariantCulture)))}]";
}
