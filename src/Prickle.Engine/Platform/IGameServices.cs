namespace Prickle.Engine.Platform;

/// <summary>
/// The game-services client: sign-in, the player's achievements, leaderboards and the service's own
/// screens. Answers come through callbacks on the main thread, possibly later than the call; a call
/// the service cannot take may throw, and the game's callers catch that.
/// </summary>
public interface IGameServices
{
    /// <summary>Raised when the service records an achievement the player did not have yet.</summary>
    event Action<string>? AchievementUnlocked;

    void SignIn(Action<SignInStatus> onStatus);

    /// <summary>The player's achievements; the answer may be null when the service has none to give.</summary>
    void LoadAchievements(Action<IReadOnlyList<ServiceAchievement>?> onLoaded);

    void UnlockAchievement(string id);

    void ReportScore(long score, string leaderboardId, Action<bool> onReported);

    void ShowAchievements();

    void ShowLeaderboards();

    void ShowLeaderboard(string leaderboardId);
}
