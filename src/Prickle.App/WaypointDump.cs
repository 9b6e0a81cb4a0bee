using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Game.Missions;

namespace Prickle.App;

/// <summary>The waypoint whose arrow shows in the state dump: its target, the distance it shows and whether the arrow keeps to a side edge.</summary>
internal static class WaypointDump
{
    public static void Waypoint(Utf8JsonWriter json, GameEngine engine)
    {
        var objects = new List<GameObject>();
        engine.ForEachActiveObject(objects);
        foreach (var obj in objects)
        {
            if (obj.GetComponent<MissionWaypoint>() is not { IsActiveAndEnabled: true, img: { GameObject.ActiveInHierarchy: true } } waypoint) continue;
            json.WriteStartObject("waypoint");
            json.WriteString("target", obj.Name);
            LevelDump.Vector("position", obj.Transform.Position, json);
            json.WriteNumber("distance", waypoint.Distance);
            json.WriteString("arrow", waypoint.Pinned ? "pinned" : "on screen");
            json.WriteEndObject();
            return;
        }
        json.WriteNull("waypoint");
    }
}
