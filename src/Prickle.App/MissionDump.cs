using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Game.Missions;

namespace Prickle.App;

/// <summary>
/// The mission chain in the state dump: the current mission's index, kind, description key, progress
/// and goal, and how many missions lie behind it; null while the meadow is hidden or absent.
/// </summary>
internal static class MissionDump
{
    private static readonly Type[] Kinds =
    [
        typeof(MissionEat), typeof(MissionDirty), typeof(MissionFindForMe), typeof(MissionFindSomething),
        typeof(MissionGoHome), typeof(MissionGoToMan), typeof(MissionKillCockroach), typeof(MissionTakeWife),
        typeof(MissionMakeChildren), typeof(MissionChildMade), typeof(MissionEndOfGame),
    ];

    public static void Mission(Utf8JsonWriter json, GameEngine engine)
    {
        var manager = engine.FindWithTag(MissionManager.MissionsManagerTag)?.GetComponent<MissionManager>();
        if (manager?.CurrentMission is not { } mission)
        {
            json.WriteNull("mission");
            return;
        }
        json.WriteStartObject("mission");
        json.WriteNumber("index", manager.CurrentIndex);
        json.WriteNumber("count", manager.childrenIterator!.Count);
        json.WriteString("kind", KindOf(mission.GameObject));
        json.WriteString("description", mission.description);
        json.WriteNumber("progress", mission.progress);
        json.WriteNumber("goal", mission.maxProgress);
        // the chain is walked in order and rests on its last mission: every one before the current is done
        json.WriteNumber("completed", manager.CurrentIndex);
        json.WriteEndObject();
    }

    private static string KindOf(GameObject mission)
    {
        var components = new List<Component>();
        mission.GetComponents(components);
        return components.Find(c => Array.IndexOf(Kinds, c.GetType()) >= 0)?.GetType().Name ?? "";
    }
}
