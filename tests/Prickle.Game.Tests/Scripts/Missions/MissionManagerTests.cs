/*
 * Checks how a mission chain moves from one mission to the next, relays their events and comes
 * back from a save. The first class builds its chains with the inherited Chain helper, which
 * activates the root last, so the manager starts with its missions already in place; progress then
 * goes in through the MissionComponent objects and the outcome is read from the manager. The other
 * two classes lay out the same hierarchy by hand in a save scene, because they also need state
 * outside the chain: entries in the static save store, or the save file on disk.
 */
using Prickle.Engine.Core;
using Prickle.Game.Missions;
using Prickle.Game.Saving;
using Prickle.Game.Tests.Scripts.Saving;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Missions;

public sealed class MissionManagerTests : MissionTest
{
    [Fact]
    public void A_fresh_chain_starts_at_the_first_mission_alone()
    {
        var chain = Chain([3, 1, 1]);

        Assert.Equal(0, chain.CurrentIndex);
        Assert.Same(Mission(chain, 0), chain.CurrentMission);
        Assert.Equal([true, false, false], Active(chain));
    }

    [Fact]
    public void Completion_is_relayed_with_the_completed_mission_current_then_the_next_starts_from_nothing()
    {
        var chain = Chain([3, 2, 1]);
        // Leftover progress on the second mission, so the zero asserted after the switch proves
        // that the chain resets a mission when it starts it.
        Mission(chain, 1).progress = 1;
        var seen = new List<string>();
        chain.OnUpdateMission += () => seen.Add($"update {chain.CurrentIndex} {chain.CurrentMission!.progress}");
        chain.OnCompleteMission += () => seen.Add($"complete {chain.CurrentIndex} {chain.CurrentMission!.progress}");
        var first = Mission(chain, 0);

        // Against a goal of 3, the second call is cut from 4 to 3 and completes the mission; the
        // third lands on a mission no longer current and must add nothing to the list.
        first.AddProgress(2);
        first.AddProgress(2);
        first.AddProgress(1);

        Assert.Equal(["update 0 2", "update 0 3", "complete 0 3"], seen);
        Assert.Equal(1, chain.CurrentIndex);
        Assert.Equal(0, chain.CurrentMission!.progress);
        Assert.Equal([false, true, false], Active(chain));

        // the relays left the completed mission and are on the new one once
        seen.Clear();
        // The handlers print the current mission, so a relay still attached to the first one would
        // show up as "update 1 0", and a doubled relay as a second "update 1 1".
        first.AddProgress(0);
        chain.CurrentMission.AddProgress(1);
        Assert.Equal(["update 1 1"], seen);
    }

    [Fact]
    public void Completing_the_last_mission_makes_the_first_current_again_with_no_progress()
    {
        var chain = Chain([2, 1]);
        var first = Mission(chain, 0);
        first.ForceComplete();
        var updates = 0;
        chain.OnUpdateMission += () => updates++;

        chain.CurrentMission!.AddProgress(1);

        Assert.Equal(0, chain.CurrentIndex);
        Assert.Same(first, chain.CurrentMission);
        Assert.Equal(0, first.progress);
        // The single update comes from the last mission's own step; resetting the first mission to
        // zero is not relayed as progress.
        Assert.Equal(1, updates);
        Assert.Equal([true, false], Active(chain));
    }

    [Fact]
    public void A_forced_completion_advances_the_chain_once()
    {
        var chain = Chain([3, 1, 1]);
        var completions = 0;
        chain.OnCompleteMission += () => completions++;

        chain.CurrentMission!.ForceComplete();

        Assert.Equal(1, completions);
        Assert.Equal(1, chain.CurrentIndex);
    }

    [Fact]
    public void Saving_stores_the_current_index_and_loading_it_activates_that_mission_only()
    {
        var chain = Chain([1, 1, 1, 1, 1]);
        // Each goal is 1, so every call completes a mission. CurrentMission is read anew on each
        // turn, which walks the chain from 0 to 3.
        for (var i = 0; i < 3; i++) chain.CurrentMission!.AddProgress(1);

        var record = Assert.IsType<SavableDataMissionManager>(chain.OnSave());
        Assert.Equal(3, record.currentIndex);

        var fresh = Chain([1, 1, 1, 1, 1]);
        fresh.OnLoadData(new SavableDataMissionManager { currentIndex = 3 });
        Assert.Equal([false, false, false, true, false], Active(fresh));
        // The handler notes the index while the completion is relayed, so it must see 3 although
        // the chain stands at 4 afterwards. Staying at -1 would mean the loaded mission was never
        // subscribed.
        var completed = -1;
        fresh.OnCompleteMission += () => completed = fresh.CurrentIndex;
        fresh.CurrentMission!.AddProgress(1);
        Assert.Equal(3, completed);
        Assert.Equal(4, fresh.CurrentIndex);
    }

    /// <summary>
    /// The wrap is not a remainder: 7 in a chain of three gives 0, where 7 mod 3 would be 1, and -2
    /// gives the last index, 2. Past the end means the first mission, below zero means the last.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(-2, 2)]
    public void A_saved_index_outside_the_chain_wraps_into_it(int saved, int current)
    {
        var chain = Chain([1, 1, 1]);
        chain.OnLoadData(new SavableDataMissionManager { currentIndex = saved });
        Assert.Equal(current, chain.CurrentIndex);
    }

    [Fact]
    public void An_absent_record_or_one_of_another_kind_leaves_the_chain_where_it_is()
    {
        var chain = Chain([1, 1, 1]);
        // Moves off index 0 first, so that falling back to the start would be noticed.
        chain.CurrentMission!.AddProgress(1);
        var kept = chain.savableDataMissionManager;

        chain.OnLoadData(null);
        chain.OnLoadData(new SavableDataHouseStepBuild { currentStage = 2 });

        Assert.Equal(1, chain.CurrentIndex);
        Assert.Same(kept, chain.savableDataMissionManager);
        Assert.Contains("The mission chain ignores a saved SavableDataHouseStepBuild", Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_record_loaded_before_the_chain_starts_is_where_it_starts()
    {
        // The callback runs once the manager is attached but while the root is still inactive, so
        // the record arrives before the chain has started.
        var chain = Chain([1, 1, 1], beforeStart: root =>
            root.GetComponent<MissionManager>()!.OnLoadData(new SavableDataMissionManager { currentIndex = 2 }));

        Assert.Equal([false, false, true], Active(chain));
        var completions = 0;
        chain.OnCompleteMission += () => completions++;
        chain.CurrentMission!.AddProgress(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_empty_chain_has_no_current_mission()
    {
        var chain = Chain([]);
        Assert.Null(chain.CurrentMission);
        chain.NextMission();
        Assert.Empty(Errors);
    }
}

public sealed class MissionChainSaveTests : SaveSceneTest
{
    [Fact]
    public void The_chain_comes_back_at_its_saved_mission_through_the_store()
    {
        const string id = "missions";
        SaveSystemManagerStatic.SetDataById(id, new GameSaveItemRaw { data = new SavableDataMissionManager { currentIndex = 1 } });
        // Both flags are set before the root is activated, so the store already counts as loaded
        // when the save component wakes.
        SaveSystemManagerStatic.isLoaded = true;
        SaveSystemManagerStatic.loadingFinished = true;
        var root = Create("Missions");
        root.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            var mission = Create($"mission {i}", root.Transform);
            mission.SetActive(false);
            mission.AddComponent(new MissionComponent());
        }
        root.AddComponent(new ChildrenIterator { parentObject = root });
        var chain = root.AddComponent(new MissionManager());
        root.AddComponent(new SaveSystemComponent { m_ID = id, savePosition = false, saveRotation = false });

        root.SetActive(true);
        Assert.Equal(1, chain.CurrentIndex);
        // The missions keep their default goal, which one step completes, so the chain goes from
        // the restored index 1 to 2. No save is called explicitly, yet the store must hold 2 once
        // the root is off.
        chain.CurrentMission!.AddProgress(1);
        root.SetActive(false);

        var entry = Assert.IsType<GameSaveItemRaw>(SaveSystemManagerStatic.GetDataById(id));
        Assert.Equal(2, Assert.IsType<SavableDataMissionManager>(entry.data).currentIndex);
    }
}

public sealed class ButtonDebugTests : SaveSceneTest
{
    [Fact]
    public void The_debug_buttons_hide_themselves_and_push_the_chain_or_start_it_over_without_a_save()
    {
        var root = Create("Missions");
        root.SetActive(false);
        root.Tag = MissionManager.MissionsManagerTag;
        for (var i = 0; i < 3; i++)
        {
            var mission = Create($"mission {i}", root.Transform);
            mission.SetActive(false);
            mission.AddComponent(new MissionComponent { maxProgress = 2 });
        }
        root.AddComponent(new ChildrenIterator { parentObject = root });
        var chain = root.AddComponent(new MissionManager());
        root.SetActive(true);
        // The file only has to exist, so that its absence at the end shows that RemoveSaveData
        // deleted it.
        File.WriteAllText(SavePath, "");
        var buttons = Create<ButtonDebug>("debug");
        Assert.False(buttons.GameObject.ActiveSelf);

        // With a goal of 2 the first push stays inside the mission and the second completes it.
        // That leaves the chain at index 1, so the later return to 0 is a real change.
        buttons.AddProgressCurrentMission();
        Assert.Equal(1, chain.CurrentMission!.progress);
        buttons.AddProgressCurrentMission();
        Assert.Equal(1, chain.CurrentIndex);

        buttons.RemoveSaveData();
        Assert.Equal(0, chain.CurrentIndex);
        Assert.False(File.Exists(SavePath));
    }
}
