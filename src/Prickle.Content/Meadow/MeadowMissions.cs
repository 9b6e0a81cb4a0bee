using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Environment;
using Prickle.Game.Missions;
using Prickle.Game.NPC;
using Prickle.Game.Saving;
using Prickle.Game.Tools;
using Prickle.Game.UI;

namespace Prickle.Content.Meadow;

/// <summary>
/// The story's chain of missions, in the order the meadow tells it: each mission an object under
/// "Missions" (tagged "MissionsManager") with its goal, text and rewards, its kind, the volume of its
/// place and a waypoint at each of its targets, whose arrow shows only while it is current.
/// </summary>
public static class MeadowMissions
{
    public const string MissionsName = "Missions";

    /// <summary>Over the man's three garden beds.</summary>
    public static readonly Vector3 GardenSize = new(8.6f, 2f, 6f);
    public static readonly Vector2 GardenAt = new(0f, 43.5f);
    public static readonly Vector3 OakPlaceSize = new(9f, 3f, 9f);

    /// <summary>Before the house's door, where the wife following the hedgehog steps in.</summary>
    public static readonly Vector3 PorchOffset = new(0f, 0f, 1.5f);
    public static readonly Vector3 PorchSize = new(1.6f, 1f, 1.2f);

    /// <summary>Round the bed in the house's back corner.</summary>
    public static readonly Vector3 BedOffset = new(-0.6f, HouseModels.FloorTop, -0.5f);
    public static readonly Vector3 BedSize = new(0.9f, 0.8f, 1.1f);
    public static readonly Vector3 NestSize = new(3f, 2f, 3f);

    /// <summary>The shed's waypoint goes once the hedgehog is this close, at its door.</summary>
    private const float ShedReach = 1.2f;

    /// <summary>What the missions point at and listen to, made by the meadow's other builders.</summary>
    public sealed record Targets(NpcMan Man, SpawnEnemy Spawner, NpcGirl Girl, HouseStepBuild House);

    public static MissionManager Build(MeadowKit kit, LevelHud hud, PlotScreen? end, Targets targets)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(targets);
        var root = kit.Group(MissionsName);
        root.SetActive(false);
        root.Tag = MissionManager.MissionsManagerTag;
        var chain = new Chain(kit, root, hud);
        AddMeadowMissions(chain, kit.Terrain, targets);
        AddFamilyMissions(chain, MissionScreens.Build(kit.Scene), end, targets);
        root.AddComponent(new ChildrenIterator { parentObject = root });
        var manager = root.AddComponent(new MissionManager());
        root.AddComponent(new SaveSystemComponent { m_ID = Scenes.SaveIds.MISSIONS, savePosition = false, saveRotation = false });
        root.SetActive(true);
        return manager;
    }

    /// <summary>The meal, the garden, the oak, the man, his watch and the cockroach wave.</summary>
    private static void AddMeadowMissions(Chain chain, MeadowTerrain ground, Targets targets)
    {
        var manRelay = targets.Man.GetComponent<OnTriggerAction>();
        var manMarker = targets.Man.waypoint != null ? targets.Man.waypoint.Transform : targets.Man.Transform;

        var eat = chain.Add("Eat", TextKeys.MissionEat, 3, 50, 50, ground.OnGround(MeadowFood.Grove.X, MeadowFood.Grove.Y), MissionPictures.Mushroom(MissionPictures.Size));
        eat.AddComponent<MissionEat>();
        chain.Waypoint(eat, "Grove");

        var dig = chain.Add("Dig in the garden", TextKeys.MissionDig, 2, 50, 50, ground.OnGround(GardenAt.X, GardenAt.Y), MissionPictures.Spade(MissionPictures.Size));
        Volume(dig, GardenSize);
        dig.AddComponent<MissionDirty>();
        chain.Waypoint(dig, "Garden");

        var oak = chain.Add("Reach the old oak", TextKeys.MissionFindOak, 1, 50, 50, ground.OnGround(MeadowOak.OakAt.X, MeadowOak.OakAt.Y), MissionPictures.Oak(MissionPictures.Size));
        Volume(oak, OakPlaceSize);
        oak.AddComponent<MissionFindSomething>();
        chain.Waypoint(oak, "Oak", offset: new Vector3(0, 2f, 0));

        var meet = chain.Add("Go to the man", TextKeys.MissionGoToMan, 1, 50, 50, manMarker.Position, MissionPictures.Man(MissionPictures.Size));
        meet.AddComponent(new MissionGoToMan { npcMan = targets.Man, OnTriggerAction = manRelay });
        chain.Waypoint(meet, "Man").AddComponent(new StayWith { Target = manMarker });

        var shedDoor = ground.OnGround(MeadowShed.ShedAt.X, MeadowShed.ShedAt.Y - 1.2f);
        var watch = chain.Add("Bring the watch", TextKeys.MissionBringWatch, 1, 100, 100, shedDoor, MissionPictures.Watch(MissionPictures.Size));
        watch.AddComponent(new MissionFindForMe { OnTriggerAction = manRelay, tags = [MeadowShed.WatchTag] });
        var shed = chain.Waypoint(watch, "Shed", autoDelete: true);
        MeadowKit.Collider(shed, new SphereCollider { Radius = ShedReach, IsTrigger = true }, MeadowLayers.Default);
        chain.Waypoint(watch, "Watch for the man").AddComponent(new StayWith { Target = manMarker });

        var heap = chain.Add("Cockroach wave", TextKeys.MissionKillCockroaches, 3, 150, 100, targets.Spawner.Transform.Position, MissionPictures.Cockroach(MissionPictures.Size));
        heap.AddComponent<SimpleTimer>();
        heap.AddComponent(new MissionKillCockroach { spawnEnemy = targets.Spawner });
        chain.Waypoint(heap, "Heap", offset: new Vector3(0, 0.8f, 0));

    }

    /// <summary>The marriage, the wife brought home, the bed, the child and the end.</summary>
    private static void AddFamilyMissions(Chain chain, (GameObject MakeChildren, GameObject ChildBorn) screens, PlotScreen? end, Targets targets)
    {
        var marry = chain.Add("Marry", TextKeys.MissionMarry, 1, 100, 100, targets.Girl.Transform.Position, MissionPictures.Flower(MissionPictures.Size));
        marry.AddComponent(new MissionTakeWife { npcGirl = targets.Girl });
        chain.Waypoint(marry, "Girl").AddComponent(new StayWith { Target = targets.Girl.Transform });

        var house = targets.House.Transform.Position;
        var home = chain.Add("Bring the wife home", TextKeys.MissionGoHome, 1, 200, 150, house + PorchOffset, MissionPictures.House(MissionPictures.Size));
        Volume(home, PorchSize);
        home.AddComponent(new MissionGoHome { houseStepBuild = targets.House });
        chain.Waypoint(home, "House", offset: new Vector3(0, 1f, 0));

        var bed = chain.Add("Make children", TextKeys.MissionMakeChildren, 1, 100, 100, house + BedOffset, MissionPictures.Bed(MissionPictures.Size));
        Volume(bed, BedSize);
        bed.AddComponent<SimpleTimer>();
        bed.AddComponent(new MissionMakeChildren { missionScreen = screens.MakeChildren });
        chain.Waypoint(bed, "Bed");

        var nestAt = targets.Girl.placeForChild != null ? targets.Girl.placeForChild.Transform.Position : targets.Girl.Transform.Position;
        var born = chain.Add("The child is born", TextKeys.MissionChildBorn, 1, 100, 100, nestAt, MissionPictures.BabyHedgehog(MissionPictures.Size));
        Volume(born, NestSize);
        born.AddComponent<SimpleTimer>();
        born.AddComponent(new MissionChildMade { missionScreen = screens.ChildBorn });
        chain.Waypoint(born, "Nest", offset: new Vector3(0, 0.6f, 0));

        var theEnd = chain.Add("The end", TextKeys.MissionTheEnd, 1, 0, 0, house, MissionPictures.Star(MissionPictures.Size));
        theEnd.AddComponent(new MissionEndOfGame { plotScreen = end });

    }

    private static void Volume(GameObject mission, Vector3 size) =>
        MeadowKit.Collider(mission, new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0), IsTrigger = true }, MeadowLayers.Default);

    /// <summary>Adds the missions in order, each made inactive before anything is added, so only the manager wakes them.</summary>
    private sealed class Chain(MeadowKit kit, GameObject root, LevelHud hud)
    {
        public GameObject Add(string name, string description, int goal, uint coins, uint xp, Vector3 at, Texture2D picture)
        {
            var mission = kit.Group(name, root.Transform);
            mission.SetActive(false);
            mission.Transform.Position = at;
            mission.AddComponent(new MissionComponent { description = description, maxProgress = goal, rewardCoins = coins, rewardXP = xp, image = picture });
            return mission;
        }

        /// <summary>A waypoint over the mission's place (or kept on a moving target), with its own arrow.</summary>
        public GameObject Waypoint(GameObject mission, string name, bool autoDelete = false, Vector3 offset = default)
        {
            var point = kit.Group($"Waypoint {name}", mission.Transform);
            point.Transform.Position = mission.Transform.Position + offset;
            var (arrow, distance) = hud.AddWaypointArrow(name);
            var waypoint = point.AddComponent(new MissionWaypoint { img = arrow, textMeter = distance, autoDeleteWhenReach = autoDelete });
            arrow.GetComponent<MissionArrowView>()!.Waypoint = waypoint;
            return point;
        }
    }
}
