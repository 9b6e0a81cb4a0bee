/*
 * Supplies the level interface's wording in both languages to the table that GameTexts.Install
 * fills.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The level's interface: the bars, the counters, the action prompts and buttons, the saved notice.</summary>
public static class HudTexts
{
    /// <summary>
    /// Prompts and buttons have separate keys even where the words agree, because they can differ:
    /// biting is "Укусить" as a prompt but "Укус" on the button. The {0} marks must stay in both
    /// languages.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.HudSatiety, "Satiety", "Сытость"),
        new(TextKeys.HudHealth, "Health", "Здоровье"),
        new(TextKeys.HudLevel, "Level {0}", "Уровень {0}"),
        new(TextKeys.HudExperience, "{0} XP", "Опыт: {0}"),
        new(TextKeys.HudSaved, "Game saved", "Игра сохранена"),
        new(TextKeys.HudPromptTake, "Take", "Взять"),
        new(TextKeys.HudPromptDig, "Dig here", "Копать здесь"),
        new(TextKeys.HudPromptBite, "Bite", "Укусить"),
        new(TextKeys.HudButtonJump, "Jump", "Прыжок"),
        new(TextKeys.HudButtonBite, "Bite", "Укус"),
        new(TextKeys.HudButtonDig, "Dig", "Копать"),
        new(TextKeys.HudButtonTake, "Take", "Взять"),
        new(TextKeys.HudButtonThrow, "Throw", "Бросить"),
    ];
}
