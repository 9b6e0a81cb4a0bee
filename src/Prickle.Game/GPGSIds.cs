namespace Prickle.Game;

/// <summary>The identifiers the game-services console issued for the six achievements and the experience leaderboard.</summary>
public static class GPGSIds
{
    public const string achievement_the_first_meal = "CgkIp8KZ3vMUEAIQAQ";
    public const string leaderboard_your_level_in_the_game = "CgkIp8KZ3vMUEAIQAg";
    public const string achievement_rock_climber = "CgkIp8KZ3vMUEAIQAw";
    public const string achievement_helped_the_criminal = "CgkIp8KZ3vMUEAIQBA";
    public const string achievement_the_birth_of_a_child = "CgkIp8KZ3vMUEAIQBQ";
    public const string achievement_you_found_the_grave = "CgkIp8KZ3vMUEAIQBg";
    public const string achievement_game_completed = "CgkIp8KZ3vMUEAIQBw";

    /// <summary>The six achievements, in the order the story reaches them.</summary>
    public static readonly IReadOnlyList<string> Achievements =
    [
        achievement_the_first_meal,
        achievement_rock_climber,
        achievement_you_found_the_grave,
        achievement_helped_the_criminal,
        achievement_the_birth_of_a_child,
        achievement_game_completed,
    ];

    public static readonly IReadOnlyList<string> Leaderboards = [leaderboard_your_level_in_the_game];

    /// <summary>
    /// The identifier held by the constant named <paramref name="name"/>, or null when there is none.
    /// Placed objects name their achievement this way; a table, not reflection, so a trimmed build keeps it.
    /// </summary>
    public static string? Named(string? name) => name switch
    {
        nameof(achievement_the_first_meal) => achievement_the_first_meal,
        nameof(leaderboard_your_level_in_the_game) => leaderboard_your_level_in_the_game,
        nameof(achievement_rock_climber) => achievement_rock_climber,
        nameof(achievement_helped_the_criminal) => achievement_helped_the_criminal,
        nameof(achievement_the_birth_of_a_child) => achievement_the_birth_of_a_child,
        nameof(achievement_you_found_the_grave) => achievement_you_found_the_grave,
        nameof(achievement_game_completed) => achievement_game_completed,
        _ => null,
    };

}
