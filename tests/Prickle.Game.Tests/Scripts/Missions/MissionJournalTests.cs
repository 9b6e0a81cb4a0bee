/*
 * Checks the mission journal from its two sources: a live chain, from which Of builds one entry
 * per mission, and a saved store, from which SavedIndex reads only the chain's place.
 */
using Prickle.Game.Missions;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Missions;

public sealed class MissionJournalTests : MissionTest
{
    [Fact]
    public void The_journal_lists_the_chain_in_order_done_current_and_coming()
    {
        // Rewards of 10, 20, 30 and 40 differ by mission, so an entry in the wrong place would
        // show.
        var chain = Chain([3, 2, 1, 4], (i, mission) => mission.GetComponent<MissionComponent>()!.rewardCoins = (uint)(10 * (i + 1)));
        Mission(chain, 0).AddProgress(3);
        Mission(chain, 1).AddProgress(2);
        // Adding zero leaves the third mission at 0 of 1, so it stays the current one.
        Mission(chain, 2).AddProgress(0);

        var entries = MissionJournal.Of(chain);

        Assert.Equal([JournalState.Done, JournalState.Done, JournalState.Current, JournalState.Coming], entries.Select(e => e.State));
        Assert.Equal(["mission_0", "mission_1", "mission_2", "mission_3"], entries.Select(e => e.Description));
        Assert.Equal([(3, 3), (2, 2), (0, 1), (0, 4)], entries.Select(e => (e.Progress, e.MaxProgress)));
        Assert.Equal([10u, 20u, 30u, 40u], entries.Select(e => e.RewardCoins));
    }

    /// <summary>
    /// Only a mission manager record with a non-negative index gives its own value. A missing
    /// record, a negative index and a record of another type all fall back to 0, the start of the
    /// chain.
    /// </summary>
    public static TheoryData<object?, int> Stores => new()
    {
        { null, 0 },
        { new SavableDataMissionManager { currentIndex = 4 }, 4 },
        { new SavableDataMissionManager { currentIndex = -3 }, 0 },
        { new SavableDataPlotScreen { countShowed = 2 }, 0 },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Without_the_meadow_the_journal_reads_the_chains_place_from_the_store(object? record, int index)
    {
        var store = new Dictionary<string, object?>
        {
            ["wallet"] = new GameSaveItemRaw { data = new SavableDataPlayerData() },
            ["missions"] = record is null ? null : new GameSaveItemRaw { data = record },
        };

        Assert.Equal(index, MissionJournal.SavedIndex(store));
    }
}
