using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>On a story screen's panel: Enter (or the pad's A) closes the screen while it shows; Escape does through its <see cref="LevelOverlay"/>.</summary>
public sealed class MissionStoryKeys : Behaviour, ICreated, IFrameUpdate
{
    public PlotScreen? Screen { get; set; }

    private InputSystem? input;

    public void OnCreated() => input = Engine.GetSystem<InputSystem>();

    public void OnFrame()
    {
        if (Screen != null && !input!.Listening && input.GetButtonDown(InputNames.Bound.Submit)) Screen.Hide();
    }
}
