using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Game.Missions;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// The journal over the meadow: J opens it and J or Escape (or the pad's B) closes it; the game
/// stands still while it is open, as under the restore offer, and goes on at the pace it had. It
/// does not open over the dialog or an advertisement, which have stopped the game themselves.
/// </summary>
public sealed class JournalScreen : Behaviour, ICreated, IFrameUpdate, IDisabled
{
    public const Key ToggleKey = Key.J;

    public GameObject? Panel { get; set; }

    public JournalList? List { get; set; }

    private InputSystem? input;
    private float scaleBefore = 1f;

    public bool IsOpen => Panel != null && Panel.ActiveSelf;

    public void OnCreated() => input = Engine.GetSystem<InputSystem>();

    public void OnFrame()
    {
        if (input!.Listening || !input.GetKeyDown(ToggleKey)) return;
        if (IsOpen) Close();
        else Open();
    }

    public void OnDisabled() => Close();

    public void Open()
    {
        if (IsOpen || Panel == null || Time.TimeScale == 0f) return;
        if (Engine.FindFirst<ModalWindow>() is { IsOpen: true } || Engine.FindSystem<AdBreaks>()?.Current is { Ended: false }) return;
        var chain = Engine.FindWithTag(MissionManager.MissionsManagerTag)?.GetComponent<MissionManager>();
        List?.Show(chain != null ? MissionJournal.Of(chain) : []);
        Panel.SetActive(true);
        scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void Close()
    {
        if (!IsOpen) return;
        Panel!.SetActive(false);
        // what else stops the game sets its own pace back when it ends
        if (Time.TimeScale == 0f) Time.TimeScale = scaleBefore;
    }
}
