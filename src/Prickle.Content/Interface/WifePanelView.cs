using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Game.NPC;

namespace Prickle.Content.Interface;

/// <summary>Shows the wife's follow and cure buttons while the panel's animation parameter "isOpen" is on.</summary>
public sealed class WifePanelView : Behaviour, IAfterFrame
{
    public GameObject? Buttons { get; set; }

    public void OnAfterFrame()
    {
        var open = GetComponent<Animator>()?.GetBool(WifeButtonController.OpenParameter) ?? false;
        if (Buttons != null && Buttons.ActiveSelf != open) Buttons.SetActive(open);
    }
}
