/*
 * Walks the story's missions in the meadow by moving the hedgehog and its wife to the places that
 * complete them, and checks the chain's index, rewards and saved progress. A mission's index is
 * also its child position under the chain's iterator, so the expected table, MissionObject and
 * CurrentIndex share one numbering from 0 to 10. The first test only inspects how the chain is set
 * up. The other two play it: one from the start to the returned watch, the other from index 7 to
 * the end.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Game;
using Prickle.Game.Environment;
using Prickle.Game.Missions;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The story's chain as the meadow places it, played by putting the hedgehog (and its wife) where each mission waits.</summary>
public sealed class MeadowMissionsTests : MeadowTest
{
    private MissionManager Chain => Engine.FindWithTag(MissionManager.MissionsManagerTag)!.GetComponent<MissionManager>()!;

    private GameObject MissionObject(int index) => Chain.childrenIterator!.GetChild(index);

    private ulong Xp => GameState.commonComponents!.playerData!.playerXP!.xp.Value;

    /// <summary>
    /// The terrain is rebuilt from the scene's own layout seed, so its heights match the meadow
    /// being played. The extra 0.05 keeps the hedgehog from starting inside the ground.
    /// </summary>
    private static Vector3 Ground(float x, float z) => new MeadowTerrain(MainScene.LayoutSeed).OnGround(x, z) + new Vector3(0, 0.05f, 0);

    /// <summary>
    /// The wait after the teleport lets the mission at that place notice the arrival before the
    /// caller reads the index.
    /// </summary>
    private void Arrive(Vector3 at, float yaw = 0f)
    {
        Teleport(at, yaw);
        StepSeconds(0.3);
    }

    [Fact]
    public void The_chain_runs_in_the_story_s_order_with_its_goals_texts_and_rewards_and_an_arrow_for_every_target()
    {
        (string Kind, int Goal, string Key, uint Coins, uint Xp)[] expected =
        [
            (nameof(MissionEat), 3, TextKeys.MissionEat, 50, 50),
            (nameof(MissionDirty), 2, TextKeys.MissionDig, 50, 50),
            (nameof(MissionFindSomething), 1, TextKeys.MissionFindOak, 50, 50),
            (nameof(MissionGoToMan), 1, TextKeys.MissionGoToMan, 50, 50),
            (nameof(MissionFindForMe), 1, TextKeys.MissionBringWatch, 100, 100),
            (nameof(MissionKillCockroach), 3, TextKeys.MissionKillCockroaches, 150, 100),
            (nameof(MissionTakeWife), 1, TextKeys.MissionMarry, 100, 100),
            (nameof(MissionGoHome), 1, TextKeys.MissionGoHome, 200, 150),
            (nameof(MissionMakeChildren), 1, TextKeys.MissionMakeChildren, 100, 100),
            (nameof(MissionChildMade), 1, TextKeys.MissionChildBorn, 100, 100),
            (nameof(MissionEndOfGame), 1, TextKeys.MissionTheEnd, 0, 0),
        ];
        Assert.Equal(expected.Length, Chain.childrenIterator!.Count);
        var arrows = new HashSet<object>();
        for (var i = 0; i < expected.Length; i++)
        {
            var obj = MissionObject(i);
            var mission = obj.GetComponent<MissionComponent>()!;
            var components = new List<Component>();
            obj.GetComponents(components);
            // Compares the exact type name, so a base class or a derived one would not pass for
            // the expected mission.
            Assert.Contains(components, c => c.GetType().Name == expected[i].Kind);
            Assert.Equal((expected[i].Goal, expected[i].Key, expected[i].Coins, expected[i].Xp), (mission.maxProgress, mission.description, mission.rewardCoins, mission.rewardXP));
            Assert.NotNull(mission.image);
            var waypoints = new List<MissionWaypoint>();
            // Inactive children are included so that arrows count even while they are switched
            // off.
            obj.GetComponentsInChildren(waypoints, includeInactive: true);
            // Only the closing mission may lack a waypoint, as there is nowhere left to go.
            if (i < expected.Length - 1) Assert.NotEmpty(waypoints);
            // Add returns false for an image already in the set, so an arrow shared by two
            // waypoints fails here.
            foreach (var waypoint in waypoints) Assert.True(arrows.Add(waypoint.img!), $"mission {i} shares an arrow");
        }
        Assert.Equal(0, Chain.CurrentIndex);
        Assert.Same(Chain, Find("RateUs").GetComponent<RateUs>()!.missionManager);
        Assert.NotNull(Find(MeadowShed.WatchName).GetComponent<TakableObject>());
    }

    [Fact]
    public void Eating_digging_the_garden_the_oak_the_man_and_his_watch_each_complete_their_mission_and_pay_once()
    {
        // Starting at 10 leaves room for three meals of 25 below the full 100, and three is the
        // first mission's goal.
        Hunger.hungry.Value = 10;
        for (var i = 0; i < 3; i++) Hunger.Eat(25);
        Assert.Equal(1, Chain.CurrentIndex);

        var bed = MeadowPickups.DirtPatches[3];
        Arrive(Ground(bed.X, bed.Y));
        for (var i = 0; i < 2; i++)
        {
            Script.Tap(InputNames.OnScreen.Dig);
            // a dig rests five seconds after the 0.7 it takes
            StepSeconds(6);
        }
        Assert.Equal(2, Chain.CurrentIndex);

        // Three units beside the oak's position is near enough to count as finding it.
        Arrive(Ground(MeadowOak.OakAt.X + 3f, MeadowOak.OakAt.Y));
        Assert.Equal(3, Chain.CurrentIndex);

        var man = Find(MeadowCottage.ManName);
        // Standing 0.9 before the man on the negative Z side with yaw 0, the hedgehog faces him.
        Arrive(man.Transform.Position + new Vector3(0, 0.05f, -0.9f));
        Assert.Equal(4, Chain.CurrentIndex);
        Assert.Same(Player, man.GetComponent<NpcMan>()!.lookTo);

        var watch = Find(MeadowShed.WatchName);
        Arrive(watch.Transform.Position + new Vector3(0, 0.05f, -0.45f));
        Script.Tap(InputNames.OnScreen.Take);
        StepSeconds(0.2);
        Assert.Contains(watch, Bag.units);
        Arrive(Ground(MeadowShed.ShedAt.X, MeadowShed.ShedAt.Y - 3f));
        Arrive(man.Transform.Position + new Vector3(0, 0.05f, -0.9f));

        Assert.Equal(5, Chain.CurrentIndex);
        // The watch has to leave the bag on the return visit, which shows it was handed over and
        // not merely carried near.
        Assert.DoesNotContain(watch, Bag.units);
        // Four missions at 50 and the watch at 100 make 300; a mission that paid twice would
        // exceed it.
        Assert.Equal(300ul, Xp);
        // Raising the event makes the mission manager record its progress, which is then read back
        // by its id.
        SaveSystemManagerStatic.OnBeforeSave?.Invoke();
        var entry = Assert.IsType<GameSaveItemRaw>(SaveSystemManagerStatic.GetDataById(SaveIds.MISSIONS));
        Assert.Equal(5, Assert.IsType<SavableDataMissionManager>(entry.data).currentIndex);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_wife_at_the_finished_house_then_the_bed_then_the_nest_bring_the_child_and_the_end()
    {
        var house = Find(MeadowHouse.HouseName).GetComponent<HouseStepBuild>()!;
        // Stages are built directly, without table or coins, because the wife's mission needs a
        // finished house.
        for (var i = 0; i < 3; i++) house.BuildNextStage();
        // Index 7 is the mission to go home, so the seven before it are skipped.
        Chain.childrenIterator!.currentObjectId = 7;
        var girl = Find(MeadowGirl.Name);
        var porch = house.Transform.Position + MeadowMissions.PorchOffset;
        // The agent is warped, as a navigation agent controls its own object's position. At 2.5
        // units from the porch the mission must not complete yet; on the porch it must.
        girl.GetComponent<NavMeshAgent>()!.Warp(porch + new Vector3(0, 0, 2.5f));
        StepSeconds(0.3);
        Assert.Equal(7, Chain.CurrentIndex);
        girl.GetComponent<NavMeshAgent>()!.Warp(porch);
        StepSeconds(0.3);
        Assert.Equal(8, Chain.CurrentIndex);

        Arrive(house.Transform.Position + MeadowMissions.BedOffset + new Vector3(0.35f, 0.05f, 0.3f));
        Assert.Equal(9, Chain.CurrentIndex);
        var born = Find("Child born screen");
        Assert.True(born.ActiveSelf);
        // The birth screen closes by itself after about three seconds, and by then exactly one
        // child must exist.
        StepSeconds(3.2);
        Assert.False(born.ActiveSelf);
        Assert.Single(All(MeadowGirl.ChildName));

        var nest = MeadowGirl.Home;
        // Arriving one unit to each side of the nest's centre is close enough to reach the last
        // mission and its closing plot screen.
        Arrive(Ground(nest.X - 1f, nest.Y + 1f));
        Assert.Equal(10, Chain.CurrentIndex);
        Assert.True(Find("PlotEnd").GetComponent<PlotScreen>()!.IsShown);
        Assert.Empty(Errors);
    }
}
