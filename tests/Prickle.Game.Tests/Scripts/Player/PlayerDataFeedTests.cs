/*
 * Checks that changes of the player's experience are sent to the game services as a leaderboard
 * score. The constructor wires the player data into Common and drops the calls made during
 * start-up, so a test sees just the reports it causes.
 */
using Prickle.Game.Player;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class PlayerDataFeedTests : ServicesTest
{
    private readonly PlayerData data;

    public PlayerDataFeedTests()
    {
        var holder = Create("player data");
        var coins = holder.AddComponent<PlayerCoins>();
        var xp = holder.AddComponent<PlayerXP>();
        data = holder.AddComponent(new PlayerData { playerCoins = coins, playerXP = xp });
        Common.playerData = data;
        Step();
        Client.Calls.Clear();
    }

    /// <summary>
    /// Filters the client's calls anew on each read, so it also shows calls made after an earlier
    /// look.
    /// </summary>
    private List<string> Reports => [.. Client.Calls.Where(c => c.StartsWith("report", StringComparison.Ordinal))];

    [Fact]
    public void Every_change_reports_the_experience_total_not_the_amount_of_the_change()
    {
        // Loading counts as a change and reports 250; 250 + 15 reports 265, and a drop to 200 is
        // reported too.
        data.OnLoadData(new SavableDataPlayerData { coins = 100, xp = 250 });
        data.playerXP!.xp.Add(15);
        data.playerXP.xp.Value = 200;
        Assert.Equal([$"report {Board} 250", $"report {Board} 265", $"report {Board} 200"], Reports);
    }

    [Fact]
    public void A_total_past_the_largest_score_is_reported_as_the_largest()
    {
        // 5,000,000,000 does not fit an int, so the report stops at 2,147,483,647 and does not
        // wrap.
        data.playerXP!.xp.Value = 5_000_000_000;
        Assert.Equal([$"report {Board} {int.MaxValue}"], Reports);
    }

    [Fact]
    public void Without_the_services_nothing_is_reported_and_a_throwing_client_is_a_google_xp_error()
    {
        Common.googlePlayServices = null;
        data.playerXP!.xp.Add(15);
        Assert.Empty(Reports);

        Common.googlePlayServices = Services;
        // The client's exception must not escape from Add, where it would break the code awarding
        // experience; it ends as a single logged error.
        Client.Throws = true;
        data.playerXP.xp.Add(15);
        Assert.StartsWith(PlayerData.GoogleXpError, Assert.Single(Errors));
    }
}
