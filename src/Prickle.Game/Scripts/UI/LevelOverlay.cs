using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>
/// Sits on a panel drawn over the level (a story screen, the journal) and is found only while the
/// panel shows: Escape then closes the panel instead of leaving the level.
/// </summary>
public sealed class LevelOverlay : Behaviour
{
    public Notify? close;

    public void Close() => close?.Invoke();
}
