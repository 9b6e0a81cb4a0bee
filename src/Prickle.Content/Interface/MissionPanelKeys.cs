using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game.Missions;
using Prickle.Game.Player;

namespace Prickle.Content.Interface;

/// <summary>
/// The mission panel's keys: M opens and closes the panel, and while the success panel shows, Enter
/// (or the pad's A) confirms it as its OK does.
/// </summary>
public sealed class MissionPanelKeys : Behaviour, ICreated, IFrameUpdate
{
    public const Key ToggleKey = Key.M;

    public MissionPanelUI? Panel { get; set; }

    private InputSystem? input;

    public void OnCreated() => input = Engine.GetSystem<InputSystem>();

    public void OnFrame()
    {
        if (Panel == null || input!.Listening) return;
        if (SuccessShows(Panel.successAnimator) && input.GetButtonDown(InputNames.Bound.Submit))
            Panel.OnClickOK();
        else if (input.GetKeyDown(ToggleKey))
            Panel.TogglePanel();
    }

    private static bool SuccessShows(Animator? success) => success != null && success.GetBool(MissionPanelUI.OpenParameter);
}
