namespace Prickle.Game.Player;

/// <summary>One of the surface walk's tunables as the debug panel edits it: read, written, stepped and kept within bounds.</summary>
public sealed record DebugTunable(Func<PlayerMovement, float> Get, Action<PlayerMovement, float> Set, float Step, float Min, float Max);
