using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// On a story screen's panel: Enter (or the pad's A) closes the screen while it shows (Escape does
/// through its <see cref="LevelOverlay"/>), and a screen that comes up puts away the others, so one
/// card shows at a time and one press closes the card that is seen.
/// </summary>
public sealed class MissionStoryKeys : Behaviour, ICreated, IEnabled, IFrameUpdate
{
    public PlotScreen? Screen { get; set; }

    public IReadOnlyList<PlotScreen> Others { get; set; } = [];

    private InputSystem? input;

    public void OnCreated() => input = Engine.GetSystem<InputSystem>();

    public void OnEnabled()
    {
        foreach (var other in Others)
        {
            if (other != Screen && other.IsShown) other.Hide();
        }
    }

    public void OnFrame()
    {
        if (Screen != null && !input!.Listening && input.GetButtonDown(InputNames.Bound.Submit)) Screen.Hide();
    }
}
