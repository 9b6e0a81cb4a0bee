using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The journal of the story's missions: its title, the menu's button, the lines' words and the summary from the save.</summary>
public static class JournalTexts
{
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.JournalTitle, "Journal", "Дневник"),
        new(TextKeys.JournalButton, "Journal", "Дневник"),
        new(TextKeys.JournalDone, "Done", "Готово"),
        new(TextKeys.JournalNow, "Now", "Сейчас"),
        new(TextKeys.JournalReward, "+{0} coins, +{1} XP", "+{0} монет, +{1} опыта"),
        new(TextKeys.JournalCloseHint, "J or Esc closes the journal", "J или Esc закрывает дневник"),
        new(TextKeys.JournalSaved,
            "Missions done: {0}. Step into the meadow to read the whole journal.",
            "Выполнено заданий: {0}. Загляни на поляну, чтобы прочитать весь дневник."),
    ];
}
