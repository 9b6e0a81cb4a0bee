using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Game.Environment;
using Prickle.Game.Missions;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.App.Bot;

/// <summary>The bot at each kind of mission: where it goes and what it presses there, led by the mission's waypoints as the HUD's arrow leads a player.</summary>
internal sealed partial class BotBrain
{
    // digging again at the spot of the last hole finds its mound: each dig is a step along the beds
    private static readonly Vector2[] DigSpots = [new(-2.5f, -1f), new(0f, -1f), new(2.5f, -1f), new(-2.5f, 1f), new(0f, 1f), new(2.5f, 1f)];

    private double _actedAt;
    private int _digs;
    private int _stagesSeen = -1;
    private double _backOffUntil;
    private int _shedStep;

    private void Mission(BotHands hands, GameObject player, MissionComponent mission)
    {
        var at = player.Transform.Position;
        var now = Engine.Time.GameTimeAsDouble;
        var waypoint = Waypoint(mission.GameObject);
        switch (Kind(mission.GameObject))
        {
            case MissionEat:
                Eat(hands, player);
                break;
            case MissionDirty:
                if (waypoint is not { } garden) break;
                var spot = DigSpots[_digs % DigSpots.Length];
                if (Go(hands, player, garden + new Vector3(spot.X, 0f, spot.Y), 0.4f) && now - _actedAt > 6.5)
                {
                    _actedAt = now;
                    _digs++;
                    hands.Act(InputNames.OnScreen.Dig);
                }
                break;
            case MissionFindForMe find:
                Watch(hands, player, find, waypoint);
                break;
            case MissionKillCockroach:
                if (Nearest("Enemy", at, Alive) is { } enemy && Vector3.Distance(enemy.Transform.Position, at) < 12f) Fight(hands, player, enemy);
                else if (waypoint is { } heap) Go(hands, player, heap, 1.5f);
                break;
            case MissionTakeWife marry when marry.npcGirl is { } girl:
                Marry(hands, player, girl);
                break;
            case MissionGoHome home when home.houseStepBuild is { } house:
                Home(hands, player, house, waypoint);
                break;
            default:
                // the oak, the man, the bed, the nest: being there is the mission
                if (waypoint is { } there) Go(hands, player, there, 0.3f);
                break;
        }
    }

    private static Behaviour? Kind(GameObject mission) =>
        (Behaviour?)mission.GetComponent<MissionEat>() ?? (Behaviour?)mission.GetComponent<MissionDirty>()
        ?? (Behaviour?)mission.GetComponent<MissionFindForMe>() ?? (Behaviour?)mission.GetComponent<MissionKillCockroach>()
        ?? (Behaviour?)mission.GetComponent<MissionTakeWife>() ?? mission.GetComponent<MissionGoHome>();

    /// <summary>Where the mission's first shown arrow points, as the HUD shows it.</summary>
    private static Vector3? Waypoint(GameObject mission)
    {
        var waypoints = new List<MissionWaypoint>();
        mission.GetComponentsInChildren(waypoints);
        return waypoints.Count > 0 ? waypoints[0].Transform.Position : null;
    }

    private void Fight(BotHands hands, GameObject player, GameObject enemy)
    {
        var target = enemy.Transform.Position;
        if (!Go(hands, player, target, 0.55f)) return;
        hands.Steer(player.Transform, target, walk: false);
        var now = Engine.Time.GameTimeAsDouble;
        if (now - _actedAt > 0.6)
        {
            _actedAt = now;
            hands.Act(InputNames.OnScreen.Attack);
        }
    }

    /// <summary>The man's watch: the shed opened with the grave's pin, the watch taken, and brought to him.</summary>
    private void Watch(BotHands hands, GameObject player, MissionFindForMe find, Vector3? waypoint)
    {
        var bag = player.GetComponent<PlayerBag>();
        var carried = bag?.units.Exists(u => u != null && u.CompareTag(MeadowShed.WatchTag)) ?? false;
        if (carried)
        {
            if (find.OnTriggerAction is { } man) Go(hands, player, man.Transform.Position, 0.3f);
            return;
        }
        // the shed is entered through its door, so every way in goes by the front of it first
        var shedLock = NearestLock();
        var watch = Engine.FindWithTag(MeadowShed.WatchTag);
        if (shedLock is null)
        {
            if (watch is not null) Take(hands, player, watch);
            else if (waypoint is { } door) Go(hands, player, door, 0.3f);
            return;
        }
        // in by the door only: up to the front of it, onto the threshold (where the pad opens and the
        // dialog's answer types the pin), then straight in
        var front = shedLock.Transform.Position + shedLock.Transform.Forward * 1.8f;
        var at = player.Transform.Position;
        if (Vector3.Distance(at, shedLock.Transform.Position) > 4f) _shedStep = 0;
        switch (_shedStep)
        {
            case 0:
                if (Go(hands, player, front, 0.4f)) _shedStep = 1;
                break;
            case 1:
                if (Go(hands, player, shedLock.Transform.Position, 0.25f, straight: true) && shedLock.isUnlocked) _shedStep = 2;
                break;
            default:
                if (watch is not null) Take(hands, player, watch, straight: true);
                break;
        }
    }

    private void Marry(BotHands hands, GameObject player, NpcGirl girl)
    {
        var bag = player.GetComponent<PlayerBag>();
        if (bag?.units.Exists(u => u != null && u.CompareTag(NpcGirl.FlowerTag)) ?? false)
        {
            Go(hands, player, girl.Transform.Position, 0.3f);
            return;
        }
        if (Nearest(NpcGirl.FlowerTag, player.Transform.Position) is { } flower) Take(hands, player, flower);
    }

    /// <summary>Up to <paramref name="thing"/>, a little short of it and turned toward it, and the take button.</summary>
    private void Take(BotHands hands, GameObject player, GameObject thing, bool straight = false)
    {
        var target = thing.Transform.Position;
        var now = Engine.Time.GameTimeAsDouble;
        // a full bag (the mushrooms it could not eat) is emptied well before it, or the take would find the mushroom again
        var bag = player.GetComponent<PlayerBag>();
        if (bag is not null && bag.units.Count >= bag.maxUnitsCount)
        {
            if (Vector3.Distance(player.Transform.Position, target) < 2.5f)
            {
                _wanderTo = player.Transform.Position + (player.Transform.Position - target) with { Y = 0f } * 2f;
                _wanderUntil = now + 1.5;
            }
            else if (now - _actedAt > 1)
            {
                _actedAt = now;
                hands.Act(InputNames.OnScreen.Throw);
            }
            return;
        }
        if (!Go(hands, player, target, 0.45f, straight)) return;
        // the bag reaches half a unit round a point just ahead of the snout: roughly facing it is enough
        var to = (target - player.Transform.Position) with { Y = 0f };
        if (to.Length() > 0.05f && Vector3.Dot(Vector3.Normalize(to), player.Transform.Forward with { Y = 0f }) < 0.3f)
        {
            hands.Steer(player.Transform, target, walk: false);
            return;
        }
        hands.Halt();
        if (now - _actedAt <= 1) return;
        _actedAt = now;
        hands.Act(InputNames.OnScreen.Take);
    }

    /// <summary>The house bought stage by stage at the builder's table, then the wife brought home to it.</summary>
    private void Home(BotHands hands, GameObject player, HouseStepBuild house, Vector3? waypoint)
    {
        var now = Engine.Time.GameTimeAsDouble;
        var stage = house.savableDataHouseStepBuild.currentStage;
        if (_stagesSeen >= 0 && stage != _stagesSeen) _backOffUntil = now + 1.2;
        _stagesSeen = stage;
        if (now < _backOffUntil)
        {
            // out of the table's reach, so walking up again offers the next stage
            hands.Stick(-1f);
            return;
        }
        if (!house.IsCompleted)
        {
            if (Find<HouseBuilderTable>() is { } table) Go(hands, player, table.Transform.Position, 0.3f);
            return;
        }
        if (Find<NpcGirl>() is { } girl && !girl.savebleDataNpcGirl.isFollowPlayer)
        {
            // her follow button shows only beside her
            if (!hands.Shows(InputNames.OnScreen.WifeFollow))
            {
                Go(hands, player, girl.Transform.Position, 0.6f);
                return;
            }
            if (now - _actedAt > 2)
            {
                _actedAt = now;
                hands.Act(InputNames.OnScreen.WifeFollow);
            }
        }
        if (waypoint is { } home) Go(hands, player, home, 0.4f);
    }
}
