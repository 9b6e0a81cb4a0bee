namespace Prickle.Engine.Platform;

/// <summary>A screen of the game services: the achievements, every leaderboard, or one leaderboard named by <see cref="LeaderboardId"/>.</summary>
public sealed record GameServicesScreen(GameServicesScreenKind Kind, string? LeaderboardId = null);

public enum GameServicesScreenKind
{
    Achievements,
    Leaderboards,
}
