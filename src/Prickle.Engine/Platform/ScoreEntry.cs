namespace Prickle.Engine.Platform;

/// <summary>A score a leaderboard took, with the UTC time it was reported.</summary>
public readonly record struct ScoreEntry(DateTime Date, long Score);
