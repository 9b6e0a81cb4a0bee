using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Menu.DailyStreak;

/// <summary>The check-in screen as the menu has it: the streak over the run's wallet, the collect button and a strip of six tiles.</summary>
public abstract class DailyStreakFixture : GameSceneTest
{
    protected static readonly Color Collected = Color.Green;
    protected static readonly Color ToCome = Color.Gray;
    protected static readonly Color Next = Color.Blue;

    protected DailyStreakFixture()
    {
        var common = Create("common");
        Wallet = common.AddComponent(new PlayerCoins { coins = new Coins(0) });
        var data = common.AddComponent(new PlayerData { playerCoins = Wallet, playerXP = common.AddComponent<PlayerXP>() });
        Engine.GetSystem<Localization>().Add(Localization.English,
            [KeyValuePair.Create(TextKeys.Collect, "Collect"), KeyValuePair.Create(TextKeys.CollectVia, "Next in")]);

        var screen = Create("daily streak");
        Streak = screen.AddComponent(new Game.Menu.DailyStreak { playerData = data });
        var button = Create("collect", screen.Transform);
        Button = button.AddComponent(new Button());
        Label = Create("money", button.Transform).AddComponent(new Label());
        button.AddComponent(new DailyStreakGetMoneyRender { dailyStreak = Streak, buttonCollect = Button, moneyText = Label });
        var days = Create("days", screen.Transform);
        for (var i = 0; i < 6; i++)
        {
            var tile = Create($"day {i + 1}", days.Transform);
            Tiles.Add(tile.AddComponent(new Image()));
            tile.AddComponent(new DailyStreakDayRender { backgroundImage = Tiles[i], activeColor = Collected, normalColor = ToCome, currentDayColor = Next });
        }
        Strip = days.AddComponent(new DailyCheckInRender { dailyStreak = Streak, days = days });
        // the scene's wiring: the streak collects before the strip redraws
        Button.OnClick += Streak.GetMoney;
        Button.OnClick += Strip.OnClickGetMoney;
    }

    protected PlayerCoins Wallet { get; }

    protected Game.Menu.DailyStreak Streak { get; }

    protected Button Button { get; }

    protected Label Label { get; }

    protected DailyCheckInRender Strip { get; }

    protected List<Image> Tiles { get; } = [];

    protected double Now => Game.Tools.Helpers.GetTimestampSeconds();

    /// <summary>The tiles as letters: C collected, N next to collect, T still to come.</summary>
    protected string StripShows => string.Concat(Tiles.Select(t => t.Color == Collected ? 'C' : t.Color == Next ? 'N' : t.Color == ToCome ? 'T' : '?'));

    /// <summary>Frames that hold a physics step, so the button's label is drawn again.</summary>
    protected void PhysicsStep() => Step(2);
}
