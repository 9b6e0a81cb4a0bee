using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>The panel listing the controls; its toggle button (H or F1 by default) shows and hides it.</summary>
public sealed class HintPanel : Behaviour, IFrameUpdate
{
    public GameObject? Panel { get; set; }

    public void OnFrame()
    {
        if (Panel is null) return;
        if (Engine.GetSystem<InputSystem>().GetButtonDown(InputNames.Bound.Hints)) Panel.SetActive(!Panel.ActiveSelf);
    }
}
