/*
 * Registers the writers that make up the state dump and holds those for the player, the wallet and
 * the bag. EnsureAdded hands every section to StateDump under a lock, with a flag that keeps a
 * second call from adding them again. Each writer here takes the JSON writer and an engine, and
 * adds named properties, so it needs a JSON object already open and must close whatever it opens
 * itself.
 */
using System.Numerics;
using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Game.Player;

namespace Prickle.App;

/// <summary>The level's part of the state dump: the hedgehog's pose and needs, the wallet, experience and level, and the bag.</summary>
internal static class LevelDump
{
    private static readonly Lock Gate = new();
    /// <summary>
    /// Read and written only in AddOnce, which runs while Gate is held, so it needs no volatile
    /// access.
    /// </summary>
    private static bool _added;

    /// <summary>Adds the level's sections and the interface's (<see cref="InterfaceDump"/>, <see cref="ServicesDump"/>) once per process, however many hosts are made.</summary>
    public static void EnsureAdded()
    {
        // hosts made side by side (tests run in parallel) each wait until every section is in
        lock (Gate) AddOnce();
    }

    /// <summary>
    /// The caller must hold Gate: the check and the set of the flag are two steps.
    /// </summary>
    private static void AddOnce()
    {
        if (_added) return;
        _added = true;
        StateDump.Add(Player);
        StateDump.Add(Wallet);
        StateDump.Add(Bag);
        StateDump.Add(CreaturesDump.Creatures);
        StateDump.Add(CreaturesDump.Spawner);
        StateDump.Add(HouseDump.House);
        StateDump.Add(SkyDump.Sky);
        StateDump.Add(SkyDump.Photo);
        StateDump.Add(WifeDump.Wife);
        StateDump.Add(EconomyDump.Streak);
        StateDump.Add(EconomyDump.Skins);
        StateDump.Add(MissionDump.Mission);
        StateDump.Add(WaypointDump.Waypoint);
        StateDump.Add(InterfaceDump.Menu);
        StateDump.Add(InterfaceDump.Language);
        StateDump.Add(InterfaceDump.Counters);
        StateDump.Add(InterfaceDump.Layout);
        StateDump.Add(ServicesDump.Dead);
        StateDump.Add(ServicesDump.TimeScale);
        StateDump.Add(ServicesDump.Modal);
        StateDump.Add(ServicesDump.Ad);
        StateDump.Add(ServicesDump.Achievements);
        StateDump.Add(ServicesDump.Leaderboard);
        StateDump.Add(ServicesDump.Notifications);
    }

    /// <summary>
    /// Without a tagged player the whole section is null; with one, a missing component only leaves
    /// its own properties out, so a reader must allow for both.
    /// </summary>
    private static void Player(Utf8JsonWriter json, GameEngine engine)
    {
        var player = engine.FindWithTag("Player");
        if (player == null)
        {
            json.WriteNull("player");
            return;
        }
        json.WriteStartObject("player");
        Vector("position", player.Transform.Position, json);
        Vector("euler", player.Transform.EulerAngles, json);
        var hungry = player.GetComponent<PlayerHungry>();
        var health = player.GetComponent<PlayerHealth>();
        var movement = player.GetComponent<CharacterMovement>();
        if (hungry != null) json.WriteNumber("satiety", hungry.hungry.Value);
        if (health != null) json.WriteNumber("health", health.health.Value);
        if (movement != null)
        {
            json.WriteBoolean("grounded", movement.groundedPlayer);
            json.WriteBoolean("inWater", movement.inWater);
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Reads the static GameState rather than the engine passed in. A null anywhere along the chain
    /// ends as null properties, and coins and experience are decided separately, so one can be null
    /// while the other has a number.
    /// </summary>
    private static void Wallet(Utf8JsonWriter json, GameEngine engine)
    {
        var data = GameState.commonComponents?.playerData;
        var coins = data?.playerCoins;
        var xp = data?.playerXP;
        if (coins != null) json.WriteNumber("coins", coins.coins.Count);
        else json.WriteNull("coins");
        if (xp != null)
        {
            json.WriteNumber("xp", xp.xp.Value);
            json.WriteNumber("level", xp.xp.Level);
        }
        else
        {
            json.WriteNull("xp");
            json.WriteNull("level");
        }
    }

    /// <summary>
    /// An absent player, an absent bag and an empty bag all give an empty array. Null units are
    /// skipped, so an index here is not a slot: units of A, null, B come out as two names, with B
    /// at index 1.
    /// </summary>
    private static void Bag(Utf8JsonWriter json, GameEngine engine)
    {
        json.WriteStartArray("bag");
        var bag = engine.FindWithTag("Player")?.GetComponent<PlayerBag>();
        if (bag != null)
        {
            foreach (var unit in bag.units)
            {
                if (unit != null) json.WriteStringValue(unit.Name);
            }
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Each float widens to double before rounding, which drops the widening's stray digits: 0.1f
    /// becomes 0.10000000149 and is written as 0.1. Components must be finite, since the JSON
    /// writer throws on NaN and infinity.
    /// </summary>
    internal static void Vector(string name, Vector3 v, Utf8JsonWriter json)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Math.Round(v.X, 5));
        json.WriteNumberValue(Math.Round(v.Y, 5));
        json.WriteNumberValue(Math.Round(v.Z, 5));
        json.WriteEndArray();
    }
}
