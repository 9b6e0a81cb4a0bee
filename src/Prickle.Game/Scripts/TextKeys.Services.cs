/*
 * Names the texts of the achievements, the leaderboard and the advertisement's overlay as constant
 * keys in the shared partial class. Other parts of the class hold keys on the same subjects, with
 * the profile's screens under "profile_" and the advertisement break's close button and countdown
 * under "ad_", so look there before adding a name or a string.
 */
namespace Prickle.Game;

/// <summary>The game services' screens (achievements and the leaderboard) and the advertisement's overlay.</summary>
public static partial class TextKeys
{
    /// <summary>
    /// These four strings start with "services_" and do not follow their constants' names:
    /// AchievementUnlocked is "services_unlocked", so searching the texts for
    /// "achievement_unlocked" finds nothing.
    /// </summary>
    public const string Achievements = "services_achievements";
    public const string Leaderboard = "services_leaderboard";
    public const string AchievementUnlocked = "services_unlocked";
    public const string AchievementLocked = "services_locked";

    /// <summary>
    /// Each achievement takes two keys, its name and a longer text whose key adds "_text":
    /// "achievement_rock_climber" goes with "achievement_rock_climber_text". A new achievement
    /// needs both.
    /// </summary>
    public const string AchievementTheFirstMeal = "achievement_the_first_meal";
    public const string AchievementTheFirstMealText = "achievement_the_first_meal_text";
    public const string AchievementRockClimber = "achievement_rock_climber";
    public const string AchievementRockClimberText = "achievement_rock_climber_text";
    public const string AchievementHelpedTheCriminal = "achievement_helped_the_criminal";
    public const string AchievementHelpedTheCriminalText = "achievement_helped_the_criminal_text";
    public const string AchievementTheBirthOfAChild = "achievement_the_birth_of_a_child";
    public const string AchievementTheBirthOfAChildText = "achievement_the_birth_of_a_child_text";
    public const string AchievementYouFoundTheGrave = "achievement_you_found_the_grave";
    public const string AchievementYouFoundTheGraveText = "achievement_you_found_the_grave_text";
    public const string AchievementGameCompleted = "achievement_game_completed";
    public const string AchievementGameCompletedText = "achievement_game_completed_text";
    public const string LeaderboardYourLevelInTheGame = "leaderboard_your_level_in_the_game";

    public const string AdTitle = "ad_title";

    /// <summary>"Skip in {0}" while the advertisement cannot be skipped yet.</summary>
    public const string AdSkipIn = "ad_skip_in";
    /// <summary>
    /// A text of its own, with no countdown to fill in, unlike AdSkipIn.
    /// </summary>
    public const string AdSkip = "ad_skip";
}
