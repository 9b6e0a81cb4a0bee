/*
 * Ties each achievement id to the text keys and badge symbol shown for it, as one fixed table that
 * Find searches. It holds keys rather than texts, so callers look the words up in the language
 * current at that moment.
 */
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>What the game shows of each achievement: its name and description keys and the symbol on its badge.</summary>
public static class AchievementCatalog
{
    public sealed record Entry(string Id, string NameKey, string TextKey, AchievementIcons.Symbol Symbol);

    /// <summary>The six, in the order the story reaches them.</summary>
    public static readonly IReadOnlyList<Entry> All =
    [
        new(GPGSIds.achievement_the_first_meal, TextKeys.AchievementTheFirstMeal, TextKeys.AchievementTheFirstMealText, AchievementIcons.Symbol.Mushroom),
        new(GPGSIds.achievement_rock_climber, TextKeys.AchievementRockClimber, TextKeys.AchievementRockClimberText, AchievementIcons.Symbol.Peak),
        new(GPGSIds.achievement_you_found_the_grave, TextKeys.AchievementYouFoundTheGrave, TextKeys.AchievementYouFoundTheGraveText, AchievementIcons.Symbol.Gravestone),
        new(GPGSIds.achievement_helped_the_criminal, TextKeys.AchievementHelpedTheCriminal, TextKeys.AchievementHelpedTheCriminalText, AchievementIcons.Symbol.Watch),
        new(GPGSIds.achievement_the_birth_of_a_child, TextKeys.AchievementTheBirthOfAChild, TextKeys.AchievementTheBirthOfAChildText, AchievementIcons.Symbol.Heart),
        new(GPGSIds.achievement_game_completed, TextKeys.AchievementGameCompleted, TextKeys.AchievementGameCompletedText, AchievementIcons.Symbol.Star),
    ];

    /// <summary>
    /// Scans the table for an exact, case-sensitive match and gives null for an id it lacks;
    /// AchievementToasts relies on that null to stay silent. Were an id listed twice, the first
    /// entry would win.
    /// </summary>
    public static Entry? Find(string id) => All.FirstOrDefault(entry => entry.Id == id);
}
