using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Menu;
using Prickle.Game.UI;

namespace Prickle.App;

/// <summary>The interface's part of the state dump: the menu's screen, the language, the coin and experience texts the counters on the screen show, and where every shown element is.</summary>
internal static class InterfaceDump
{
    /// <summary>The name of the menu's current screen ("hide" while the level shows); null without a menu.</summary>
    public static void Menu(Utf8JsonWriter json, GameEngine engine) =>
        json.WriteString("menu", engine.FindWithTag(GameMenu.GameMenuTag)?.GetComponent<GameMenu>()?.menuScreen.ToString());

    public static void Language(Utf8JsonWriter json, GameEngine engine) =>
        json.WriteString("language", engine.FindSystem<Localization>()?.Language);

    /// <summary>What the player reads on the counters shown now: the level's HUD in play, the menu's in the menu.</summary>
    public static void Counters(Utf8JsonWriter json, GameEngine engine)
    {
        json.WriteStartObject("hud");
        json.WriteString("coins", engine.FindFirst<CoinsRenderer>()?.coinsText?.Text);
        var xp = engine.FindFirst<XpRenderer>();
        json.WriteString("xp", xp?.XPText?.Text);
        json.WriteString("level", xp?.LvlText?.Text);
        json.WriteEndObject();
    }

    /// <summary>Every top-level element on the screen, lowest canvas first: its name, its rectangle in window pixels (x, y, width, height) and whether it is a dialog over a dimmed screen.</summary>
    public static void Layout(Utf8JsonWriter json, GameEngine engine)
    {
        json.WriteStartArray("layout");
        foreach (var e in engine.FindSystem<UiSystem>()?.Shown ?? [])
        {
            json.WriteStartObject();
            json.WriteString("name", e.Name);
            json.WriteStartArray("rect");
            json.WriteNumberValue(MathF.Round(e.Rect.X, 1));
            json.WriteNumberValue(MathF.Round(e.Rect.Y, 1));
            json.WriteNumberValue(MathF.Round(e.Rect.Width, 1));
            json.WriteNumberValue(MathF.Round(e.Rect.Height, 1));
            json.WriteEndArray();
            json.WriteBoolean("modal", e.Modal);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
