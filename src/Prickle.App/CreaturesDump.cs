/*
 * Adds the creatures and spawner properties to a JSON object that the caller has already opened.
 * Describe decides both whether an object is listed and what its status says, so a further kind of
 * creature needs a branch there. Spawner works apart from that list, counting survivors among the
 * children of the wave's parent object.
 */
using System.Text.Json;
using Prickle.Content.Sky;
using Prickle.Engine.Core;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.App;

/// <summary>The meadow's creatures in the state dump: each one's kind, place, state and health, and the cockroach wave's counts.</summary>
internal static class CreaturesDump
{
    public static void Creatures(Utf8JsonWriter json, GameEngine engine)
    {
        var objects = new List<GameObject>();
        engine.ForEachActiveObject(objects);
        json.WriteStartArray("creatures");
        foreach (var obj in objects)
        {
            // A null description marks an object that is no creature; skipping it before the JSON
            // object opens leaves no empty entry.
            if (Describe(obj) is not var (kind, status)) continue;
            json.WriteStartObject();
            json.WriteString("kind", kind);
            json.WriteString("name", obj.Name);
            LevelDump.Vector("position", obj.Transform.Position, json);
            json.WriteString("status", status);
            // The property is left out, not written as null, for a creature without this
            // component.
            if (obj.GetComponent<PlayerHealth>() is { } health) json.WriteNumber("health", health.health.Value);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    public static void Spawner(Utf8JsonWriter json, GameEngine engine)
    {
        // the meadow has one wave, the kill mission's
        var spawner = engine.FindFirst<SpawnEnemy>();
        if (spawner == null)
        {
            json.WriteNull("spawner");
            return;
        }
        var alive = 0;
        var parent = spawner.parentObject;
        // Without a parent the count stays 0, while the dead and target numbers are still written.
        if (parent != null)
        {
            for (var i = 0; i < parent.Transform.ChildCount; i++)
            {
                // The pattern also fails on a missing component, so of five children, one dead and
                // one without it, three count.
                if (parent.Transform.GetChild(i).GameObject.GetComponent<AnotherCockroachNavigation>() is { status: not EnemyStatus.dead }) alive++;
            }
        }
        json.WriteStartObject("spawner");
        json.WriteNumber("alive", alive);
        json.WriteNumber("dead", spawner.countDead);
        json.WriteNumber("target", spawner.countSpawn);
        json.WriteEndObject();
    }

    /// <summary>
    /// The first matching component wins, so the order of the tests matters for an object that
    /// carries two of them.
    /// </summary>
    private static (string Kind, string Status)? Describe(GameObject obj)
    {
        if (obj.GetComponent<AnotherCockroachNavigation>() is { } cockroach) return ("cockroach", cockroach.status.ToString());
        if (obj.GetComponent<NpcDoctor>() is { } doctor) return ("doctor", doctor.status.ToString());
        if (obj.GetComponent<NpcMan>() is { } man) return ("man", man.timeUnlock != 0f ? "stopped" : "strolling");
        // Roosting is tested first and hides the animator's state; a sparrow with no animator body
        // counts as walking.
        if (obj.GetComponent<NpcSparrow>() is { } sparrow) return ("sparrow", SparrowRoost.IsRoosting(sparrow) ? "roosting" : sparrow.animatorBody != null && sparrow.animatorBody.IsInState(NpcSparrow.FlyState) ? "flying" : "walking");
        if (obj.GetComponent<Fish>() is { } fish) return ("fish", fish.speed == fish.scarySpeed ? "fleeing" : "swimming");
        return null;
    }
}
