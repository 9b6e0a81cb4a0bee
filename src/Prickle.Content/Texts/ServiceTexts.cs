/*
 * Supplies the bilingual wording for achievements, the leaderboard and the advertisement overlay
 * as one static array of key, English and Russian. The rows hold words only: whether an
 * achievement is unlocked, or an advertisement can be skipped, is not recorded here.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The game services' screens with the six achievements and the leaderboard, and the advertisement's overlay.</summary>
public static class ServiceTexts
{
    /// <summary>
    /// An achievement takes two rows, its title and, under the same key name ending in Text, what
    /// the player must do; a new one needs both. Compass directions in those descriptions are
    /// literal, so moving the rocks or the grave means rewording both languages. AdSkipIn carries
    /// the countdown, 5 giving "Skip in 5", while AdSkip is a separate text without a slot.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.Achievements, "Achievements", "Достижения"),
        new(TextKeys.Leaderboard, "Leaderboard", "Таблица лидеров"),
        new(TextKeys.AchievementUnlocked, "Unlocked", "Получено"),
        new(TextKeys.AchievementLocked, "Locked", "Не получено"),

        new(TextKeys.AchievementTheFirstMeal, "The first meal", "Первый обед"),
        new(TextKeys.AchievementTheFirstMealText, "Eat something for the first time.", "Впервые что-нибудь съесть."),
        new(TextKeys.AchievementRockClimber, "Rock climber", "Скалолаз"),
        new(TextKeys.AchievementRockClimberText, "Climb to the top of the rocks in the east.", "Забраться на вершину скал на востоке."),
        new(TextKeys.AchievementHelpedTheCriminal, "Helped the criminal", "Помог преступнику"),
        new(TextKeys.AchievementHelpedTheCriminalText, "Bring the man what he asked for.", "Принести человеку то, что он просил."),
        new(TextKeys.AchievementTheBirthOfAChild, "The birth of a child", "Рождение малыша"),
        new(TextKeys.AchievementTheBirthOfAChildText, "Welcome your first little hedgehog.", "Встретить своего первого ёжонка."),
        new(TextKeys.AchievementYouFoundTheGrave, "You found the grave", "Ты нашёл могилу"),
        new(TextKeys.AchievementYouFoundTheGraveText, "Find the old grave in the north-east.", "Найти старую могилу на северо-востоке."),
        new(TextKeys.AchievementGameCompleted, "Game completed", "Игра пройдена"),
        new(TextKeys.AchievementGameCompletedText, "Reach the end of the story.", "Дойти до конца истории."),
        new(TextKeys.LeaderboardYourLevelInTheGame, "Your level in the game", "Твой уровень в игре"),

        new(TextKeys.AdTitle, "Advertisement", "Реклама"),
        new(TextKeys.AdSkipIn, "Skip in {0}", "Пропустить через {0}"),
        new(TextKeys.AdSkip, "Skip", "Пропустить"),
    ];
}
