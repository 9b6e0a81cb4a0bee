/*
 * Adds the streak and skins properties to a JSON object that the caller has already opened. Each
 * method looks up its component through Find and writes null when no loaded scene holds one, so
 * both properties are present either way. Find searches the scenes itself because the menu's
 * components must be found while inactive.
 */
using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.App;

/// <summary>The daily reward and the skins in the state dump: the streak's day and wait, the skins owned, worn and looked at.</summary>
internal static class EconomyDump
{
    public static void Streak(Utf8JsonWriter json, GameEngine engine)
    {
        var streak = Find<DailyStreak>(engine);
        if (streak == null)
        {
            json.WriteNull("streak");
            return;
        }
        json.WriteStartObject("streak");
        json.WriteNumber("day", streak.savableDataDailyStreak.daysInStreak);
        json.WriteNumber("amount", streak.CurrentDayMoney);
        json.WriteBoolean("canCollect", streak.CanGetMoney);
        // Rounded to a tenth and held at zero: 12.34 gives 12.3, and a wait that ended 3 seconds
        // ago gives 0.
        json.WriteNumber("secondsUntil", Math.Max(0, Math.Round(streak.SecondsUntil, 1)));
        json.WriteEndObject();
    }

    public static void Skins(Utf8JsonWriter json, GameEngine engine)
    {
        var changer = Find<SkinChanger>(engine);
        if (changer == null)
        {
            json.WriteNull("skins");
            return;
        }
        json.WriteStartObject("skins");
        json.WriteStartArray("owned");
        for (var i = 0; i < changer.skins.Length; i++)
        {
            // Writes the skin's index, so owning the first and third gives [0,2], comparable with
            // the selected and shown ids.
            if (changer.skins[i].isOwn) json.WriteNumberValue(i);
        }
        json.WriteEndArray();
        json.WriteNumber("selected", changer.selectedSkinId);
        json.WriteNumber("shown", changer.currentSkinId);
        // Left out when there is no tagged player or it has no movement component.
        if (engine.FindWithTag("Player")?.GetComponent<CharacterMovement>() is { } movement) json.WriteNumber("playerSpeed", movement.moveSpeed);
        json.WriteEndObject();
    }

    // the menu's objects sleep while the level shows, and the dump reads them all the same
    private static T? Find<T>(GameEngine engine) where T : class
    {
        // Goes scene by scene and root by root and stops at the first match, so a second instance
        // further on goes unreported.
        for (var s = 0; s < engine.Scenes.LoadedCount; s++)
        {
            var scene = engine.Scenes.GetLoaded(s);
            for (var r = 0; r < scene.RootCount; r++)
            {
                if (scene.GetRoot(r).GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
            }
        }
        return null;
    }
}
