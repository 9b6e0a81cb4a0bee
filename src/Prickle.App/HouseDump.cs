using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Game.Environment;

namespace Prickle.App;

/// <summary>The house's part of the state dump: how many stages are built, of how many, and whether it is finished; null while the meadow is hidden or absent.</summary>
internal static class HouseDump
{
    public static void House(Utf8JsonWriter json, GameEngine engine)
    {
        var house = engine.FindFirst<HouseStepBuild>();
        if (house == null)
        {
            json.WriteNull("house");
            return;
        }
        json.WriteStartObject("house");
        json.WriteNumber("builtStages", house.savableDataHouseStepBuild.currentStage);
        json.WriteNumber("stages", house.stages.Count);
        json.WriteBoolean("completed", house.IsCompleted);
        json.WriteEndObject();
    }
}
