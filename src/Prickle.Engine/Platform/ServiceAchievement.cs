namespace Prickle.Engine.Platform;

/// <summary>One of the player's achievements as the game services report it.</summary>
public sealed record ServiceAchievement(string id, bool completed);
