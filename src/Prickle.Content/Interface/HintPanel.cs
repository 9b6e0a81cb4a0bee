using Prickle.Engine.Core;
using Prickle.Engine.Input;

namespace Prickle.Content.Interface;

/// <summary>The panel listing the controls; its toggle button (H or F1 by default) shows and hides it.</summary>
public sealed class HintPanel : Behaviour, IFrameUpdate
{
    public const string ToggleButton = "Hints";

    public GameObject? Panel { get; set; }

    public void OnFrame()
    {
        if (Panel is null) return;
        if (Engine.GetSystem<InputSystem>().GetButtonDown(ToggleButton)) Panel.SetActive(!Panel.ActiveSelf);
    }
}
