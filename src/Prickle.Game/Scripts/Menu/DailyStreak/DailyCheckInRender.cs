using Prickle.Engine.Core;

namespace Prickle.Game.Menu;

/// <summary>The strip of day tiles: the days collected, the day to collect next and the days to come.</summary>
public sealed class DailyCheckInRender : Behaviour, IEnabled
{
    public DailyStreak? dailyStreak;
    public GameObject? days;

    public void OnEnabled() => Render();

    /// <summary>Wired to the collect button after <see cref="DailyStreak.GetMoney"/>, so the strip shows the advanced day.</summary>
    public void OnClickGetMoney() => Render();

    public void Render()
    {
        if (dailyStreak == null || days == null)
        {
            return;
        }
        var current = dailyStreak.savableDataDailyStreak.daysInStreak;
        var tiles = days.Transform;
        for (var i = 0; i < tiles.ChildCount; i++)
        {
            var tile = tiles.GetChild(i).GameObject.GetComponent<DailyStreakDayRender>();
            if (tile == null)
            {
                continue;
            }
            if (i == current)
            {
                tile.SetCurrentDay();
            }
            else
            {
                tile.SetActive(i < current);
            }
        }
    }
}
