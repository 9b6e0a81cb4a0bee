using Prickle.Engine.Core;
using Prickle.Game.Saving;

namespace Prickle.Content.Interface;

/// <summary>Shows the HUD's small "saved" notice for a moment each time the game has been written to its file.</summary>
public sealed class SavedNotice : Behaviour, IEnabled, IDisabled
{
    public GameObject? Notice { get; set; }

    /// <summary>Real seconds: a save made while the game stands still must not leave the notice up.</summary>
    public float Seconds { get; set; } = 2.5f;

    private TimedTask? hide;

    public void OnEnabled() => SaveSystemManagerStatic.OnSaved += Show;

    public void OnDisabled()
    {
        SaveSystemManagerStatic.OnSaved -= Show;
        if (Notice != null) Notice.SetActive(false);
    }

    private void Show()
    {
        if (Notice == null) return;
        Notice.SetActive(true);
        StopTask(hide);
        hide = StartTask(Hide());
    }

    private IEnumerator<Wait> Hide()
    {
        yield return Wait.RealSeconds(Seconds);
        Notice!.SetActive(false);
    }
}
