using Prickle.Engine.Core;

namespace Prickle.Game.UI;

/// <summary>
/// Sits on a panel drawn over the level (a story screen, the journal) or on a menu page that goes
/// back one step (a settings panel, the skin shop), and is found only while it shows: Escape then
/// closes the panel (as its own Back does) instead of leaving the level or the screen.
/// </summary>
public sealed class LevelOverlay : Behaviour
{
    public Notify? close;

    public void Close() => close?.Invoke();
}
