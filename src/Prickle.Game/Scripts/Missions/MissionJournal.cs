using Prickle.Engine.Rendering;
using Prickle.Game.Saving;

namespace Prickle.Game.Missions;

/// <summary>Where a mission of the chain stands for the journal.</summary>
public enum JournalState
{
    Done = 0,
    Current = 1,
    Coming = 2,
}

/// <summary>One line of the journal: a mission as far as the player may know it.</summary>
public readonly record struct JournalEntry(JournalState State, string Description, int Progress, int MaxProgress, uint RewardCoins, uint RewardXP, Texture2D? Image);

/// <summary>
/// The journal of the story: the missions of the chain in its order, those before the current one
/// done, the current one with its progress, and those after it still to come.
/// </summary>
public static class MissionJournal
{
    public static List<JournalEntry> Of(MissionManager chain)
    {
        ArgumentNullException.ThrowIfNull(chain);
        var entries = new List<JournalEntry>();
        var iterator = chain.childrenIterator;
        if (iterator == null) return entries;
        var current = iterator.currentObjectId;
        for (var i = 0; i < iterator.Count; i++)
        {
            if (iterator.GetChild(i).GetComponent<MissionComponent>() is not { } mission) continue;
            var state = i < current ? JournalState.Done : i == current ? JournalState.Current : JournalState.Coming;
            var progress = state == JournalState.Current ? mission.progress : state == JournalState.Done ? mission.maxProgress : 0;
            entries.Add(new JournalEntry(state, mission.description, progress, mission.maxProgress, mission.rewardCoins, mission.rewardXP, mission.image));
        }
        return entries;
    }

    /// <summary>The chain's place as the save store holds it, for when the meadow has not been built yet: 0 without one.</summary>
    public static int SavedIndex(IReadOnlyDictionary<string, object?> store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // the chain keeps one record of its kind, under the ID the meadow gives it
        foreach (var entry in store.Values)
        {
            if (entry is GameSaveItemRaw { data: SavableDataMissionManager record }) return Math.Max(0, record.currentIndex);
        }
        return 0;
    }
}
