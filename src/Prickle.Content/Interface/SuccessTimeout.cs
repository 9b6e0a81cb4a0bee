using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Game.Missions;

namespace Prickle.Content.Interface;

/// <summary>
/// Closes the mission's success panel by itself after a few seconds of play, as OK does, so the
/// next mission shows without the player having to stop; paused play keeps it up. While it shows,
/// the mission drawer whose place it takes is put away, tab and all.
/// </summary>
public sealed class SuccessTimeout : Behaviour, IFrameUpdate
{
    public MissionPanelUI? Panel { get; set; }

    public Animator? Animator { get; set; }

    public GameObject? Drawer { get; set; }

    public float Seconds { get; set; } = 6f;

    private float _shown;

    public void OnFrame()
    {
        var open = Animator != null && Animator.GetBool(MissionPanelUI.OpenParameter);
        if (Drawer != null && Drawer.ActiveSelf == open) Drawer.SetActive(!open);
        if (!open)
        {
            _shown = 0f;
            return;
        }
        _shown += Time.DeltaTime;
        if (_shown >= Seconds) Panel?.OnClickOK();
    }
}
