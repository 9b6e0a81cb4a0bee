/*
 * Supplies the English and Russian wording for sound captions and two HUD marks as a plain table.
 * GameTexts.All joins it to the other sections, and GameTexts.Install then splits each row into
 * one pair per language under the same key.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The captions of the sounds that tell the player something, and the HUD's marks that go with colours.</summary>
public static class CaptionTexts
{
    /// <summary>
    /// Arguments run key, English, Russian; all are strings, so swapped languages would still
    /// compile and show up in the wrong table.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.CaptionCockroach, "Cockroach hissing", "Шипит таракан"),
        new(TextKeys.CaptionHurt, "Hedgehog hurt", "Ёжику больно"),
        new(TextKeys.CaptionCoins, "Coins jingle", "Звенят монеты"),
        new(TextKeys.CaptionCure, "Doctor's healing chime", "Звон лечения у доктора"),
        new(TextKeys.CaptionNotification, "Notification", "Уведомление"),
        new(TextKeys.CaptionMusicBox, "Music box playing", "Играет музыкальная шкатулка"),
        new(TextKeys.CaptionMusicBoxStops, "Music box stops", "Шкатулка замолкла"),
        new(TextKeys.CaptionRain, "Rain falling", "Идёт дождь"),
        new(TextKeys.CaptionTake, "Something picked up", "Что-то подобрано"),
        new(TextKeys.CaptionThrow, "Something thrown", "Что-то брошено"),
        new(TextKeys.CaptionTurn, "Grass rustles", "Шуршит трава"),
        new(TextKeys.CaptionMissionComplete, "Mission complete chime", "Звон: задание выполнено"),
        new(TextKeys.HudExhausted, "Exhausted", "Истощение"),
        new(TextKeys.HudHurt, "Hurt!", "Больно!"),
    ];
}
