using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.Saving;

namespace Prickle.Game.UI;

/// <summary>
/// Tells the player what went wrong with the save file, once the level shows: in the dialog, or in the HUD's
/// notice while the dialog is asking something else. Messages wait in the store until they can be shown.
/// </summary>
public sealed class SaveNotice : Behaviour, ICreated, IEnabled, IDestroyed
{
    public ModalWindow? modalWindow;
    public GameObject? hudNotice;
    public Label? hudNoticeText;
    public float hudNoticeSeconds = 8f;

    private bool playerLoaded;
    private TimedTask? hideHudNotice;

    public void OnCreated()
    {
        GameState.OnPlayerLoaded += OnPlayerLoaded;
        SaveSystemManagerStatic.OnPlayerNotice += ShowPending;
    }

    public void OnEnabled() => ShowPending();

    public void OnDestroyed()
    {
        GameState.OnPlayerLoaded -= OnPlayerLoaded;
        SaveSystemManagerStatic.OnPlayerNotice -= ShowPending;
    }

    private void OnPlayerLoaded(GameObject player)
    {
        playerLoaded = true;
        ShowPending();
    }

    private void ShowPending()
    {
        if (!playerLoaded || !IsActiveAndEnabled)
        {
            return;
        }
        while (SaveSystemManagerStatic.playerNotices.Count > 0)
        {
            if (modalWindow != null && !modalWindow.IsOpen)
            {
                modalWindow.Show(SaveSystemManagerStatic.playerNotices.Dequeue(), null, null, null);
            }
            else if (hudNotice != null && hudNoticeText != null)
            {
                ShowOnHud(SaveSystemManagerStatic.playerNotices.Dequeue());
            }
            else
            {
                return;
            }
        }
    }

    private void ShowOnHud(string text)
    {
        // Two messages at once are both read, one under the other.
        hudNoticeText!.Text = hudNotice!.ActiveSelf ? hudNoticeText.Text + "\n" + text : text;
        hudNotice.SetActive(true);
        StopTask(hideHudNotice);
        hideHudNotice = StartTask(HideHudNotice());
    }

    private IEnumerator<Wait> HideHudNotice()
    {
        // Real seconds: a dialog that pauses the game must not keep the notice up for ever.
        yield return Wait.RealSeconds(hudNoticeSeconds);
        hudNotice!.SetActive(false);
    }
}
