/*
 * Builds a static table pairing each profile text key with its English and Russian wording; values
 * known only at run time stay as numbered slots.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The local profile's achievements and leaderboard screens, and the toast of an unlock.</summary>
public static class ProfileTexts
{
    /// <summary>
    /// Both languages of an entry must keep the same slots. ProfileHistoryLine needs two arguments
    /// in a fixed order, what the line is about and then the experience: "A" and 120 give "A: 120
    /// experience".
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.ProfileToastUnlocked, "Achievement unlocked: {0}", "Получено достижение: {0}"),
        new(TextKeys.ProfileUnlockedOn, "Unlocked {0}", "Получено {0}"),
        new(TextKeys.ProfileNotSignedIn, "Not signed in to the game services: achievements and scores cannot be shown now.", "Нет входа в игровые сервисы: достижения и очки сейчас не показать."),
        new(TextKeys.ProfileBestScore, "Your best: {0} experience", "Твой рекорд: {0} опыта"),
        new(TextKeys.ProfileNoScore, "No score yet: complete a mission to earn experience.", "Очков пока нет: выполни задание, чтобы получить опыт."),
        new(TextKeys.ProfileHistory, "How your best grew", "Как рос твой рекорд"),
        new(TextKeys.ProfileHistoryLine, "{0}: {1} experience", "{0}: {1} опыта"),
    ];
}
