using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Game.NPC;

namespace Prickle.App;

/// <summary>The wife in the state dump: what her record says, her health, whether her child is there, and where she stands.</summary>
internal static class WifeDump
{
    public static void Wife(Utf8JsonWriter json, GameEngine engine)
    {
        var girl = engine.FindWithTag(NpcGirl.WifeTag)?.GetComponent<NpcGirl>();
        if (girl == null)
        {
            json.WriteNull("wife");
            return;
        }
        var record = girl.savebleDataNpcGirl;
        json.WriteStartObject("wife");
        json.WriteBoolean("married", record.isMarried);
        json.WriteBoolean("dead", record.isDead);
        json.WriteBoolean("following", record.isFollowPlayer);
        json.WriteBoolean("fighting", girl.isFighting);
        if (girl.npcHealth != null) json.WriteNumber("health", girl.npcHealth.health.Value);
        json.WriteBoolean("child", girl.linkToChild != null);
        LevelDump.Vector("position", girl.Transform.Position, json);
        json.WriteEndObject();
    }
}
