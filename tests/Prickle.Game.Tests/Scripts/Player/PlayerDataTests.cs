/*
 * Checks how PlayerData starts, loads and saves the coins and experience, and how PlayerLinks
 * objects find them. PlayerData holds references to the two components and moves their values to
 * and from one record of its own. Loading writes into the live models, so their change events
 * fire, and saving refreshes that same record. The last test covers links made before and after
 * the common components exist.
 */
using Prickle.Engine.Core;
using Prickle.Game.Player;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class PlayerDataTests : GameSceneTest
{
    /// <summary>
    /// The two components are created first because PlayerData is handed its references on
    /// construction.
    /// </summary>
    private PlayerData NewPlayerData(GameObject obj)
    {
        var coins = obj.AddComponent<PlayerCoins>();
        var xp = obj.AddComponent<PlayerXP>();
        return obj.AddComponent(new PlayerData { playerCoins = coins, playerXP = xp });
    }

    [Fact]
    public void A_fresh_game_has_100_coins_and_no_experience()
    {
        var data = NewPlayerData(Create("player data"));
        Assert.Equal(100ul, data.playerCoins!.coins.Count);
        Assert.Equal((0ul, 1ul), (data.playerXP!.xp.Value, data.playerXP.xp.Level));
    }

    [Fact]
    public void Loading_30_coins_and_120_experience_sets_both_raises_both_changes_and_keeps_its_own_record()
    {
        var data = NewPlayerData(Create("player data"));
        var changes = new List<string>();
        data.playerCoins!.coins.OnChange += () => changes.Add("coins");
        data.playerXP!.xp.OnChange += () => changes.Add("xp");
        // Kept to show that loading copies the values over and does not adopt the record passed
        // in.
        var own = data.savableDataPlayerData;

        data.OnLoadData(new SavableDataPlayerData { coins = 30, xp = 120 });

        Assert.Equal(30ul, data.playerCoins.coins.Count);
        // 120 points give level 120 / 100 + 1 = 2, and the difference is 120 because the start was
        // 0.
        Assert.Equal((120ul, 2ul, 120ul), (data.playerXP.xp.Value, data.playerXP.xp.Level, data.playerXP.xp.diffValue));
        Assert.Equal(["coins", "xp"], changes);
        Assert.Same(own, data.savableDataPlayerData);
    }

    [Fact]
    public void Loading_nothing_changes_nothing_and_raises_nothing()
    {
        var data = NewPlayerData(Create("player data"));
        var raised = 0;
        data.playerCoins!.coins.OnChange += () => raised++;
        data.playerXP!.xp.OnChange += () => raised++;
        // Null stands for no saved data: the starting values remain and no change event is raised.
        data.OnLoadData(null);
        Assert.Equal((100ul, 0ul, 0), (data.playerCoins.coins.Count, data.playerXP.xp.Value, raised));
    }

    [Fact]
    public void A_foreign_record_from_a_damaged_file_is_ignored_with_a_warning()
    {
        var data = NewPlayerData(Create("player data"));
        // A record of another type must not throw or reset anything; the coins stay at their
        // starting 100.
        data.OnLoadData(new SavableDataPlotScreen { countShowed = 3 });
        Assert.Equal(100ul, data.playerCoins!.coins.Count);
        Assert.True(Log.Contains(LogLevel.Warning, "Player data ignores a saved SavableDataPlotScreen"));
    }

    [Fact]
    public void Saving_twice_returns_the_same_record_holding_the_second_values()
    {
        var data = NewPlayerData(Create("player data"));
        var first = data.OnSave();
        data.playerCoins!.coins.Add(5);
        data.playerXP!.xp.Add(40);
        var second = Assert.IsType<SavableDataPlayerData>(data.OnSave());
        // One record is reused, so the first result now shows 105 and 40 as well. A caller that
        // needs an earlier state has to copy it.
        Assert.Same(first, second);
        Assert.Equal((105ul, 40ul), (second.coins, second.xp));
    }

    [Fact]
    public void Links_on_the_menu_hedgehog_and_the_level_player_reach_the_same_wallet_and_experience()
    {
        var menuHedgehog = Create("menu hedgehog");
        menuHedgehog.AddComponent<GetCommonComponents>();
        var menuLinks = menuHedgehog.AddComponent<PlayerLinks>();
        // The common components do not exist yet, so the link is empty and must be filled in
        // later.
        Assert.Null(menuLinks.playerCoins);

        var common = Create("common");
        var data = NewPlayerData(common);
        common.AddComponent(new CommonComponents { playerData = data });
        // This frame lets the common components start, after which the older menu links get their
        // references.
        Step();

        var player = Create("player");
        player.AddComponent<GetCommonComponents>();
        // Created once the common components are ready, these links are filled on being added,
        // with no further frame.
        var playerLinks = player.AddComponent<PlayerLinks>();

        Assert.Same(data.playerCoins, menuLinks.playerCoins);
        Assert.Same(data.playerXP, menuLinks.playerXP);
        Assert.Same(data.playerCoins, playerLinks.playerCoins);
        Assert.Same(data.playerXP, playerLinks.playerXP);
    }
}
